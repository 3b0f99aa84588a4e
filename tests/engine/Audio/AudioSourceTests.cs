/*
 * Checks how a source's position, playing state and voices change as frames are stepped. A test
 * makes an EngineFixture first, builds sources and clips through AudioKit, gives the source its
 * orders, steps whole frames and then reads the source or AudioSystem.Of(). What the source says
 * and what CollectVoices returns can differ, for a held source still counts as playing while its
 * voice is silent, so several tests look at both. Time, AudioListener and AudioSystem are reached
 * statically, which is why the fixture has to exist before they are touched.
 */
using System;
using System.Linq;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Seconds a step adds to a position at pitch 1. Expected positions are step counts times this,
    /// compared to nine decimals because sums of 1/60 are not exact.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// The last number is 0.51 s divided by the pitch, in frames rounded up: 30.6 gives 31 at pitch
    /// 1, 15.3 gives 16 at pitch 2, and 61.2 gives 62 at pitch 0.5. The muted row expects the same
    /// 31, since muting must not stop the clock.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, 31)]
    [InlineData(2.0, false, 16)]
    [InlineData(0.5, false, 62)]
    [InlineData(1.0, true, 31)]
    public void PositionsRunOnRealTimeTimesPitchAndAnEndRewindsToZero(double pitch, bool muted, int framesToEnd)
    {
        using var f = new EngineFixture();
        // 0.51 s ends inside a frame, away from rounding at a frame's edge.
        var source = AudioKit.Source(f, AudioKit.Clip("voice", 0.51));
        source.Pitch = pitch;
        source.Mute = muted;
        // Game time stands still; sounds do not, or a paused game would never hear its voice end.
        Time.TimeScale = 0;
        source.Play();
        f.Step(10);
        Assert.Equal(10 * Frame * pitch, source.Time, 9);
        // The sample position is cut down to a whole sample, not rounded.
        Assert.Equal((int)(10 * Frame * pitch * AudioKit.Rate), source.TimeSamples);

        // The ten frames already stepped are added, so the total counts from Play; 100 more bounds
        // the wait if the source never ends.
        var frames = 10 + AudioKit.StepUntil(f, () => !source.IsPlaying, 100);

        Assert.Equal(framesToEnd, frames);
        Assert.Equal(0, source.Time);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void APauseKeepsItsPlaceAndPlayOrUnPauseGoOnFromIt()
    {
        using var f = new EngineFixture();
        var source = AudioKit.Source(f, AudioKit.Clip("music", 2));
        source.Play();
        f.Step(6);
        source.Pause();
        f.Step(20);
        Assert.False(source.IsPlaying);
        // The twenty paused frames add nothing: the place is still that of the first six.
        Assert.Equal(6 * Frame, source.Time, 9);

        source.UnPause();
        f.Step(6);
        Assert.True(source.IsPlaying);
        Assert.Equal(12 * Frame, source.Time, 9);

        // Play on a paused source resumes (two tracks kept in step rely on it); on a playing one it restarts.
        source.Pause();
        source.Play();
        f.Step();
        Assert.Equal(13 * Frame, source.Time, 9);
        source.Play();
        // The restart shows at once, without a step in between.
        Assert.Equal(0, source.Time);

        f.Step(3);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        // A position set while stopped is where the next Play begins, so one frame later the
        // source stands at 1.25 s plus a frame.
        source.Time = 1.25;
        source.Play();
        f.Step();
        Assert.Equal(1.25 + Frame, source.Time, 9);
    }

    [Fact]
    public void TheListenerPauseHoldsEverySourceButThoseThatIgnoreIt()
    {
        using var f = new EngineFixture();
        var held = AudioKit.Source(f, AudioKit.Clip("music", 2));
        var free = AudioKit.Source(f, AudioKit.Clip("click", 2));
        free.IgnoreListenerPause = true;
        held.Play();
        free.Play();
        f.Step(3);

        AudioListener.Pause = true;
        f.Step(10);
        Assert.Equal(3 * Frame, held.Time, 9);
        // A source held by the listener still reports that it is playing, unlike one paused by its
        // own Pause.
        Assert.True(held.IsPlaying);
        Assert.Equal(13 * Frame, free.Time, 9);
        var voices = AudioSystem.Of().CollectVoices();
        Assert.Equal(2, voices.Length);
        foreach (var voice in voices)
        {
            // Both voices stay in the collection; the held one is told apart by Playing being
            // false and its volume being 0.
            Assert.Equal(voice.Clip == free.Clip, voice.Playing);
            Assert.Equal(voice.Clip == free.Clip ? 1 : 0, voice.Volume);
        }

        AudioListener.Pause = false;
        f.Step(2);
        Assert.Equal(5 * Frame, held.Time, 9);
    }

    [Fact]
    public void ALoopWrapsAndPlaysOn()
    {
        using var f = new EngineFixture();
        var source = AudioKit.Source(f, AudioKit.Clip("loop", 0.51));
        source.Loop = true;
        source.Play();
        f.Step(40);
        Assert.True(source.IsPlaying);
        // Forty frames are 0.667 s, so the loop carries the 0.157 s past the clip's end over
        // instead of starting again from exactly zero.
        Assert.Equal((40 * Frame) - 0.51, source.Time, 9);
    }

    [Fact]
    public void OneShotsPlayOverTheClipAndEndOnTheirOwn()
    {
        using var f = new EngineFixture();
        var source = AudioKit.Source(f, AudioKit.Clip("music", 2));
        var tap = AudioKit.Clip("tap", 0.11);
        source.Volume = 0.8;
        AudioListener.Volume = 0.5;
        source.Play();
        f.Step(2);
        source.PlayOneShot(tap, 0.5);
        source.PlayOneShot(tap);
        f.Step();

        var voices = AudioSystem.Of().CollectVoices();
        Assert.Equal(3, voices.Length);
        // The clip's voice comes first, then the one-shots in the order they were played. Volumes
        // multiply: 0.8 x 0.5 is 0.4 for the clip and the plain one-shot, and a further 0.5 makes
        // 0.2.
        Assert.Equal([0.4, 0.2, 0.4], [voices[0].Volume, voices[1].Volume, voices[2].Volume]);
        Assert.Equal(Frame, voices[1].Position, 9);

        // 0.11 s is seven frames; the clip under them plays on.
        f.Step(6);
        Assert.Single(AudioSystem.Of().CollectVoices().ToArray());
        // Two frames before the taps, one with them and six more make nine.
        Assert.Equal(9 * Frame, source.Time, 9);

        // A one-shot alone keeps a source playing until it ends; a stop ends it at once.
        source.Stop();
        source.PlayOneShot(tap);
        // Three frames are 0.05 s of the tap's 0.11 s, so only the one-shot can be keeping the
        // source playing here.
        f.Step(3);
        Assert.True(source.IsPlaying);
        AudioKit.StepUntil(f, () => !source.IsPlaying, 10);
        source.PlayOneShot(tap);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.Of().CollectVoices().Length);
    }

    [Fact]
    public void PlayDelayedStartsAfterItsDelayOnTheSameClock()
    {
        using var f = new EngineFixture();
        var source = AudioKit.Source(f, AudioKit.Clip("voice", 1));
        Time.TimeScale = 0;
        source.PlayDelayed(0.26);
        Assert.True(source.IsPlaying);
        // The delay of 0.26 s is 15.6 frames, so after 15 the source counts as playing but has no
        // voice, no progress and no entry in the history.
        f.Step(15);
        Assert.Equal(0, source.Time);
        Assert.Equal(0, AudioSystem.Of().CollectVoices().Length);
        Assert.False(AudioSystem.Of().Played.Contains("voice"));

        f.Step(3);
        // The start falls inside the sixteenth frame and the part of that frame after it counts:
        // 0.3 s less 0.26 s leaves 0.04 s. The history names frame 16, not the frame of the
        // PlayDelayed call.
        Assert.Equal((18 * Frame) - 0.26, source.Time, 9);
        Assert.Equal(new PlayedSound("voice", null, 16), AudioSystem.Of().Played[0]);
    }

    /// <summary>
    /// Each row pairs a label, shown when an assertion fails, with one way of taking a source out
    /// of play.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> Silencers => new()
    {
        { "disabled", static s => s.Enabled = false },
        { "object deactivated", static s => s.Object.SetActive(false) },
        { "object destroyed", static s => s.Object.Destroy() },
        { "component destroyed", static s => s.Destroy() },
        { "scene unloaded", static _ => Scene.Load("Elsewhere") },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void ASourceThatIsDisabledOrDestroyedFallsSilent(string how, Action<AudioSource> silence)
    {
        using var f = new EngineFixture();
        // The unloading row needs a registered scene to go to; an empty one brings no sources that
        // would upset the count.
        Scene.Register("Elsewhere", _ => { });
        var source = AudioKit.Source(f, AudioKit.Clip("music", 2));
        source.Play();
        source.PlayOneShot(AudioKit.Clip("tap", 1));
        f.Step(3);
        Assert.Equal(2, AudioSystem.Of().CollectVoices().Length);

        silence(source);
        f.Step();

        Assert.True(AudioSystem.Of().CollectVoices().Length == 0, how);
        Assert.False(source.IsPlaying, how);
        // Silence is not enough: the system must also let go of the source.
        Assert.Equal(0, AudioSystem.Of().SourceCount);
    }

    [Fact]
    public void ACopyOfAPlayingSourceKeepsItsSettingsButPlaysNothing()
    {
        using var f = new EngineFixture();
        var source = AudioKit.Source(f, AudioKit.Clip("music", 2));
        source.Volume = 0.3;
        source.Loop = true;
        source.Group = "MUSIC";
        source.Play();
        source.PlayOneShot(AudioKit.Clip("tap", 1));
        f.Step(3);

        var copy = SceneObject.Copy(source.Object).GetComponent<AudioSource>()!;

        Assert.Equal((source.Clip, 0.3, true, "MUSIC"), (copy.Clip, copy.Volume, copy.Loop, copy.Group));
        Assert.False(copy.IsPlaying);
        Assert.Equal(0, copy.Time);
        copy.Play();
        f.Step();
        // The first source still has its clip and its one-second tap, and the copy adds its clip
        // alone: three voices from two sources.
        Assert.Equal(3, AudioSystem.Of().CollectVoices().Length);
        Assert.Equal(2, AudioSystem.Of().SourceCount);
    }

    [Fact]
    public void AnInactiveSourceRefusesToPlayWithAWarning()
    {
        using var f = new EngineFixture();
        var source = AudioKit.Source(f, AudioKit.Clip("music", 2));
        source.Object.SetActive(false);
        source.Play();
        source.PlayOneShot(source.Clip);
        Assert.False(source.IsPlaying);
        // Play and PlayOneShot each log their own warning.
        Assert.Equal(2, f.Logged.FindAll(static e => e.Level == LogLevel.Warning && e.Message.Contains("cannot play")).Count);

        // With this set, activating the object starts the clip without another call to Play.
        source.PlayOnEnable = true;
        source.Object.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AVoiceKeepsItsIdWhilePlaybackRunsOnAndGetsANewOneWhenItJumps()
    {
        using var f = new EngineFixture();
        var source = AudioKit.Source(f, AudioKit.Clip("music", 2));
        source.Loop = true;
        source.Play();
        var id = VoiceId();
        f.Step(4);
        source.Pause();
        f.Step();
        var paused = AudioSystem.Of().CollectVoices()[0];
        Assert.Equal((id, false, 0.0), (paused.Id, paused.Playing, paused.Volume));
        source.UnPause();
        // With the four frames before the pause this is 3.4 s of a 2 s clip, so the loop has
        // wrapped once, and neither the wrap nor the pause may change the id.
        f.Step(200);
        Assert.Equal(id, VoiceId());

        source.Time = 0.5;
        var sought = VoiceId();
        source.Play();
        var restarted = VoiceId();
        source.Clip = AudioKit.Clip("other", 1);
        source.Play();
        // Four distinct ids mean that a seek, a restart and a change of clip each gave a new one.
        Assert.Equal(4, new[] { id, sought, restarted, VoiceId() }.Distinct().Count());
    }

    [Fact]
    public void TheHistoryHoldsTheLatestStartsWithTheirGroupAndFrame()
    {
        using var f = new EngineFixture();
        var source = AudioKit.Source(f, AudioKit.Clip("hello", 0.2));
        source.Group = "VOICE";
        f.Step(2);
        source.Play();
        f.Step();
        source.Pause();
        source.UnPause();
        source.PlayOneShot(AudioKit.Clip("tap", 0.1));
        var played = AudioSystem.Of().Played;
        // Pausing and resuming add no entry, so just the two starts are listed, each with the
        // frame count at its call.
        Assert.Equal([new PlayedSound("hello", "VOICE", 2), new PlayedSound("tap", "VOICE", 3)], played);

        // As many starts as the history can hold push out the two earlier ones. Total goes on
        // counting them, hence capacity plus two, and the list fetched before the loop shows the
        // change.
        for (var i = 0; i < AudioSystem.HistoryCapacity; i++)
        {
            source.PlayOneShot(source.Clip);
        }
        Assert.Equal(AudioSystem.HistoryCapacity, played.Count);
        Assert.Equal(AudioSystem.HistoryCapacity + 2, played.Total);
        Assert.Equal("hello", played[0].Clip);
        Assert.False(played.Contains("tap"));
    }

    [Fact]
    public void ASteadyFrameOfSoundAllocatesNothing()
    {
        using var f = new EngineFixture();
        var music = AudioKit.Source(f, AudioKit.Clip("music", 5));
        music.Loop = true;
        music.Play();
        var effects = AudioKit.Source(f, AudioKit.Clip("effect", 5));
        effects.Play();
        effects.PlayOneShot(AudioKit.Clip("tap", 5));
        var system = AudioSystem.Of();
        var mixer = new AudioMixer(48000);
        // 800 sample frames at 48000 a second are one sixtieth of a second.
        var buffer = new short[800 * AudioMixer.Channels];
        void SoundFrame()
        {
            system.Run(FramePhase.EndOfFrame);
            mixer.Follow(system.CollectVoices(), 0.05);
            mixer.Render(buffer);
            _ = music.IsPlaying && effects.IsPlaying;
        }
        // One frame runs before measuring, so that what is set up on first use is not counted
        // against the steady state.
        f.Step();
        SoundFrame();

        Assert.Equal(0, SteadyAllocation.LeastPerWindow(SoundFrame, framesPerWindow: 30));
    }

    private static int VoiceId() => AudioSystem.Of().CollectVoices()[0].Id;
}
