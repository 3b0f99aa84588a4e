using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// The one animation core behind clip players, state machines and cut-out players: binds clip tracks to the
/// parts of a root object once, then each frame collects a pose from one or more clips (later ones override,
/// or blend in by a weight) and writes it. A part of a cut-out rig is posed through its <see cref="CutoutPart"/>,
/// so turns keep to its joint limit and an alternative switched on hides the rest of its set. Binding allocates;
/// sampling and writing do not.
/// </summary>
internal sealed class PoseTargets(SceneObject root)
{
    private readonly List<Slot> _slots = [];
    private readonly Dictionary<(string Path, ClipProperty Property), int> _slotOf = [];
    private readonly Dictionary<AnimationClip, int[]> _maps = new(ReferenceEqualityComparer.Instance);
    private double[] _values = [];
    private double[] _snapshot = [];
    private Sprite?[] _sprites = [];
    private int[] _stamp = [];
    private int _frame;

    /// <summary>Starts collecting a new pose; values not sampled after this are left as they are.</summary>
    public void Begin() => _frame++;

    /// <summary>
    /// Adds <paramref name="clip"/> at <paramref name="time"/>. At full weight its values replace what was
    /// sampled before; below it they blend from that, or from the snapshot where nothing was. Sprites and
    /// active flags switch at half weight.
    /// </summary>
    public void Sample(AnimationClip clip, double time, double weight = 1)
    {
        var map = MapFor(clip);
        var tracks = clip.Tracks;
        for (var i = 0; i < map.Length; i++)
        {
            var slot = map[i];
            if (slot < 0)
            {
                continue;
            }
            var track = tracks[i];
            var fresh = _stamp[slot] != _frame;
            if (track.Property == ClipProperty.Sprite)
            {
                if (fresh || weight >= 0.5)
                {
                    _sprites[slot] = track.SpriteAt(time);
                }
            }
            else if (!track.IsContinuous)
            {
                if (fresh || weight >= 0.5)
                {
                    _values[slot] = track.Curve!.Evaluate(time);
                }
            }
            else
            {
                var v = track.Curve!.Evaluate(time);
                if (weight < 1)
                {
                    var from = fresh ? _snapshot[slot] : _values[slot];
                    v = from + ((v - from) * Math.Max(0, weight));
                }
                _values[slot] = v;
            }
            _stamp[slot] = _frame;
        }
    }

