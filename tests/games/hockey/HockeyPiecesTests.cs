/*
 * Checks what stands around the hockey round: the difficulty record a mode selects, the panel
 * shown in each session state, and the wiring of the sound objects. The first test needs only a
 * settings object. The other two load the real scene through HockeySession inside Isolated.Run and
 * reach its objects through ObjectRiferences and scene searches, stepping frames after a state
 * change before reading the panels.
 */
using Pello.Engine;
using Project;
using Xunit;
using Zarn.Dorvik.Hockey;

namespace Games.PelloHockey.Tests;

/// <summary>The round's smaller pieces: the tuning's records, the panels by the session's state, the controls, and the sound holders.</summary>
public sealed class HockeyPiecesTests
{
    /// <summary>
    /// Mode 7 lies outside the three named modes and must fall through to the hard record.
    /// </summary>
    [Theory]
    [InlineData((int)DifficultyMode.Easy, "easy")]
    [InlineData((int)DifficultyMode.Normal, "normal")]
    [InlineData((int)DifficultyMode.Hard, "hard")]
    [InlineData(7, "hard")]
    public void EachModeReadsItsOwnRecordAndAnyOtherModeHard(int mode, string record)
    {
        var settings = new HockeyDifficultySettings();
        var chosen = settings.GetCurrentSettings((DifficultyMode)mode);
        var expected = record switch
        {
            "easy" => settings.easy,
            "normal" => settings.normal,
            _ => settings.hard,
        };
        // Compares references, so a copy with equal values would fail.
        Assert.Same(expected, chosen);
    }

    [Fact]
    public void ThePanelsFollowTheSessionAndTheControlsWorkOnlyWhileTheInterfaceIsOn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var manager = HockeySession.Load(f);
        f.StepUntil(() => manager.tutorialShowed, "the tutorial", 120);
        var canvas = SceneObject.FindFirst<CanvasInterface>()!;
        bool[] Shown() => [canvas.pausePanel!.ActiveSelf, canvas.gameEndPanel!.ActiveSelf, canvas.uiPanel!.ActiveSelf];
        f.Step();
        Assert.Equal([false, false, true], Shown());

        // Before StateGame.GAME a pause hides the interface panel but raises no pause panel; the
        // same pause shows it once the state is GAME.
        manager.GamePause();
        f.Step(2);
        Assert.True(Gameplay.Paused);
        Assert.Equal([false, false, false], Shown());

        manager.stateGame = StateGame.GAME;
        f.Step();
        Assert.Equal([true, false, false], Shown());

        // With the interface object inactive, GameResume must leave the session paused; the same
        // call works once it is active again.
        manager.canvasInterface!.SetActive(false);
        manager.GameResume();
        f.Step(2);
        Assert.True(Gameplay.Paused);
        manager.canvasInterface.SetActive(true);
        manager.GameResume();
        f.Step(2);
        Assert.True(Gameplay.IsPlaying);
        // The resume put the penguin back in the middle; he has skated a frame or two since.
        Assert.InRange(ObjectRiferences.penguinController!.GetPosition().Y, -10, 10);

        Gameplay.Finish();
        f.Step(2);
        Assert.Equal([false, true, false], Shown());
    });

    [Fact]
    public void TheSoundHoldersKnowTheirPlacesAndTheVoicePacksHoldNothingToPick() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        HockeySession.Load(f);
        Assert.NotNull(ObjectRiferences.pelloSoundController);
        Assert.NotNull(ObjectRiferences.wallsSoundController);
        Assert.NotNull(ObjectRiferences.bonusSoundsSource);
        var sounds = ObjectRiferences.soundController!;
        Assert.Same(sounds, ObjectRiferences.bonusSoundsSource!.soundController);
        Assert.Equal(SoundController.VoicePath, sounds._pelloVoice.CustomPath);
        foreach (var name in new[] { SoundController.IdleEvent, SoundController.FunnyEvent, SoundController.SadEvent, "idle", "Other" })
        {
            // Known event names and unknown ones alike give null, so a caller must accept null.
            Assert.Null(sounds.RandomGetAudioClip(name));
        }
    });
}
