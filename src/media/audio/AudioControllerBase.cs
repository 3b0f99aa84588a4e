using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// The audio library's entry point. On first use it builds one group per entry of the settings' audio groups,
/// restores the stored main volume into the listener, and starts listening to scene transitions: once the screen
/// is covered it stops every group that is not music-like and refuses new sounds until the next scene is more
/// than half loaded. Names become clips through the localization manager. The app's facade derives from it.
/// </summary>
public partial class AudioControllerBase
{
    public const string main_volume_settings_pref = "TolvoMainVolume";

    /// <summary>Starts a pause item in a list of sound names: "||1.5" is a pause of 1.5 s.</summary>
    public const string PAUSE = "||";

    /// <summary>Below this main volume the ads are told that sounds are muted.</summary>
    public const float MutedVolume = 0.01f;

    private static AudioStreamContainer[]? groups;
    private static bool valid_play = true;
    private static bool listensToTransitions;

    protected AudioControllerBase()
    {
    }

    private static AudioStreamContainer[] Groups => groups ?? StartUp();

    public static AudioStreamContainer GetGroup(int index) => Groups[index];

    public static IReadOnlyList<AudioStreamContainer> GetGroups() => Groups;

    /// <summary>The groups whose music-like flag is <paramref name="music_like"/>, in order; none when there are no groups at all.</summary>
    public static FilterGroups? GetGroups(bool music_like) => Groups.Length == 0 ? null : new FilterGroups(Groups, music_like);

    public static void SetVolume(float volume, bool save_prefs)
    {
        AudioListener.Volume = volume;
        if (save_prefs)
        {
            StoredSettings.SetFloat(main_volume_settings_pref, volume);
            AdsInterop.muteSounds = volume < MutedVolume;
        }
    }

    public static float GetVolume()
    {
        _ = Groups;
        return (float)AudioListener.Volume;
    }

    public static void Mute(bool main_mute, bool save_prefs) => SetVolume(main_mute ? 0 : 1, save_prefs);

    public static bool IsMuted() => GetVolume() == 0;

    public static void Pause(bool param)
    {
        _ = Groups;
        AudioListener.Pause = param;
    }

    public static bool IsPaused() => AudioListener.Pause;

    public static void SetSoundsVolume(float volume, bool save_prefs)
    {
        foreach (var group in new FilterGroups(Groups, false))
        {
            group.SetVolume(volume, save_prefs);
        }
    }

    public static void SetMusicVolume(float volume, bool save_prefs)
    {
        foreach (var group in new FilterGroups(Groups, true))
        {
            group.SetVolume(volume, save_prefs);
        }
    }

    public static void MuteAllStreams(bool mute, bool save_prefs)
    {
        foreach (var group in Groups)
        {
            group.Mute(mute, save_prefs);
        }
    }

    public static void EnableSounds(bool enable, bool save_prefs) => MuteAllStreams(!enable, save_prefs);

    public static int StopSound(string? snd_name) => StopSound(snd_name, 0);

    /// <summary>Stops the sound in every group; the number of streams stopped.</summary>
    public static int StopSound(string? snd_name, float fade_duration)
    {
        var count = 0;
        foreach (var group in Groups)
        {
            count += group.StopSound(snd_name, fade_duration);
        }
        return count;
    }

    public static void Release(bool leave_music)
    {
        if (leave_music)
        {
            ReleaseLeaveMusic();
            return;
        }
        foreach (var group in Groups)
        {
            group.StopSounds(0);
        }
    }

    public static void ReleaseLeaveMusic()
    {
        foreach (var group in new FilterGroups(Groups, false))
        {
            group.StopSounds(0);
        }
    }

    public static AudioClip? GetSound(string snd_name) => LocalizationManager.GetSound(snd_name);

    /// <summary>False while the listener is silent; otherwise whether any group is unmuted.</summary>
    public static bool IsEnabledSounds()
    {
        if (IsMuted())
        {
            return false;
        }
        foreach (var group in Groups)
        {
            if (!group.IsMuted())
            {
                return true;
            }
        }
        return false;
    }

    public static bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence)
    {
        foreach (var group in Groups)
        {
            if (group.IsSoundPlaying(snd_name, searchInWholeSequence))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether a new sound may start now; a lock left over from a transition that has ended is lifted first.</summary>
    public static bool IsValidPlay()
    {
        _ = Groups;
        if (!valid_play && !SceneLoaderBase.IsLoadingLevel())
        {
            valid_play = true;
        }
        return valid_play;
    }

    /// <summary>Stops listening to scene transitions, and listens again when <paramref name="enabled"/>.</summary>
    public static void ReleaseOnChangeScene(bool enabled)
    {
        _ = Groups;
        SceneLoaderBase.OnScreenObscured -= OnScreenObscured;
        if (enabled)
        {
            SceneLoaderBase.OnScreenObscured += OnScreenObscured;
        }
    }

    public static void LogMessage(string msg, bool error) => AudioLog.Write(msg, error);

    private static AudioStreamContainer[] StartUp()
    {
        valid_play = true;
        var main = StoredSettings.GetFloat(main_volume_settings_pref, 1);
        AudioListener.Volume = main;
        AudioListener.Pause = false;
        AdsInterop.muteSounds = main < MutedVolume;
        var settings = TolvoSettings.settings.audio_groups;
        groups = new AudioStreamContainer[settings.Length];
        for (var i = 0; i < settings.Length; i++)
        {
            groups[i] = new AudioStreamContainer(settings[i], AudioGroupSettings.GetDefaultNameGroup(i));
        }
        ListenToTransitions();
        return groups;
    }

    private static void ListenToTransitions()
    {
        if (listensToTransitions)
        {
            return;
        }
        listensToTransitions = true;
        SceneLoaderBase.OnScreenObscured += OnScreenObscured;
        SceneLoaderBase.OnLoadProgressChange += OnLoadProgressChange;
    }

    private static void OnScreenObscured()
    {
        ReleaseLeaveMusic();
        valid_play = false;
    }

    private static void OnLoadProgressChange(double progress) => valid_play = progress > 0.5;
}
