/*
 * Plays a single Hard round on one engine fixture and takes nine pictures along the way, so each
 * shot depends on the state the earlier steps left behind. Taps go through the screen points that
 * PhotohuntSession gives, and the squirrels and the pause are called up directly. Nothing compares
 * the pictures.
 */
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws the photo hunt at its moments into photohunt/*.png beside the tests, for a person to look at.</summary>
public sealed class PhotohuntLookTests
{
    [Fact]
    public void DrawsTheMomentsOfARound() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Hard);
        GameKit.Picture(f, "photohunt", "1-tutorial");
        ArcadeSession.StartPlaying(f);
        GameKit.Picture(f, "photohunt", "2-start");
        f.StepUntil(static () => PhotohuntSession.CardUp() && PhotohuntSession.Wanted() is not null, 60 * 5);
        GameKit.Picture(f, "photohunt", "3-card-up");
        var finder = vq_viewFinder.inst!;
        f.Tap(PhotohuntSession.OnScreen(PhotohuntSession.Wanted()!));
        // Waits for the frame art itself to change, as the photo develops some frames after the
        // tap and not with it.
        f.StepUntil(() => Frame(finder) == finder.frame_good, 30);
        GameKit.Picture(f, "photohunt", "4-good-photo");
        f.Step(30);
        GameKit.Picture(f, "photohunt", "5-after-good");
        f.StepUntil(static () => PhotohuntSession.CardUp() && PhotohuntSession.Other() is not null, 60 * 5);
        f.Tap(PhotohuntSession.OnScreen(PhotohuntSession.Other()!));
        f.StepUntil(() => Frame(finder) == finder.frame_bad, 30);
        GameKit.Picture(f, "photohunt", "6-bad-photo");
        rules.SpawnSquirrel(clock: true);
        f.Step(20);
        GameKit.Picture(f, "photohunt", "7-clock-squirrel");
        // Six seconds outlast the five that an untouched squirrel stays. A second one spawned
        // while the first is out would go at once and be missing from the next picture.
        f.Step(60 * 6);
        rules.SpawnSquirrel(clock: false);
        f.Step(20);
        GameKit.Picture(f, "photohunt", "8-candy-squirrel");
        Gameplay.Pause(true);
        f.Step(30);
        GameKit.Picture(f, "photohunt", "9-pause");
    });

    private static Pello.Engine.ArtPart? Frame(vq_viewFinder finder) => finder.GetComponentInChildren<Pello.Engine.ArtRenderer>()!.Art;
}
