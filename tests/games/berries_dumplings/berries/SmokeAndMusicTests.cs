using Games.PelloBerries;
using Games.RoundFrame;
using Pello.Engine;
using Project;
using Xunit;

namespace Games.Tests;

/// <summary>The berry round's smoke drift and its pool of audio sources, on the shipped scene.</summary>
public sealed class SmokeAndMusicTests
{
    /// <summary>Canvas units the smoke drifts in a frame: its speed times the movers' factor, at 60 frames a second.</summary>
    private const float DriftPerFrame = SmokeManager.DriftSpeed * MoveTo3D.SpeedFactor / 60;

    [Fact]
    public void TheSmokeWaitsForTheRoundThenDriftsAndFadesInPassAfterPassWithOneMoverAfterARestart()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = BerriesSession.Load(f, DifficultyMode.Normal);
        var panel = engine.GetPanel<PanelSmoke>()!;
        var smoke = panel.GetSmokeRectTransform()!;
        var begin = panel.GetBeginPose()!.LocalPosition;
        var end = panel.GetEndPose()!.LocalPosition;
        f.Step(30);
        Assert.Equal(begin, smoke.LocalPosition);
        for (var round = 0; round < 2; round++)
        {
            BerriesSession.StartRound(f, engine);
            var from = smoke.LocalPosition;
            f.Step(60);
            Assert.Equal(60 * DriftPerFrame, (smoke.LocalPosition - from).Length, 0.05 * 60 * DriftPerFrame);
            Assert.Single(smoke.Object.GetComponents<MoveTo3D>(), static m => m.IsAlive());
            if (round == 0)
            {
                // A whole pass: it comes back to the start, clear, and goes again.
                var pass = (int)((end - begin).Length / DriftPerFrame);
                f.StepUntil(() => (smoke.LocalPosition - begin).Length < 2 * DriftPerFrame, "the next pass", pass + 120);
                Assert.True(panel.GetSmokeImage()!.Color.A < 0.02f);
                f.Step(50);
                Assert.Equal(0.2f, panel.GetSmokeImage()!.Color.A, 0.01f);
                Gameplay.Restart();
                f.Step(2);
                Assert.Equal(begin, smoke.LocalPosition);
                Assert.Equal(0f, panel.GetSmokeImage()!.Color.A, 0.01f);
                engine = GameEngine.GetInstance()!;
            }
        }
    }

    [Fact]
    public void TheMusicPoolHandsOutAQuietSourceMakesOneWhenAllPlayAndSilencesThemWithTheRound()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = BerriesSession.Load(f, DifficultyMode.Normal);
        BerriesSession.StartRound(f, engine);
        var music = engine.GetManager<MusicManager>()!;
        // The round gives the background clip, looping, to a source it does not start.
        var background = Assert.Single(music.Sources);
        Assert.True(background.Loop);
        Assert.False(background.IsPlaying);
        Assert.Same(background, music.GetAudioSource());

        var tone = AudioClip.FromSamples("tone", new float[44100 * 2], 1, 44100);
        background.Clip = tone;
        background.Play();
        var voice = music.GetAudioSource();
        Assert.NotSame(background, voice);
        voice.Clip = tone;
        voice.Play();
        Assert.True(background.IsPlaying && voice.IsPlaying);
        engine.GetManager<GameManager>()!.PauseGame();
        Assert.False(background.IsPlaying || voice.IsPlaying);
        Assert.Equal(2, music.Sources.Count);
        Assert.Same(background, music.GetAudioSource());

        // A restart makes new managers; the old pool's sources go with the old manager.
        Gameplay.Restart();
        f.Step(2);
        Assert.False(background.IsAlive() || voice.IsAlive());
    }

    /// <summary>Each animation type takes Pello's clip from the pack of its own mood and number; the plain animation has none.</summary>
    [Fact]
    public void PellosClipForAnAnimationComesFromThePackOfItsMoodAndNumber()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = BerriesSession.Load(f, DifficultyMode.Normal);
        f.StepUntil(() => Gameplay.IsPlaying, 10);
        var music = engine.GetManager<MusicManager>()!;
        var voice = music.Voice!;
        AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[441], 1, 44100);
        var idle3 = Clip("idle3");
        var funny2 = Clip("funny2");
        var sad4 = Clip("sad4");
        voice.pelloIdleSounds1 = new OneClip(Clip("idle1"));
        voice.pelloIdleSounds3 = new OneClip(idle3);
        voice.pelloFunnySounds1 = new OneClip(Clip("funny1"));
        voice.pelloFunnySounds2 = new OneClip(funny2);
        voice.pelloSadSounds1 = new OneClip(Clip("sad1"));
        voice.pelloSadSounds4 = new OneClip(sad4);
        Assert.Same(idle3, music.GetPelloSoundAudioClip(PelloAnimationType.PelloIdle3));
        Assert.Same(funny2, music.GetPelloSoundAudioClip(PelloAnimationType.PelloFunny2));
        Assert.Same(sad4, music.GetPelloSoundAudioClip(PelloAnimationType.PelloSad4));
        Assert.Null(music.GetPelloSoundAudioClip(PelloAnimationType.Animation));
    }

    private sealed class OneClip(AudioClip clip) : ISoundProvider
    {
        public AudioClip? GetSound() => clip;
    }
}
