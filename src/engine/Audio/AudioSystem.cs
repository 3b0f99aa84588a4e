using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Pello.Engine;

/// <summary>
/// Moves every enabled <see cref="AudioSource"/> on at the end of each frame, on the engine's clock, and gives the
/// host the voices to play. It also keeps the most recent sounds that started, for tests and diagnostics. It joins
/// the runtime on first use.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem
{
    /// <summary>How many started sounds <see cref="Played"/> holds.</summary>
    public const int HistoryCapacity = 256;

    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioVoice> _voices = [];
    private double _listenerVolume = 1;
    private int _lastVoiceId;

    /// <summary>The audio system of the current runtime, added to it when missing.</summary>
    public static AudioSystem Of() => Runtime.Current.GetOrAddSystem<AudioSystem>();

    /// <summary>The master volume, 0 to 1, applied to every voice.</summary>
    public double ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Mathx.Clamp01(value);
    }

    /// <summary>Holds every source that does not ignore the listener's pause: silent, in place, still playing.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>The most recent sounds that started: clip, group label and frame.</summary>
    public PlayHistory Played { get; } = new(HistoryCapacity);

    /// <summary>Enabled sources, playing or not.</summary>
    public int SourceCount => _sources.Count;

    /// <summary>
    /// The voices as they stand now, which the host reads once a frame has run. The span holds until the next
    /// call; nothing is allocated once the list has grown to the number of voices.
    /// </summary>
    public ReadOnlySpan<AudioVoice> CollectVoices()
    {
        _voices.Clear();
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].CollectVoices(_voices, _listenerVolume, ListenerPaused);
        }
        return CollectionsMarshal.AsSpan(_voices);
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.EndOfFrame)
        {
            return;
        }
        var seconds = Time.UnscaledDeltaTime;
        var frame = Runtime.CurrentFrame;
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Advance(seconds, ListenerPaused, frame);
        }
    }

    internal void Add(AudioSource source)
    {
        if (source.Slot >= 0)
        {
            return;
        }
        source.Slot = _sources.Count;
        _sources.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        var slot = source.Slot;
        if (slot < 0 || slot >= _sources.Count || _sources[slot] != source)
        {
            return;
        }
        var last = _sources[^1];
        _sources[slot] = last;
        last.Slot = slot;
        _sources.RemoveAt(_sources.Count - 1);
        source.Slot = -1;
    }

    internal int NextVoiceId()
    {
        _lastVoiceId = _lastVoiceId == int.MaxValue ? 1 : _lastVoiceId + 1;
        return _lastVoiceId;
    }

    internal void Record(string clip, string? group) => Played.Add(new PlayedSound(clip, group, Runtime.CurrentFrame));
}
