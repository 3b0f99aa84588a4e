/*
 * Checks small interface parts: a strip of stars that fills with the score, medals chosen by rank,
 * and tiles that pulse in size to draw the eye. Tests build bare objects in an empty scene, attach
 * the component with its settings, and read back fill amounts, active flags or the local scale.
 * The flashing tests step the engine at 60 frames a second; half a pulse takes about 30 frames and
 * grows the tile to 1.2 times its resting size. The last test checks the condition that lets a
 * tile flash, which depends on a stored setting.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Project.Tests.UI;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters for the tests here that
/// touch engine statics without going through Isolated.Run.
/// </summary>
[Collection(SharedStatics.Name)]
public sealed class BarsAndFlashingTests
{
    [Fact]
    public void AStarStripFillsByTheScoreAndATargetOfZeroLeavesItAlone()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", static _ => { });
        var stars = new Image[5];
        var strip = new SceneObject("Strip", new RectTransform());
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = new Image();
            strip.Add(new SceneObject("Star", new RectTransform()) { Components = { stars[i] } });
        }
        var bar = scene.Add(strip.Attach(new LocalProgressBar { _stars = stars })).GetComponent<LocalProgressBar>()!;
        // A target of 10 over five stars makes each star worth 2 points, so one point half fills
        // the first and the third point half fills the second.
        bar.Initialization(10);
        // Reads the images anew at each call, so every assertion sees the current fills.
        double[] Fills() => System.Array.ConvertAll(stars, static s => s.FillAmount);
        bar.AddScore(1);
        Assert.Equal([0.5, 0, 0, 0, 0], Fills());
        bar.AddScore(1);
        bar.AddScore(0);
        Assert.Equal([1, 0, 0, 0, 0], Fills());
        bar.AddScore(1);
        Assert.Equal([1, 0.5, 0, 0, 0], Fills());
        // A target of zero gives no share per star. The strip, which stood at 1 and 0.5, has to
        // read empty after these two calls, with no division by zero showing in the fills.
        bar.Initialization(0);
        bar.AddScore(5);
        Assert.Equal([0, 0, 0, 0, 0], Fills());
    }

    [Fact]
    public void AMedalShowsByRankTheFirstForRankZeroAndNoneBeyondTheLast()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", static _ => { });
        var medals = new[] { scene.Add(new SceneObject("Gold")), scene.Add(new SceneObject("Silver")) };
        var view = scene.Add(new SceneObject("Medals") { Components = { new MedalView { medals = medals } } }).GetComponent<MedalView>()!;
        view.SetRank(0);
        Assert.Equal((true, false), (medals[0].ActiveSelf, medals[1].ActiveSelf));
        // Rank 3 lies beyond the two medals, so both are hidden, including the one rank 0 had
        // shown.
        view.SetRank(3);
        Assert.Equal((false, false), (medals[0].ActiveSelf, medals[1].ActiveSelf));
        // A list of one has a single possible order, so the shuffle must return it unchanged and
        // must not fail on so short a list.
        var one = new List<int> { 4 };
        one.ShuffleList();
        Assert.Equal([4], one);
    }

    [Fact]
    public void AFlashRestsGrowsShrinksAndRestsAndOnceOnlyFlashesNeverAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Runtime.UseFolders(new AppFolders(TempFolder.New(), ContentFolder.Path));
        var scene = f.LoadScene("S", static _ => { });
        var tile = new SceneObject("Tile", new RectTransform());
        // A resting scale of 2 tells a relative pulse from an absolute one: the top must be 2 ×
        // 1.2 = 2.4, not 1.2. Z starts at 1 and has to stay there.
        tile.Transform.LocalScale = new Vec3(2, 2, 1);
        scene.Add(tile.Attach(new Image(), new FlashingController { startOnAwake = true, onlyOnce = true }));
        var flasher = tile.GetComponent<FlashingController>()!;
        f.Step(60);
        Assert.Equal(2, tile.Transform.LocalScale.X, 3);
        f.Step(31);
        Assert.InRange(tile.Transform.LocalScale.X, 2.38, 2.401);
        Assert.Equal(1, tile.Transform.LocalScale.Z);
        // Back at rest half a second later, give or take the frames each half waits after it arrives.
        var frames = 0;
        // Steps frame by frame to measure the way back; the bound of 40 ends the loop if the tile
        // never returns, and the range check then fails.
        for (; frames < 40 && tile.Transform.LocalScale.X > 2; frames++)
        {
            f.Step();
        }
        Assert.InRange(frames, 30, 34);
        f.Step(16);
        Assert.False(flasher.isFlashing);
        Assert.False(flasher.WillBeFlashing());
        // With onlyOnce set and the flash spent, even a direct request with no delay is refused.
        flasher.StartFlashing(0);
        Assert.False(flasher.isFlashing);
    });

    [Fact]
    public void ALoopingFlashWithNoPulsesASequencePulsesOnceASequenceAndWithoutALoopNone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", static _ => { });
        var looping = new SceneObject("Looping", new RectTransform());
        var still = new SceneObject("Still", new RectTransform());
        scene.Add(looping.Attach(new Image(), new FlashingController { startOnAwake = true, loop = true, sequenceCount = 0, startDelay = 0 }));
        scene.Add(still.Attach(new Image(), new FlashingController { startOnAwake = true, sequenceCount = 0, startDelay = 0 }));
        // The top of a pulse may last a single frame, so the largest scale over 80 frames is kept
        // instead of one reading at a guessed moment.
        var tallest = 0.0;
        for (var i = 0; i < 80; i++)
        {
            f.Step();
            tallest = System.Math.Max(tallest, looping.Transform.LocalScale.X);
        }
        Assert.Equal(1.2, tallest, 3);
        Assert.True(looping.GetComponent<FlashingController>()!.isFlashing);
        // With a count of zero and no loop the scale is untouched and flashing has already ended,
        // while the looping tile pulses and goes on.
        Assert.Equal(new Vec3(1, 1, 1), still.Transform.LocalScale);
        Assert.False(still.GetComponent<FlashingController>()!.isFlashing);
    });

    [Fact]
    public void EachHalfOfAPulseRunsOnItsOwnFromRestToTheTopAndBack() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", static _ => { });
        var tile = new SceneObject("Tile", new RectTransform());
        scene.Add(tile.Attach(new Image(), new FlashingController()));
        var flasher = tile.GetComponent<FlashingController>()!;
        f.Step();
        // Despite its name BlickDown is the growing half, from rest to 1.2, and BlickUp below is
        // the shrinking half. 32 frames cover the half second with two to spare.
        var grow = flasher.StartRoutine(flasher.BlickDown())!;
        f.Step(32);
        Assert.False(grow.IsRunning);
        Assert.Equal((1.2, 1.2, 1), (System.Math.Round(tile.Transform.LocalScale.X, 5), System.Math.Round(tile.Transform.LocalScale.Y, 5), tile.Transform.LocalScale.Z));
        var shrink = flasher.StartRoutine(flasher.BlickUp())!;
        f.Step(32);
        Assert.False(shrink.IsRunning);
        // The top is compared after rounding, but the return must land exactly on the resting
        // scale, or repeated pulses could make the tile drift.
        Assert.Equal(new Vec3(1, 1, 1), tile.Transform.LocalScale);
    });

    [Fact]
    public void TheLastPlayedTileAloneMayFlashAndATileWithoutAGameViewNever() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Runtime.UseFolders(new AppFolders(TempFolder.New(), ContentFolder.Path));
        var scene = f.LoadScene("S", static _ => { });
        LastGameFlashingController Tile(string name, Game? game)
        {
            var tile = new SceneObject(name, new RectTransform());
            if (game is not null)
            {
                // A tile made with a null game gets no GameView, which gives the case that must
                // never flash.
                tile.Attach(new GameView { Game = game });
            }
            scene.Add(tile.Attach(new LastGameFlashingController()));
            return tile.GetComponent<LastGameFlashingController>()!;
        }
        var bees = Tile("Bees", new Game("game_bees"));
        var logs = Tile("Logs", new Game("game_logs"));
        var bare = Tile("Bare", null);

        // No game is stored as the last played yet, so even the tile that matches later is
        // refused.
        Assert.False(bees.GetBlinkCondition());
        StoredSettings.SetString(LastPlayedGame.Key, "game_bees");

        Assert.True(bees.GetBlinkCondition());
        Assert.False(logs.GetBlinkCondition());
        Assert.False(bare.GetBlinkCondition());
    });
}
