using System.Collections.Generic;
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
        StoredSettingsSeed();
        var fx = AudioControllerBase.GetGroup(0);
        var music = AudioControllerBase.GetGroup(2);
        Assert.False(fx.IsMuted());
        Assert.True(AudioControllerBase.GetGroup(1).IsMuted());
        Assert.Equal(0.5f, music.Volume);

        // MUSIC's multiplier is 0.3: a half-volume sound at a half-volume group plays at 0.075.
        AudioControllerBase.Play("a").Group(2).Volume(0.5f).Start();
        Assert.Equal(0.075, AudioKit.SourceVolume(2), 5);
        music.SetVolume(1, false);
        Assert.Equal(0.15, AudioKit.SourceVolume(2), 5);
        Assert.Equal(0.5f, StoredSettings.GetFloat("tolvogroupvolumeMUSIC"));

        var self = AudioControllerBase.Play("a").Group(0).Start();
        var other = AudioControllerBase.Play("a").Group(0).Start();
        self.Mute(true);
        fx.Mute(true, true);
        fx.Mute(false, false);
        Assert.True(fx.Streams[0].Source!.Mute);
        Assert.False(fx.Streams[1].Source!.Mute);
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
        group.SetVolume(0, 1, true);
        Assert.Equal(0.8f, group.Volume, 4);
        f.Step(13);
        Assert.Equal(0.6f, group.Volume, 4);
        f.Step(50);
        Assert.Equal(0f, group.Volume);
        Assert.Equal(5, heard.Count);
        Assert.Equal(0.8f * 0.8f, heard[0], 4);
        Assert.Equal(0f, StoredSettings.GetFloat("tolvogroupvolumeFX", 1));
    });

    [Fact]
    public void ASoloSoundStopsTheOthersButThoseAwaited() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("a", 5));
        var music = AudioControllerBase.GetGroup(2);
        var awaited = AudioControllerBase.Play("a").Group(2).OnComplete(static () => { }).Start();
        var plain = AudioControllerBase.Play("a").Group(2).Start();
        var counts = new List<int>();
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
        var sound = AudioControllerBase.Play("A", "B").Group(0).Intervals([0, 1, 2]).OnComplete(() => done++).Start();
        Assert.True(sound.IsSequence());
        f.Step(AudioKit.Second / 4);
        Assert.True(group.IsSoundPlaying("A", false));
        f.Step(AudioKit.Second);
        Assert.False(group.Streams[0].Source!.IsPlaying);
        f.Step(AudioKit.Second / 2);
        Assert.True(group.IsSoundPlaying("B", false));
        f.Step(AudioKit.Second * 2);
        Assert.Equal(0, done);
        f.Step(AudioKit.Second / 2);
        Assert.Equal(1, done);

        var rounds = new List<string>();
        AudioControllerBase.Play("A", "B").Group(0).Loops(3).OnComplete(() => rounds.Add("done")).Start();
        for (var i = 0; i < AudioKit.Second * 4; i++)
        {
            f.Step();
            if (group.Streams[0].playing && (rounds.Count == 0 || rounds[^1] != group.Streams[0].GetClipName()))
            {
                rounds.Add(group.Streams[0].GetClipName());
            }
        }
        Assert.Equal(["A", "B", "A", "B", "A", "B", "done"], rounds);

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
        sound.Stop(5);
        f.Step(AudioKit.Second / 2);
        Assert.InRange(sound.Volume(), 0.4f, 0.6f);
        f.Step(AudioKit.Second / 2 + 2);
        Assert.False(sound.IsPlaying());

        var fading = AudioControllerBase.Play("a").Group(0).Start();
        fading.FadeVolume(0, 10, null);
        f.Step(10);
        fading.Stop();
        var reused = AudioControllerBase.Play("a").Group(0).Volume(0.9f).Start();
        f.Step(10);
        Assert.Equal(0.9f, reused.Volume());

        var order = new List<string>();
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
        group.OnSoundPlayingRequest += (string? name, ref int n) => n += name == "far" ? 1 : 0;
        Assert.Equal(0, group.StopSound(string.Empty, 0));
        Assert.False(group.IsSoundPlaying(string.Empty, true));
        Assert.True(group.IsSoundPlaying("far", true));
        Assert.Equal(0, asked);
        AudioControllerBase.PlayVoice("46", 1, false);
        AudioControllerBase.Play("46").Group(0).Start();
        Assert.Equal(2, AudioControllerBase.StopSound("46"));
    });

    private static void StoredSettingsSeed()
    {
        StoredSettings.SetInt("tolvogroupmutedFX", 2);
        StoredSettings.SetInt("tolvogroupmutedVOICE", 1);
        StoredSettings.SetFloat("tolvogroupvolumeMUSIC", 0.5f);
    }
}
