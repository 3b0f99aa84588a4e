using System;
using System.Runtime.CompilerServices;
using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// A handle on a playing sound. It is valid until its stream stops, for any reason, and invalid for ever after (a
/// reused stream never revives it). On an invalid handle getters answer neutral values, setters do nothing, and
/// callbacks added run on the next frame. A routine may wait on a handle: it waits while the sound plays, or, for
/// an invalid handle, while new sounds are refused.
/// </summary>
public sealed partial class PlayingSound : IYield, IDisposable
{
    /// <summary>The shared invalid handle.</summary>
    public static readonly PlayingSound Empty = new(null);

    private const string CompletedWarning = "Can not access the stream because it is already completed!";

    private readonly int play;
    private AudioStream? attached;

    public PlayingSound(AudioStream? stream)
    {
        if (stream is null || !stream.playing)
        {
            return;
        }
        attached = stream;
        play = stream.PlayNumber;
        allowWarnings = true;
    }

    /// <summary>The stream while it plays the sound this handle was made for; none once that has stopped.</summary>
    private AudioStream? stream => attached is { playing: true } s && s.PlayNumber == play ? s : null;

    /// <summary>Whether getters on an invalid handle write a debug line.</summary>
    public bool allowWarnings { get; set; }

    public bool IsValid => stream is not null;

    public bool KeepWaiting => stream is not null || !AudioControllerBase.IsValidPlay();

    /// <summary>Both invalid (none counts as invalid), or both on the same stream.</summary>
    public static bool operator ==(PlayingSound? a, PlayingSound? b) => ReferenceEquals(a?.stream, b?.stream);

    public static bool operator !=(PlayingSound? a, PlayingSound? b) => !(a == b);

    /// <summary>The time left of the sound.</summary>
    public static implicit operator float(PlayingSound? sound) => sound?.TimeLeft() ?? 0.1f;

    /// <summary>True only for a valid handle on the same stream.</summary>
    public override bool Equals(object? obj) => obj is PlayingSound other && stream is not null && ReferenceEquals(stream, other.stream);

    public override int GetHashCode() => stream is null ? 0 : RuntimeHelpers.GetHashCode(stream);

    /// <summary>Detaches from the stream: the handle is invalid from now on.</summary>
    public void Dispose() => attached = null;

    public bool IsPlaying() => stream is { playing: true };

    public bool IsSequence() => stream?.IsSequence() ?? false;

    public bool IsPaused() => Read(static s => s.paused, false);

    public float Volume() => Read(static s => s.volume_self, 1f);

    public bool Mute() => Read(static s => s.mute_self, false);

    public bool Loop() => Read(static s => s.Sequence is { } q ? q.repeats < 0 : s.Source?.Loop ?? false, false);

    public int Loops() => Read(static s => s.Sequence is { } q ? q.repeats : s.Source is { Loop: true } ? -1 : 0, 0);

    public bool IgnoreListenerPause() => Read(static s => s.Source?.IgnoreListenerPause ?? false, false);

    public AudioClip? Clip() => stream?.Source?.Clip;

    public float Length() => stream?.GetLength() ?? 0.1f;

    public float TimeLeft() => Read(static s => s.GetTimeLeft(), 0.1f);

    public float Time() => Read(static s => (float)(s.Source?.Time ?? 0), 0f);

    public float Pitch() => Read(static s => s.pitch_self, 1f);

    public string? MixerGroup() => Read(static s => s.Source?.Group, null);

    public bool TryGetSource(out AudioSource? source)
    {
        source = stream is { IsPooled: true } s ? s.Source : null;
        return source is not null;
    }

    public override string ToString() => stream is null ? "PlayingSound (completed)" : "PlayingSound [" + stream.GetClipName() + "]";

    private T Read<T>(Func<AudioStream, T> read, T invalid)
    {
        if (stream is not null)
        {
            return read(stream);
        }
        Warn();
        return invalid;
    }

    private void Warn()
    {
        if (allowWarnings)
        {
            AudioLog.Write(CompletedWarning);
        }
    }
}
