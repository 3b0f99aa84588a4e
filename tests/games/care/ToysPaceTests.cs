using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Pello.Players;
using Xunit;

namespace Games.Care.Tests;

/// <summary>How long the playroom takes a small child who cannot read, does only what the hints show and often misses.</summary>
public sealed class ToysPaceTests
{
    /// <summary>Two and a half seconds to take in a hint before acting on it.</summary>
    private const int ReactionFrames = 150;

    /// <summary>A small child's drag: two and a half seconds from the press to the release.</summary>
    private const int DragFrames = 150;

    /// <summary>Every third try goes wrong: a toy let go on the way, a tap beside the thing.</summary>
    private const int MissEvery = 3;

    [Fact]
    public void EveryStepIsHintedAndAChildLedByTheHintsWhoMissesEveryThirdTryFinishesEachVariantWithinFourMinutes() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(CareCatalogue.ToysId, ToysScene.Name, InstalledGames.All);
        foreach (var variant in new[] { "Scenario A", "Scenario B" })
        {
            if (variant != "Scenario A")
            {
                app.WaitForScene("SelectGame", 60 * 30);
                app.OpenFromMenu(CareCatalogue.ToysId, ToysScene.Name);
            }
            app.StepUntil(static () => CareBot.Runner() is not null, "the script", 600);
            Assert.Equal(variant, CareBot.Runner()!.Object.Parent!.Name);
            var child = new CareBot(app, waitsForHints: true, ReactionFrames, DragFrames, MissEvery);
            var start = Time.FrameCount;
            app.StepUntil(() =>
            {
                child.Act();
                return CareBot.Runner() is not { IsFinished: false };
            }, "the end of " + variant, 60 * 240);
            var seconds = (Time.FrameCount - start) / 60.0;
            System.Console.WriteLine($"{variant}: {seconds:F0} s, {child.Gestures} gestures");
            Assert.InRange(seconds, 90, 240);
        }
    });
}
