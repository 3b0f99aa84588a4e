/*
 * Plays one round from the tutorial to the filled glass and saves a picture at three moments. The
 * fixture is stepped alone while the game moves by itself, and PlayUntil lets a FruitBot play
 * where cuts are needed. The pictures are not compared with anything; the test fails when a moment
 * is not reached within its frame limit.
 */
using Pello.Engine;
using Pello.Players;
using Project;
using Xunit;

namespace Games.FruitRain.Tests;

/// <summary>Draws the moments of a round into fruit_rain/*.png beside the test binaries: look at them after a change.</summary>
public sealed class FruitLookTests
{
    [Fact]
    public void TheTutorialPlayAndTheFinishAreDrawn() => Isolated.Run(static () =>
    {
        // A fixed seed keeps the engine's random choices alike from run to run.
        using var f = new EngineFixture(seed: 5);
        var game = FruitSession.Load(f, DifficultyMode.Normal, tutorials: true);
        f.StepUntil(() => game._allObjectTransform!.Children.Count > 0 && game._allObjectTransform.Children[0].GetComponent<TutorialCuttableObject>() is { _isStop: true }, "the tutorial fruit hanging", 600);
        f.Step(30);
        f.SavePicture("fruit_rain", "tutorial");
        var bot = new FruitBot(0.5);
        PlayUntil(f, bot, () => Gameplay.IsPlaying && game._comboSeries.CurrentState >= 3 && game._allObjectTransform!.Children.Count >= 2, "a bigger wave in the air", 60 * 60);
        f.Step(20);
        f.SavePicture("fruit_rain", "play");
        PlayUntil(f, bot, () => game._finishAnimation!.Object.ActiveSelf, "the finish", 60 * 120);
        // The last water object showing marks the glass as full.
        f.StepUntil(() => game._finishAnimation!._glassAnimation!._waterObjects[^1].ActiveSelf, "the glass filled", 60 * 20);
        f.Step(60);
        f.SavePicture("fruit_rain", "finish");
        Assert.False(Gameplay.Finished);
    });

    private static void PlayUntil(EngineFixture f, FruitBot bot, System.Func<bool> condition, string what, int frameLimit)
    {
        // The limit counts from the current frame, so each call has its own allowance.
        var until = Time.FrameCount + frameLimit;
        while (!condition())
        {
            Assert.True(Time.FrameCount < until, $"no {what}: score {Gameplay.Context?.Score}, {bot.Actions} actions, playing {Gameplay.IsPlaying}, {SceneObject.FindFirst<FruitRainGame>()?._comboSeries.CurrentState}");
            // Nothing else in the loop steps the fixture, so the bot's frame must advance the
            // frame count.
            bot.Frame(f);
        }
    }
}
