using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// What a <see cref="CutoutPlayer"/> plays: tracks of named animations, later tracks drawn over earlier ones (a
/// blink on track 1 over a walk on track 0). Events are raised synchronously: <see cref="Started"/> when an
/// animation is set, <see cref="Completed"/> at the end of every pass with its loop count (a one-shot too),
/// and <see cref="Ended"/> once per animation, when it is replaced or cleared or a one-shot reaches its end.
/// </summary>
public sealed class CutoutState
{
    private readonly List<CutoutTrack?> _tracks = [];

    internal CutoutState(CutoutPlayer player) => Player = player;

    /// <summary>Multiplies the time of every track.</summary>
    public double TimeScale { get; set; } = 1;

    public int TrackCount => _tracks.Count;

    public event Action<CutoutTrack>? Started;

    public event Action<CutoutTrack>? Completed;

    public event Action<CutoutTrack>? Ended;

    internal CutoutPlayer Player { get; }

    /// <summary>Plays the player's animation of that name on <paramref name="track"/>; an unknown name is logged and gives none.</summary>
    public CutoutTrack? SetAnimation(int track, string name, bool loop)
    {
        if (Player.Animations[name] is { } clip)
        {
            return SetAnimation(track, clip, loop);
        }
        Log.Error($"{Player.Object?.Name}: no animation '{name}'.");
        return null;
    }

    /// <summary>Replaces what <paramref name="track"/> plays: the old animation's end is raised first, then the new one's start.</summary>
    public CutoutTrack SetAnimation(int track, AnimationClip clip, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (_tracks.Count <= track)
        {
            _tracks.Add(null);
        }
        End(_tracks[track]);
        var entry = new CutoutTrack(this, track, clip, loop);
        _tracks[track] = entry;
        Raise(Started, entry);
        return entry;
    }

    /// <summary>What <paramref name="track"/> plays now, a held one-shot included.</summary>
    public CutoutTrack? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Stops the track; its animation's end is raised and the pose stays where it was.</summary>
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is { } entry)
        {
            _tracks[track] = null;
            End(entry);
        }
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    internal bool Plays(CutoutTrack entry) => ReferenceEquals(Player.State, this) && GetCurrent(entry.TrackIndex) == entry;

    internal void PassEnded(CutoutTrack entry)
    {
        Raise(Completed, entry);
        if (entry.IsComplete && Plays(entry))
        {
            End(entry);
        }
    }

    internal void Advance(double dt)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            _tracks[i]?.Advance(dt * TimeScale);
        }
    }

    /// <summary>Adds every track's pose, later tracks over earlier ones, each by its alpha.</summary>
    internal void Sample(PoseTargets pose)
    {
        var snapshot = false;
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is not { Alpha: > 0 } entry)
            {
                continue;
            }
            if (entry.Alpha < 1 && !snapshot)
            {
                // A part no track below sets blends from where it stands.
                pose.CaptureSnapshot();
                snapshot = true;
            }
            pose.Sample(entry.Clip, entry.LocalTime, entry.Alpha);
        }
    }

    private void End(CutoutTrack? entry)
    {
        if (entry is null || entry.Ended)
        {
            return;
        }
        entry.Ended = true;
        Raise(Ended, entry);
    }

    private static void Raise(Action<CutoutTrack>? handler, CutoutTrack entry)
    {
        if (handler is not null)
        {
            Runtime.Guard((handler, entry), static x => x.handler(x.entry));
        }
    }
}
