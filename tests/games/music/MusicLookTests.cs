/*
 * Plays one seeded round with a bot and saves a picture at each of five moments. The waits share
 * one running game, so their order matters: each starts on the frame where the last ended. Nothing
 * compares the pictures; a moment that never comes fails the test.
 */
using Pello.Engine;
using Pello.Players;
using Project;
using Xunit;

namespace Games.PelloMusic.Tests;

/// <summary>Draws the moments of a round into music/*.png beside the test binaries: look at them after a change.</summary>
public sealed class MusicLookTests
{
    [Fact]
    public void TheTutorialPlayAGoldNoteAndTheComboAreDrawn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 5);
        var game = MusicSession.Load(f, DifficultyMode.Normal);
        f.Step(60);
        f.SavePicture("music", "tutorial");
        var bot = new MusicBot(0.3);
        PlayUntil(f, bot, () => game.stateGame == StateGame.READINESS && Gameplay.IsPlaying, "the round's own countdown", 60 * 12);
        f.Step(20);
        f.SavePicture("music", "countdown");
        PlayUntil(f, bot, () => SceneObject.FindAllWithTag(GameManager.NoteTag).Count >= 2, "two notes on the road", 60 * 20);
        f.SavePicture("music", "play");
        // The height condition passes over a gold note still at or above world height 0.
        PlayUntil(f, bot, () => SceneObject.FindAllWithTag(GameManager.NoteTag).Exists(n => n.GetComponent<NoteController>()!.type == ObjType.GOLD_NOTE && n.Transform.Position.Y < 0), "a gold note coming", 60 * 30);
        f.SavePicture("music", "gold");
        PlayUntil(f, bot, () => game.comboText!.Color.A > 0.9, "the combo", 60 * 30);
        f.SavePicture("music", "combo");
    });

    private static void PlayUntil(EngineFixture f, MusicBot bot, System.Func<bool> condition, string what, int frameLimit)
    {
        // Counted from the current frame: a limit of 720 entered at frame 500 fails at 1220.
        var until = Time.FrameCount + frameLimit;
        while (!condition())
        {
            Assert.True(Time.FrameCount < until, $"no {what}: score {Gameplay.Context?.Score}, {bot.Actions} taps");
            // The loop steps nothing itself, so frames advance only through this call.
            bot.Frame(f);
        }
    }
}