    /// <summary>Reads what every bound value is now, as the start of a blend.</summary>
    public void CaptureSnapshot()
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Live && IsContinuous(_slots[i].Property))
            {
                _snapshot[i] = Read(_slots[i]);
            }
        }
    }

    /// <summary>Writes every value sampled since <see cref="Begin"/>.</summary>
    public void Apply()
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_stamp[i] == _frame && _slots[i].Live)
            {
                Write(_slots[i], _values[i], _sprites[i]);
            }
        }
    }

    /// <summary>Forgets every binding, so paths are looked up again (after the tree was rebuilt).</summary>
    public void Clear()
    {
        _slots.Clear();
        _slotOf.Clear();
        _maps.Clear();
    }

    private static bool IsContinuous(ClipProperty p) => p is not (ClipProperty.Sprite or ClipProperty.Active);

    private int[] MapFor(AnimationClip clip)
    {
        if (_maps.TryGetValue(clip, out var map) && map.Length == clip.Tracks.Count)
        {
            return map;
        }
        map = new int[clip.Tracks.Count];
        for (var i = 0; i < map.Length; i++)
        {
            map[i] = SlotFor(clip, clip.Tracks[i]);
        }
        _maps[clip] = map;
        return map;
    }

    private int SlotFor(AnimationClip clip, ClipTrack track)
    {
        var key = (track.Path, track.Property);
        if (_slotOf.TryGetValue(key, out var index))
        {
            return index;
        }
        var slot = Bind(clip, track);
        index = _slots.Count;
        _slots.Add(slot);
        _slotOf[key] = index;
        Grow(_slots.Count);
        // A value bound after the snapshot was taken blends from where it stands too.
        _snapshot[index] = slot.Live && IsContinuous(slot.Property) ? Read(slot) : 0;
        return index;
    }

    private Slot Bind(AnimationClip clip, ClipTrack track)
    {
        var part = PartPath.Find(root, track.Path);
        if (part is null)
        {
            Log.Warning($"Clip '{clip.Name}' on {root.Name}: no part '{track.Path}'.");
            return default;
        }
        var slot = new Slot(part, track.Property, null, null, null);
        if (track.Property is ClipProperty.Turn or ClipProperty.Active)
        {
            slot = slot with { Cutout = part.GetComponent<CutoutPart>() };
        }
        else if (track.Property is >= ClipProperty.ColorR and <= ClipProperty.ColorA)
        {
            slot = slot with { Colored = part.GetComponent<IColored>() };
            if (slot.Colored is null)
            {
                Log.Warning($"Clip '{clip.Name}' on {root.Name}: part '{track.Path}' has no colour.");
            }
        }
        else if (track.Property == ClipProperty.Sprite)
        {
            slot = slot with { Renderer = part.GetComponent<SpriteRenderer>() };
            if (slot.Renderer is null)
            {
                Log.Warning($"Clip '{clip.Name}' on {root.Name}: part '{track.Path}' has no sprite renderer.");
            }
        }
        return slot;
    }

    private void Grow(int count)
    {
        if (_values.Length >= count)
        {
            return;
        }
        var size = Math.Max(8, _values.Length * 2);
        Array.Resize(ref _values, size);
        Array.Resize(ref _snapshot, size);
        Array.Resize(ref _sprites, size);
        Array.Resize(ref _stamp, size);
    }

    private static double Read(in Slot s)
    {
        var t = s.Part!.Transform;
        return s.Property switch
        {
            ClipProperty.PositionX => t.LocalPosition.X,
            ClipProperty.PositionY => t.LocalPosition.Y,
            ClipProperty.PositionZ => t.LocalPosition.Z,
            ClipProperty.Turn => t.LocalRotation,
            ClipProperty.ScaleX => t.LocalScale.X,
            ClipProperty.ScaleY => t.LocalScale.Y,
            ClipProperty.ScaleZ => t.LocalScale.Z,
            ClipProperty.ColorR => s.Colored?.Color.R ?? 1,
            ClipProperty.ColorG => s.Colored?.Color.G ?? 1,
            ClipProperty.ColorB => s.Colored?.Color.B ?? 1,
            ClipProperty.ColorA => s.Colored?.Color.A ?? 1,
            _ => 0,
        };
    }

    private static void Write(in Slot s, double v, Sprite? sprite)
    {
        var t = s.Part!.Transform;
        switch (s.Property)
        {
            case ClipProperty.PositionX:
                t.LocalPosition = t.LocalPosition with { X = v };
                break;
            case ClipProperty.PositionY:
                t.LocalPosition = t.LocalPosition with { Y = v };
                break;
            case ClipProperty.PositionZ:
                t.LocalPosition = t.LocalPosition with { Z = v };
                break;
            case ClipProperty.Turn when s.Cutout is not null:
                s.Cutout.Turn(v);
                break;
            case ClipProperty.Turn:
                t.LocalRotation = v;
                break;
            case ClipProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = v };
                break;
            case ClipProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = v };
                break;
            case ClipProperty.ScaleZ:
                t.LocalScale = t.LocalScale with { Z = v };
                break;
            case ClipProperty.Sprite when s.Renderer is not null:
                s.Renderer.Sprite = sprite;
                break;
            case ClipProperty.Active when s.Cutout is not null:
                s.Cutout.Show(v >= 0.5);
                break;
            case ClipProperty.Active:
                s.Part.SetActive(v >= 0.5);
                break;
            case >= ClipProperty.ColorR and <= ClipProperty.ColorA when s.Colored is not null:
                WriteChannel(s.Colored, s.Property, (float)v);
                break;
        }
    }

    private static void WriteChannel(IColored colored, ClipProperty channel, float v)
    {
        var c = colored.Color;
        colored.Color = channel switch
        {
            ClipProperty.ColorR => c with { R = v },
            ClipProperty.ColorG => c with { G = v },
            ClipProperty.ColorB => c with { B = v },
            _ => c with { A = v },
        };
    }

    /// <summary>A bound value: the part, what is driven on it, and the component holding it where one is needed.</summary>
    private readonly record struct Slot(SceneObject? Part, ClipProperty Property, IColored? Colored, SpriteRenderer? Renderer, CutoutPart? Cutout)
    {
        public bool Live => Part is { IsDestroyed: false };
    }
}
