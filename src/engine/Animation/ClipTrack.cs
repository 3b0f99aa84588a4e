using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// One animated value of a clip: a part's path below the animated object ("" for the object itself, a name for
/// the first part of that name, or a path such as "body/arm_r"), the property, and its keys. Sprites step
/// through their keys; every other property follows its curve (an active flag is on at 0.5 and above).
/// </summary>
public sealed class ClipTrack
{
    private readonly List<(double Time, Sprite? Sprite)>? _sprites;

    internal ClipTrack(string path, ClipProperty property, Curve? curve, List<(double Time, Sprite? Sprite)>? sprites)
    {
        Path = path;
        Property = property;
        Curve = curve;
        _sprites = sprites;
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>The values over time; none for a sprite track.</summary>
    public Curve? Curve { get; }

    /// <summary>A sprite track's keys in time order.</summary>
    public IReadOnlyList<(double Time, Sprite? Sprite)> SpriteKeys => _sprites ?? [];

    internal bool IsContinuous => Property is not (ClipProperty.Sprite or ClipProperty.Active);

    /// <summary>The last time a key sits at, for the clip's length.</summary>
    internal double EndTime => _sprites is { Count: > 0 } s ? s[^1].Time : Curve?.EndTime ?? 0;

    /// <summary>The sprite of the last key at or before <paramref name="time"/>; the first key's before it.</summary>
    internal Sprite? SpriteAt(double time)
    {
        if (_sprites is not { Count: > 0 } keys)
        {
            return null;
        }
        var sprite = keys[0].Sprite;
        for (var i = 1; i < keys.Count && keys[i].Time <= time; i++)
        {
            sprite = keys[i].Sprite;
        }
        return sprite;
    }
}
