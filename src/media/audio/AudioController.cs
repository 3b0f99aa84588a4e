using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// The app's audio facade: sounds by id or clip in a <see cref="StreamGroup"/>, and a group's volume, mute and
/// stops. Every <c>PlaySound</c> starts a new sound, copies allowed; the forms that take a source answer the
/// sound's time left (0.1 when nothing plays).
/// </summary>
public class AudioController : AudioControllerBase
{
    protected AudioController()
    {
    }

    public static AudioStreamContainer GetGroup(StreamGroup group) => GetGroup((int)group);

    /// <summary>Sets the group's volume now, for this run only.</summary>
    public static void SetStreamsVolume(StreamGroup group, float volume) => GetGroup(group).Volume = volume;

    public static void SetStreamsVolume(float volume, StreamGroup group) => SetStreamsVolume(group, volume);

    public static float GetGroupVolume(StreamGroup group) => GetGroup(group).Volume;

    public static float GetStreamVolume(StreamGroup group) => GetGroup(group).Volume;

    public static void MuteStreams(StreamGroup group, bool param, bool save_settings) => GetGroup(group).Mute(param, save_settings);

    /// <summary>Unmutes music when <paramref name="param"/>, mutes it otherwise, and stores the choice.</summary>
    public static void EnableMusic(bool param) => GetGroup(StreamGroup.MUSIC).Mute(!param, true);

    /// <summary>Stops the sound in the group at once; the number of streams stopped.</summary>
    public static int StopSound(string? snd_name, StreamGroup group) => GetGroup(group).StopSound(snd_name, 0);

    public static void Release(StreamGroup group) => GetGroup(group).StopSounds(0);

    /// <summary>Whether the group plays the sound now; of a sequence only the current clip counts.</summary>
    public static bool IsSoundPlaying(string? snd_name, StreamGroup group) => GetGroup(group).IsSoundPlaying(snd_name, false);

    public static PlayingSound PlaySound(AudioClip? clip, StreamGroup group, float volume_override = 1, bool loop = false) =>
        clip is null ? Setup(Play(clip), group, volume_override, loop).Start() : StartKept(AudioHandler.Rent(Alone(clip)), group, volume_override, loop);

    public static PlayingSound PlaySound(string snd_name, StreamGroup group, float volume_override = 1, bool loop = false) =>
        StartKept(AudioHandler.Rent(Named(snd_name)), group, volume_override, loop);

    /// <summary>
    /// Starts the sound in the group and gives no handle back: the form for an effect that nobody follows or stops,
    /// such as a pickup's pop, which allocates nothing once the group's streams are warm.
    /// </summary>
    public static void PlayEffect(string snd_name, StreamGroup group)
    {
        var request = AudioHandler.Rent(Named(snd_name));
        request.handleless = true;
        StartKept(request, group, 1, false);
    }

    public static PlayingSound PlaySound(IReadOnlyList<AudioClip?> clips, StreamGroup group, float[]? intervals, float volume_override, bool loop) =>
        Setup(Play(clips).Intervals(intervals), group, volume_override, loop).Start();

    public static PlayingSound PlaySound(string[] snd_name, StreamGroup group, float interval, float volume_override, bool loop) =>
        Spaced(Setup(Play(snd_name), group, volume_override, loop), snd_name.Length, interval).Start();

    public static float PlaySound(AudioClip? clip, AudioSource? custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action? on_complete) =>
        TimeLeft(Setup(Play(clip), group, volume_override, loop).Pitch(pitch).OnComplete(on_complete), custom_src);

    public static float PlaySound(string snd_name, AudioSource? custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action? on_complete) =>
        TimeLeft(Setup(Play(snd_name), group, volume_override, loop).Pitch(pitch).OnComplete(on_complete), custom_src);

    public static float PlaySound(IReadOnlyList<AudioClip?> clips, AudioSource? custom_src, StreamGroup group, float[]? intervals, float volume_override, bool loop, float pitch, Action? on_complete) =>
        TimeLeft(Setup(Play(clips).Intervals(intervals), group, volume_override, loop).Pitch(pitch).OnComplete(on_complete), custom_src);

    public static float PlaySound(string[] snd_name, AudioSource? custom_src, StreamGroup group, float interval, float volume_override, bool loop, float pitch, Action? on_complete) =>
        TimeLeft(Spaced(Setup(Play(snd_name), group, volume_override, loop).Pitch(pitch).OnComplete(on_complete), snd_name.Length, interval), custom_src);

    /// <summary>Music-like groups follow the music volume, the others the sounds volume; nothing is stored.</summary>
    protected static void SetStreamsVolume(float volume, bool is_music)
    {
        if (is_music)
        {
            SetMusicVolume(volume, false);
        }
        else
        {
            SetSoundsVolume(volume, false);
        }
    }

    /// <summary>Starts a request that nobody else sees and keeps it for the next play: only the handle goes out.</summary>
    private static PlayingSound StartKept(AudioHandler request, StreamGroup group, float volume, bool loop)
    {
        var handle = Setup(request, group, volume, loop).Start();
        request.Return();
        return handle;
    }

    private static AudioHandler Setup(AudioHandler request, StreamGroup group, float volume, bool loop) => request.Group((int)group).Volume(volume).Loop(loop);

    /// <summary>A pause of <paramref name="interval"/> before each found clip, the first one included.</summary>
    private static AudioHandler Spaced(AudioHandler request, int names, float interval)
    {
        if (interval <= 0)
        {
            return request;
        }
        var pauses = new float[names];
        Array.Fill(pauses, interval);
        return request.AddIntervals(pauses);
    }

    private static float TimeLeft(AudioHandler request, AudioSource? custom_src)
    {
        var handle = request.Start(custom_src);
        return handle.IsValid ? handle.TimeLeft() : 0.1f;
    }
}
