using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.CompilerServices;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.Audio;

public partial class AudioControllerBase
{
    private static readonly ConditionalWeakTable<AudioClip, AudioClip?[]> SingleClips = [];

    /// <summary>A request for <paramref name="clips"/>; an empty list is an error and gives a request that plays nothing.</summary>
    public static AudioHandler Play(IReadOnlyList<AudioClip?>? clips)
    {
        if (clips is not { Count: > 0 })
        {
            AudioLog.Write("ArgumentNull - AudioClips can not be empty!", true);
            return new AudioHandler(null);
        }
        return new AudioHandler(clips);
    }

    public static AudioHandler Play(AudioClip? clip) => clip is null ? Play([clip]) : new AudioHandler(Alone(clip));

    /// <summary>A request for one sound by name; a name without a clip gives a request that plays nothing.</summary>
    public static AudioHandler Play(string sound) => new(Named(sound));

    /// <summary>The clip of <paramref name="sound"/> as a list of one, or none when it has no clip.</summary>
    internal static IReadOnlyList<AudioClip?>? Named(string sound) => GetSound(sound) is { } clip ? Alone(clip) : null;

    /// <summary>
    /// A list holding only <paramref name="clip"/>, one for each clip, made at its first play: a request reads its
    /// clips and never changes them, and a sequence copies them.
    /// </summary>
    internal static IReadOnlyList<AudioClip?> Alone(AudioClip clip) => SingleClips.GetValue(clip, static c => new AudioClip?[] { c });

    /// <summary>
    /// A request from sound names. With two or more, an item "||" + seconds is a pause before the next found
    /// clip (or after the last); a name without a clip is skipped and its pause carries on.
    /// </summary>
    public static AudioHandler Play(params string[]? sound)
    {
        if (sound is not { Length: > 0 })
        {
            AudioLog.Write("ArgumentNull - Audio clip names can not be empty!", true);
            return new AudioHandler(null);
        }
        if (sound.Length == 1)
        {
            return new AudioHandler(Named(sound[0]));
        }
        return Queue(sound);
    }

    public static AudioHandler PlayRandom(IReadOnlyList<string> sound) => Play(sound[Runtime.Current.Device.Random.Next(sound.Count)]);

    public static AudioHandler PlayRandom(IReadOnlyList<AudioClip?> clips) => Play(clips[Runtime.Current.Device.Random.Next(clips.Count)]);

    public static PlayingSound PlayMusic(string name, float volume, bool loop) => Shortcut(Play(name), AudioGroupSettings.MUSIC, volume, loop);

    public static PlayingSound PlayMusic(AudioClip? clip, float volume, bool loop) => Shortcut(Play(clip), AudioGroupSettings.MUSIC, volume, loop);

    public static PlayingSound PlayVoice(string snd_name, float volume_override, bool loop) => Shortcut(Play(snd_name), AudioGroupSettings.VOICE, volume_override, loop);

    /// <summary>One sound in a group, refusing a second copy: a clip that already plays there is adopted.</summary>
    private static PlayingSound Shortcut(AudioHandler request, int group, float volume, bool loop) =>
        request.Group(group).Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    private static AudioHandler Queue(string[] names)
    {
        var clips = new List<AudioClip?>(names.Length);
        var intervals = new List<float>(names.Length);
        var pending = 0f;
        foreach (var name in names)
        {
            if (name.StartsWith(PAUSE, StringComparison.Ordinal))
            {
                // Pause items are data, written with a dot whatever the player's language.
                if (float.TryParse(name.AsSpan(PAUSE.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
                {
                    pending += seconds;
                }
                continue;
            }
            if (GetSound(name) is { } clip)
            {
                intervals.Add(pending);
                clips.Add(clip);
                pending = 0;
            }
        }
        if (clips.Count == 0)
        {
            AudioLog.Write("No sound was found for a queue! Sound Names: " + string.Join(", ", names), true);
            return new AudioHandler(null);
        }
        if (pending > 0)
        {
            intervals.Add(pending);
        }
        return new AudioHandler(clips).Intervals(intervals);
    }

    /// <summary>Adds to the developer menu a switch "Enable Music", on while music plays; it does not store its state.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static Toggle AddMuteMusicToHiddenMenu(SceneObject parent) =>
        CanvasConstructor.AddToggle(parent, "Enable Music", !GetGroup(AudioGroupSettings.MUSIC).IsMuted(), static (_, on) => GetGroup(AudioGroupSettings.MUSIC).Mute(!on, false));
}
