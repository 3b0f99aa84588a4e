using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Audio;
using Xunit;

namespace Tolvo.Tests;

public sealed class AudioFacadeTests
{
    [Fact]
    public void SoundsPlayByIdInTheirGroupsAndGroupsAnswerForThemselves() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("20007", 0.5), AudioKit.Clip("3", 0.5), AudioKit.Clip("46", 0.5));
        var one = AudioController.PlaySound("20007", StreamGroup.FX, 1, false);
        var two = AudioController.PlaySound("20007", StreamGroup.FX, 1, false);
        Assert.True(one.IsPlaying() && two.IsPlaying() && one != two);

        AudioController.PlaySound(["3", "46"], StreamGroup.VOICE, 0, 1, false);
        Assert.False(AudioController.IsSoundPlaying("46", StreamGroup.VOICE));
        f.StepPacedUntil(() => AudioController.IsSoundPlaying("46", StreamGroup.VOICE), AudioKit.Second);
        var spaced = AudioController.PlaySound(new[] { "46" }, null, StreamGroup.FX, 0.5f, 1, false, 1, null);
        Assert.InRange(spaced, 1.1f, 1.2f);

        AudioController.EnableMusic(false);
        Assert.Equal(1, StoredSettings.GetInt("tolvogroupmutedMUSIC"));
        AudioController.MuteStreams(StreamGroup.MUSIC, false, false);
        Assert.Equal(1, StoredSettings.GetInt("tolvogroupmutedMUSIC"));
        AudioController.MuteStreams(StreamGroup.FX, true, false);
        Assert.True(Common.IsGroupSettingsMuted(StreamGroup.VOICE));
        Assert.True(Common.IsSoloGroup(StreamGroup.MUSIC));

        Assert.Single(AudioControllerBase.GetGroups(true)!.Value);
        Assert.Equal(["FX", "VOICE"], [.. System.Linq.Enumerable.Select(AudioControllerBase.GetGroups(false)!.Value, g => g.stream_type_name)]);
        AudioController.MuteStreams(StreamGroup.FX, false, false);
        AudioControllerBase.SetVolume(0.5f, false);
        Assert.Equal((0.5, false, 0f), (AudioListener.Volume, AdsInterop.muteSounds, StoredSettings.GetFloat("TolvoMainVolume")));
        AudioControllerBase.SetVolume(0, false);
        Assert.False(AudioControllerBase.IsEnabledSounds());
        AudioControllerBase.SetVolume(1, false);
        AudioControllerBase.MuteAllStreams(true, false);
        Assert.False(AudioControllerBase.IsEnabledSounds());
    });

    [Fact]
    public void AStoredTinyMainVolumeTellsTheAdsThatSoundsAreMuted() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f);
        StoredSettings.SetFloat("TolvoMainVolume", 0.005f);
        Assert.Equal(0.005f, AudioControllerBase.GetVolume());
        Assert.True(AdsInterop.muteSounds);
    });

    [Fact]
    public void TogglesShowMutesAsOnAndChangeThisRunOnly() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f);
        AudioController.MuteStreams(StreamGroup.MUSIC, true, false);
        var music = MakeToggle(AudioToggle.Toggles.Music);
        Assert.True(music.IsOn);
        music.IsOn = false;
        Assert.False(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.False(StoredSettings.HasKey("tolvogroupmutedMUSIC"));

        var sounds = MakeToggle(AudioToggle.Toggles.Sounds);
        sounds.IsOn = true;
        Assert.Equal(0f, StoredSettings.GetFloat("TolvoMainVolume", 1));

        var vibro = new SceneObject("Vibro", new RectTransform()) { Components = { new Toggle(), new AudioToggle { ToggleType = AudioToggle.Toggles.Vibro } } };
        Scene.Active.Add(vibro);
        Assert.False(vibro.ActiveSelf);
    });

    [Fact]
    public void VibrationFollowsItsSwitchAndGivesUpOnAMissingPlugin() => Isolated.Run(static () =>
    {
        using (var f = new EngineFixture(kind: DeviceKind.Phone))
        {
            AudioKit.Start(f);
            var plugin = new LocalVibration();
            Vibration.RegisterPlugin(Vibration.native_android_class_name, plugin);
            Vibration.Vibrate(20);
            Vibration.SetEnabled(false, false);
            Vibration.Vibrate(30);
            Assert.False(Vibration.IsEnabled());
            Vibration.SetEnabled(true, true);
            new SceneObject("Click") { Components = { new ButtonClickSound() } }.GetComponent<ButtonClickSound>()!.Play();
            Assert.Equal(["Vibrate 20", "Vibrate 20"], plugin.Calls);
            Assert.Equal(1, StoredSettings.GetInt(Vibration.settings_enabled));
        }
    });

    [Fact]
    public void AMissingPluginIsLoggedOnceAndSwitchesVibrationOff() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        AudioKit.Start(f);
        Vibration.RegisterPlugin("another.Class", new LocalVibration());
        Platform.Info = Platform.Info with { Kind = PlatformKind.Android };
        Vibration.Vibrate(20);
        Vibration.Vibrate(20);
        Assert.Single(f.Logged, e => e.Level >= LogLevel.Error);
        Assert.False(Vibration.IsEnabled());
    });

    private static Toggle MakeToggle(AudioToggle.Toggles type)
    {
        var toggle = new Toggle();
        Scene.Active.Add(new SceneObject(type.ToString(), new RectTransform()) { Components = { toggle, new AudioToggle { ToggleType = type } } });
        return toggle;
    }
}
