/*
 * Checks one audio group at a time, by its index: 0 is FX, 1 is VOICE and 2 is MUSIC. The tests
 * start sounds through AudioControllerBase.Play, step the fixture by counted frames and look at
 * the group's streams, its events, the stored settings and the log. Frame counts are worked out
 * from clip lengths at 60 frames a second, so changing a clip or a pause means recounting the
 * steps after it. Streams are reused once a sound has ended, which is why several tests look for
 * state left behind by the sound before.
 */
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Tolvo.Audio;
using Xunit;

namespace Tolvo.Tests;

public sealed class AudioGroupTests
{
    [Fact]
    public void StoredStateVolumesAndMutesFollowTheirRules() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("a", 5));
        // Seeded before the first GetGroup of this test, as the groups take their mute and volume
        // from the store. A stored 2 reads as not muted and a 1 as muted.
        StoredSettingsSeed();
        var fx = AudioControllerBase.GetGroup(0);
        var music = AudioControllerBase.GetGroup(2);
        Assert.False(fx.IsMuted());
        Assert.True(AudioControllerBase.GetGroup(1).IsMuted());
        Assert.Equal(0.5f, music.Volume);

        // MUSIC's multiplier is 0.3: a half-volume sound at a half-volume group plays at 0.075.
        AudioControllerBase.Play("a").Group(2).Volume(0.5f).Start();
        Assert.Equal(0.075, AudioKit.SourceVolume(2), 5);
        // With the group at full volume the source gets 0.3 * 0.5 * 1 = 0.15. The change is not
        // saved, so the store keeps the seeded 0.5.
        music.SetVolume(1, false);
        Assert.Equal(0.15, AudioKit.SourceVolume(2), 5);
        Assert.Equal(0.5f, StoredSettings.GetFloat("tolvogroupvolumeMUSIC"));

        var self = AudioControllerBase.Play("a").Group(0).Start();
        var other = AudioControllerBase.Play("a").Group(0).Start();
        // One sound is muted by itself, then the whole group is muted and unmuted. The group's
        // unmute must not lift the sound's own mute, while the other sound is heard again.
        self.Mute(true);
        fx.Mute(true, true);
        fx.Mute(false, false);
        Assert.True(fx.Streams[0].Source!.Mute);
        Assert.False(fx.Streams[1].Source!.Mute);
        // The mute was saved and the unmute was not, so the store still says 1.
        Assert.Equal(1, StoredSettings.GetInt("tolvogroupmutedFX"));
        Assert.True(other.IsPlaying());
    });

    [Fact]
    public void AFadedGroupVolumeStepsOnRealTimeWhileGameTimeStands() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f);
        var group = AudioControllerBase.GetGroup(0);
        var heard = new List<float>();
        group.OnGroupVolumeChanged += heard.Add;
        Time.TimeScale = 0;
        // A fade of one second from 1 to 0 runs in five steps of 0.2. The first is taken at once,
        // which gives 0.8 before any frame has passed.
        group.SetVolume(0, 1, true);
        Assert.Equal(0.8f, group.Volume, 4);
        // Thirteen frames are about 0.22 seconds, just past the second step at 0.2. The time scale
        // is zero, so a fade on game time would still stand at 0.8.
        f.Step(13);
        Assert.Equal(0.6f, group.Volume, 4);
        f.Step(50);
        Assert.Equal(0f, group.Volume);
        Assert.Equal(5, heard.Count);
        // Listeners get the group volume times the group's multiplier, here 0.8 * 0.8 = 0.64, and
        // not the bare volume.
        Assert.Equal(0.8f * 0.8f, heard[0], 4);
        // The default of 1 tells a saved 0 from a missing key.
        Assert.Equal(0f, StoredSettings.GetFloat("tolvogroupvolumeFX", 1));
    });

    [Fact]
    public void ASoloSoundStopsTheOthersButThoseAwaited() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("a", 5));
        var music = AudioControllerBase.GetGroup(2);
        // The OnComplete listener is what protects this sound; the next one has none and can be
        // stopped.
        var awaited = AudioControllerBase.Play("a").Group(2).OnComplete(static () => { }).Start();
        var plain = AudioControllerBase.Play("a").Group(2).Start();
        var counts = new List<int>();
        // The second argument is the number of sounds stopped so far. It is 1 here because the
        // plain sound stopped and the awaited one refused.
        music.OnStopSound += (string? _, ref int n) => counts.Add(n);
        f.ErrorsExpected = true;
        var last = AudioControllerBase.Play("a").Group(2).Start();
        Assert.True(awaited.IsPlaying());
        Assert.False(plain.IsPlaying());
        Assert.True(last.IsPlaying());
        Assert.Equal([1], counts);
        Assert.Contains(f.Logged, e => e.Message == "Audio ► [MUSIC] Sound a cannot be stopped due to SOLO playback, as it has listeners for OnComplete.");
    });

    [Fact]
    public void ASequenceKeepsItsPausesAndRounds() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("A", 0.5), AudioKit.Clip("B", 0.5));
        var group = AudioControllerBase.GetGroup(0);
        var done = 0;
        // The pauses stand before A, between A and B, and after B. A plays from 0 to 0.5, B from
        // 1.5 to 2, and the end comes at 4 seconds. The steps below look at 0.25, 1.25, 1.75, 3.75
        // and 4.25.
        var sound = AudioControllerBase.Play("A", "B").Group(0).Intervals([0, 1, 2]).OnComplete(() => done++).Start();
        Assert.True(sound.IsSequence());
        f.Step(AudioKit.Second / 4);
        Assert.True(group.IsSoundPlaying("A", false));
        f.Step(AudioKit.Second);
        Assert.False(group.Streams[0].Source!.IsPlaying);
        f.Step(AudioKit.Second / 2);
        Assert.True(group.IsSoundPlaying("B", false));
        f.Step(AudioKit.Second * 2);
        // B ended long ago, but the closing pause of two seconds belongs to the sequence and holds
        // OnComplete back.
        Assert.Equal(0, done);
        f.Step(AudioKit.Second / 2);
        Assert.Equal(1, done);

        var rounds = new List<string>();
        AudioControllerBase.Play("A", "B").Group(0).Loops(3).OnComplete(() => rounds.Add("done")).Start();
        // Three rounds of one second each fit into these four seconds, with a second left to catch
        // a round too many.
        for (var i = 0; i < AudioKit.Second * 4; i++)
        {
            f.Step();
            // A name is noted when it differs from the last entry, so a clip counts once however
            // many frames it lasts. The count is tested first because an empty list has no last
            // entry.
            if (group.Streams[0].playing && (rounds.Count == 0 || rounds[^1] != group.Streams[0].GetClipName()))
            {
                rounds.Add(group.Streams[0].GetClipName());
            }
        }
        Assert.Equal(["A", "B", "A", "B", "A", "B", "done"], rounds);

        // A loop count of -1 has no end: after five seconds of a half-second clip with short
        // pauses it still plays.
        var endless = AudioControllerBase.Play("A").Group(0).Loops(-1).Intervals([0.1f]).Start();
        f.Step(AudioKit.Second * 5);
        Assert.True(endless.IsPlaying());
    });

    [Fact]
    public void StopsFadeNoLongerThanTheSoundHasLeftAndCancelFades() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("a", 2));
        var sound = AudioControllerBase.Play("a").Group(0).Start();
        f.Step(AudioKit.Second);
        // One second of the clip is left, so the fade of five is cut to one. Half a second later
        // the volume is near 0.5; an uncut fade would still be near 0.9.
        sound.Stop(5);
        f.Step(AudioKit.Second / 2);
        Assert.InRange(sound.Volume(), 0.4f, 0.6f);
        f.Step(AudioKit.Second / 2 + 2);
        Assert.False(sound.IsPlaying());

        var fading = AudioControllerBase.Play("a").Group(0).Start();
        fading.FadeVolume(0, 10, null);
        f.Step(10);
        fading.Stop();
        // The new sound can take over the stream just stopped. A ten-second fade still alive there
        // would pull its volume below 0.9 in the frames that follow.
        var reused = AudioControllerBase.Play("a").Group(0).Volume(0.9f).Start();
        f.Step(10);
        Assert.Equal(0.9f, reused.Volume());

        var order = new List<string>();
        // At a natural end both callbacks run, OnStop before OnComplete.
        AudioControllerBase.Play("a").Group(1).OnStop(() => order.Add("stop")).OnComplete(() => order.Add("complete")).Start();
        f.Step(AudioKit.Second * 2 + 2);
        Assert.Equal(["stop", "complete"], order);
    });

    [Fact]
    public void EmptyNamesStopAndFindNothingWithoutAskingListeners() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("46", 2));
        var group = AudioControllerBase.GetGroup(1);
        var asked = 0;
        group.OnStopSound += (string? _, ref int n) => asked++;
        group.OnSoundPlayingRequest += (string? name, ref int n) =>
        {
            asked++;
            // A listener claims a sound as playing by raising the count, so "far" is found below
            // although no such clip exists.
            n += name == "far" ? 1 : 0;
        };
        Assert.Equal(0, group.StopSound(string.Empty, 0));
        Assert.False(group.IsSoundPlaying(string.Empty, true));
        Assert.Equal(0, asked);
        Assert.True(group.IsSoundPlaying("far", true));
        Assert.Equal(1, asked);
        AudioControllerBase.PlayVoice("46", 1, false);
        AudioControllerBase.Play("46").Group(0).Start();
        // The call without a group adds up the groups: one "46" in VOICE and one in FX make 2. The
        // listener raised its own counter and left the count alone.
        Assert.Equal(2, AudioControllerBase.StopSound("46"));
    });

    [Fact]
    public void TheDebugLogTellsEachStepOfASoundAndStaysQuietWhenSwitchedOff() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, """{ "audio_controller_debug": true }""", AudioKit.Clip("a", 0.5), AudioKit.Clip("b", 0.5));
        AudioControllerBase.Play("a").Start();
        f.Step(AudioKit.Second);
        AudioControllerBase.Play("a").Start();
        // The fade lasts half a second and the 40 frames after it about 0.67, so the stop is
        // finished. It logs Stopped without Completed, and the second Play logs no new stream
        // because the first is reused.
        AudioControllerBase.GetGroup(0).StopSound("a", 0.5f);
        f.Step(AudioKit.Second * 2 / 3);
        AudioControllerBase.Play("a", "b").Start();
        string[] lines =
        [
            "Audio ► Creating new stream on group FX",
            "Audio ► Audio: [FX] AudioSources [a] Play",
            "Audio ► Audio: [FX] AudioSources [a] Completed",
            "Audio ► Audio: [FX] AudioSources [a] Stopped",
            "Audio ► Audio: [FX] AudioSources [a] Play",
            "Audio ► StopSound a with fade 0.5",
            "Audio ► Audio: [FX] AudioSources [a] Stopped",
            "Audio ► Playing sequence ",
        ];
        var logged = f.Logged.FindAll(static e => e.Message.StartsWith(AudioLog.Tag, System.StringComparison.Ordinal));
        Assert.All(logged, static e => Assert.Equal(LogLevel.Info, e.Level));
        Assert.Equal(lines.Length, logged.Count);
        for (var i = 0; i < lines.Length; i++)
        {
            // Compared by their beginnings, as a line may carry more text after the part listed.
            Assert.StartsWith(lines[i], logged[i].Message);
        }

        // The switch is read live: the sequence still running and the new sound add no line after
        // this.
        TolvoSettings.settings.audio_controller_debug = false;
        AudioControllerBase.Play("b").Start();
        f.Step(AudioKit.Second);
        Assert.Equal(lines.Length, f.Logged.Count(static e => e.Message.StartsWith(AudioLog.Tag, System.StringComparison.Ordinal)));
    });

    [Fact]
    public void AStreamWhoseSourceIsGoneOrThatIsIdleLogsAndGoesOn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        AudioKit.Start(f, """{ "audio_controller_debug": true }""", AudioKit.Clip("a", 1));
        var group = AudioControllerBase.GetGroup(0);
        var own = new SceneObject("Own");
        Scene.Active.Add(own);
        var source = own.Add<AudioSource>();
        var stops = 0;
        // Started on a source the test owns, so the group gains a stream that it does not own the
        // source of.
        var sound = AudioControllerBase.Play("a").DisableManagedStopCall().OnStop(() => stops++).Start(source);
        Assert.Contains(group.Streams, s => s.Source == source);
        own.Destroy();
        f.Step();
        sound.Pause(true);
        // The source is gone, yet Stop still runs OnStop, once, and the group lets go of the
        // stream.
        sound.Stop();
        Assert.Equal(1, stops);
        Assert.DoesNotContain(group.Streams, s => s.IsAttachedTo(own) || s.Source is null);
        Assert.Equal(PlayingSound.Empty, AudioControllerBase.Play("a").Start(source));
        Assert.Empty(group.Streams);

        var single = AudioControllerBase.Play("a").Start();
        // A single sound that has started cannot become a sequence, so the count stays 0 and the
        // refusal is logged.
        single.Loops(3);
        Assert.Equal(0, single.Loops());
        f.Step(AudioKit.Second + 2);
        Assert.False(single.IsPlaying());
        group.Streams[0].Pause(true);

        // Debug logging is on, so ordinary lines are filtered out. The message about Stop comes at
        // Info level and is caught by its wording, the others by their level.
        Assert.Equal(
            [
                (LogLevel.Error, "Audio ► Pause is called on null AudioSource"),
                (LogLevel.Info, "Audio ► Stop is called on null AudioSource"),
                (LogLevel.Error, "Audio ► Play is called on null AudioSource"),
                (LogLevel.Error, "Audio ► Audio: [FX] AudioSources [a] Set repetitions not supported for started single play. Try set number of repetitions before Start playback."),
                (LogLevel.Error, "Audio ► Pause is called on non-playing AudioStream"),
            ],
            f.Logged.Where(static e => e.Message.StartsWith(AudioLog.Tag, System.StringComparison.Ordinal) && (e.Level == LogLevel.Error || e.Message.Contains(" is called on ", System.StringComparison.Ordinal))).Select(static e => (e.Level, e.Message)));
    });

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOperationCompletes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        AudioKit.Start(f, "{}", AudioKit.Clip("a", 0.5));
        var group = AudioControllerBase.GetGroup(0);
        group.OnGroupVolumeChanged += static _ => throw new System.InvalidOperationException("loud");
        group.OnStopSound += static (string? _, ref int n) => throw new System.InvalidOperationException("stop");
        group.OnStopSound += static (string? _, ref int n) => n += 10;
        group.SetVolume(0.5f, false);
        Assert.Equal(0.5f, group.Volume);
        AudioControllerBase.Play("a").Start();
        // The first listener throws and the second still runs: one sound stopped plus the 10 it
        // adds make 11.
        Assert.Equal(11, group.StopSound("a", 0));

        var stopped = false;
        AudioControllerBase.Play("a").OnStop(() => stopped = true).OnComplete(static () => throw new System.InvalidOperationException("done")).Start();
        f.Step(AudioKit.Second);
        // The exception in OnComplete neither loses OnStop nor leaves the stream marked as
        // playing.
        Assert.True(stopped);
        Assert.False(group.Streams[0].playing);
        Assert.Equal(
            [
                "CatchedException: Audio group FX InvalidOperationException - loud",
                "CatchedException: Audio group FX InvalidOperationException - stop",
                "CatchedException: Audio On Complete InvalidOperationException - done",
            ],
            f.Logged.Where(static e => e.Level == LogLevel.Exception).Select(static e => e.Message));
    });

    /// <summary>
    /// Writes the state of an earlier run. A key is a fixed prefix followed by the group's name in
    /// capitals.
    /// </summary>
    private static void StoredSettingsSeed()
    {
        StoredSettings.SetInt("tolvogroupmutedFX", 2);
        StoredSettings.SetInt("tolvogroupmutedVOICE", 1);
        StoredSettings.SetFloat("tolvogroupvolumeMUSIC", 0.5f);
    }
}
