/*
 * Drives the static audio facade, its toggles and the vibration switch, then reads the outcome
 * back from handles, groups, the settings store and AdsInterop. Each test runs inside Isolated
 * with its own statics, makes an EngineFixture and calls AudioKit.Start before it touches sound,
 * because that supplies the folders, the scene and the silent clips. Sounds end on the engine's
 * clock as the fixture steps, so a half-second clip lasts 30 frames. A last argument of false on
 * the mute, volume and vibration setters leaves the store alone, and several checks compare live
 * state with stored state for that reason.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Audio;
using Xunit;

namespace Tolvo.Tests;

public sealed class AudioFacadeTests
{
    /// <summary>What the one new object of a play, its handle, takes on the heap.</summary>
    private const long HandleBytes = 32;

    [Fact]
    public void SoundsPlayByIdInTheirGroupsAndGroupsAnswerForThemselves() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("20007", 0.5), AudioKit.Clip("3", 0.5), AudioKit.Clip("46", 0.5));
        // The same id played twice at once gives two sounds with different handles; the second
        // does not replace the first.
        var one = AudioController.PlaySound("20007", StreamGroup.FX, 1, false);
        var two = AudioController.PlaySound("20007", StreamGroup.FX, 1, false);
        Assert.True(one.IsPlaying() && two.IsPlaying() && one != two);

        // A list of ids plays in order: "46" stays silent until the half-second "3" has ended,
        // about 30 frames on and well inside the limit of 60.
        AudioController.PlaySound(["3", "46"], StreamGroup.VOICE, 0, 1, false);
        Assert.False(AudioController.IsSoundPlaying("46", StreamGroup.VOICE));
        f.StepPacedUntil(() => AudioController.IsSoundPlaying("46", StreamGroup.VOICE), AudioKit.Second);
        // This overload returns a number, not a handle. For a half-second clip with 0.5 passed
        // after the group it comes out a little above their sum of 1, hence the range.
        var spaced = AudioController.PlaySound(new[] { "46" }, null, StreamGroup.FX, 0.5f, 1, false, 1, null);
        Assert.InRange(spaced, 1.1f, 1.2f);

        AudioController.EnableMusic(false);
        Assert.Equal(1, StoredSettings.GetInt("tolvogroupmutedMUSIC"));
        // The unmute changes the live group alone, so the 1 stored by EnableMusic(false) must
        // still be there.
        AudioController.MuteStreams(StreamGroup.MUSIC, false, false);
        Assert.Equal(1, StoredSettings.GetInt("tolvogroupmutedMUSIC"));
        AudioController.MuteStreams(StreamGroup.FX, true, false);
        Assert.True(Common.IsGroupSettingsMuted(StreamGroup.VOICE));
        Assert.True(Common.IsSoloGroup(StreamGroup.MUSIC));

        Assert.Single(AudioControllerBase.GetGroups(true)!.Value);
        Assert.Equal(["FX", "VOICE"], [.. System.Linq.Enumerable.Select(AudioControllerBase.GetGroups(false)!.Value, g => g.stream_type_name)]);
        AudioController.MuteStreams(StreamGroup.FX, false, false);
        // Half volume reaches the listener and leaves the ads unmuted, while the store still
        // answers 0 because nothing was saved.
        AudioControllerBase.SetVolume(0.5f, false);
        Assert.Equal((0.5, false, 0f), (AudioListener.Volume, AdsInterop.muteSounds, StoredSettings.GetFloat("TolvoMainVolume")));
        AudioControllerBase.SetVolume(0, false);
        Assert.False(AudioControllerBase.IsEnabledSounds());
        // The volume goes back to 1 first, so that the next false comes from MuteAllStreams and
        // not from the zero volume.
        AudioControllerBase.SetVolume(1, false);
        AudioControllerBase.MuteAllStreams(true, false);
        Assert.False(AudioControllerBase.IsEnabledSounds());
    });

    /// <summary>
    /// A short effect played again and again, as a game plays its pop or swipe, allocates nothing once the group's
    /// streams and the clip's first play are warm: neither the request, nor the start, nor the watch for its end, nor
    /// the stop that frees its stream. A play that gives a handle makes only that handle, so an old one never revives.
    /// </summary>
    [Fact]
    public void AWarmEffectPlaysAndEndsAllocatingNothingButAHandleAskedFor() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f, "{}", AudioKit.Clip("20050", 0.05));
        // Warm past the first tier of compiled code, which keeps on the heap what the optimised code keeps on the stack.
        for (var i = 0; i < 40; i++)
        {
            AudioController.PlayEffect("20050", StreamGroup.FX);
            AudioController.PlaySound("20050", StreamGroup.FX);
            // Six frames are a tenth of a second, twice the clip's length, so both sounds end and
            // free their streams before the next round.
            f.Step(6);
        }
        // The counter covers the current thread alone, so test classes running beside this one add
        // nothing to it.
        var before = System.GC.GetAllocatedBytesForCurrentThread();
        AudioController.PlayEffect("20050", StreamGroup.FX);
        var effect = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(AudioController.IsSoundPlaying("20050", StreamGroup.FX));
        // The stretch measured as played also holds the IsSoundPlaying query above, so the 32
        // bytes of the handle leave that query no room to allocate.
        var first = AudioController.PlaySound("20050", StreamGroup.FX);
        var played = System.GC.GetAllocatedBytesForCurrentThread() - before - effect;
        f.Step(6);
        var ended = System.GC.GetAllocatedBytesForCurrentThread() - before - effect - played;
        Assert.False(first.IsValid || AudioController.IsSoundPlaying("20050", StreamGroup.FX));
        var second = AudioController.PlaySound("20050", StreamGroup.FX);
        Assert.True(second.IsValid && !first.IsValid && first != second);
        Assert.Equal((0L, HandleBytes, 0L), (effect, played, ended));
    });

    [Fact]
    public void AStoredTinyMainVolumeTellsTheAdsThatSoundsAreMuted() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.Start(f);
        // The number goes straight into the store without SetVolume, and GetVolume has to return
        // it. Although 0.005 is not zero, it counts as muted for the ads, while 0.5 in the first
        // test does not.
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

        var menu = new SceneObject("Menu", new RectTransform());
        Scene.Active.Add(menu);
        AudioController.MuteStreams(StreamGroup.MUSIC, true, false);
        // This toggle works the other way round from the one above: it is off while the group is
        // muted, and turning it on unmutes.
        var enable = AudioControllerBase.AddMuteMusicToHiddenMenu(menu);
        Assert.Equal("Enable Music", enable.Object.GetComponentInChildren<Text>()!.Content);
        Assert.False(enable.IsOn);
        enable.IsOn = true;
        Assert.False(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.False(StoredSettings.HasKey("tolvogroupmutedMUSIC"));

        var sounds = MakeToggle(AudioToggle.Toggles.Sounds);
        // Unlike the music toggles, this one reaches the store, as a main volume of 0. The default
        // of 1 makes a missing key fail the check.
        sounds.IsOn = true;
        Assert.Equal(0f, StoredSettings.GetFloat("TolvoMainVolume", 1));

        var vibro = new SceneObject("Vibro", new RectTransform()) { Components = { new Toggle(), new AudioToggle { ToggleType = AudioToggle.Toggles.Vibro } } };
        Scene.Active.Add(vibro);
        // No plugin is registered here, and the object hides itself; on the phone with a plugin,
        // in the next test, it stays active.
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
            // Dropped because the switch is off, so 30 is missing from the plugin's calls; both
            // recorded calls of 20 come from times when it was on.
            Vibration.Vibrate(30);
            Assert.False(Vibration.IsEnabled());
            Vibration.SetEnabled(true, true);
            new SceneObject("Click") { Components = { new ButtonClickSound() } }.GetComponent<ButtonClickSound>()!.Play();
            Assert.Equal(["Vibrate 20", "Vibrate 20"], plugin.Calls);
            Assert.Equal(1, StoredSettings.GetInt(Vibration.settings_enabled));

            Vibration.SetEnabled(false, false);
            var vibro = MakeToggle(AudioToggle.Toggles.Vibro);
            Assert.True(vibro.Object.ActiveSelf && vibro.IsOn);
            vibro.IsOn = false;
            Assert.True(Vibration.IsEnabled());
        }
    });

    [Fact]
    public void AMissingPluginIsLoggedOnceAndSwitchesVibrationOff() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        AudioKit.Start(f);
        // The plugin sits under another class name, so the lookup finds none although one is
        // registered.
        Vibration.RegisterPlugin("another.Class", new LocalVibration());
        Platform.Info = Platform.Info with { Kind = PlatformKind.Android };
        Vibration.Vibrate(20);
        // The first call logged the error and switched vibration off, so this one must pass
        // without a second error.
        Vibration.Vibrate(20);
        Assert.Single(f.Logged, e => e.Level >= LogLevel.Error);
        Assert.False(Vibration.IsEnabled());
    });

    /// <summary>
    /// Puts the Toggle and its AudioToggle on one object, with the type set before the object
    /// enters the scene. Callers read IsOn without stepping a frame, so the state has to be in
    /// place on return.
    /// </summary>
    private static Toggle MakeToggle(AudioToggle.Toggles type)
    {
        var toggle = new Toggle();
        Scene.Active.Add(new SceneObject(type.ToString(), new RectTransform()) { Components = { toggle, new AudioToggle { ToggleType = type } } });
        return toggle;
    }
}
