using System;

namespace Pello.Engine;

/// <summary>Copies of clips under other names, for a character whose animator asks for its animations by names of its own.</summary>
public static class ClipCopies
{
    /// <summary>
    /// A clip named <paramref name="name"/> with the tracks, length and wrap mode of <paramref name="clip"/>. A clip
    /// with events is refused: its events call receivers that the copy's player may not have.
    /// </summary>
    public static AnimationClip CopyAs(this AnimationClip clip, string name)
    {
        if (clip.Events.Count > 0)
        {
            throw new ArgumentException($"{clip.Name} has events and is not copied.", nameof(clip));
        }
        var copy = new AnimationClip(name) { Length = clip.Length, WrapMode = clip.WrapMode };
        foreach (var track in clip.Tracks)
        {
            if (track.Property == ClipProperty.Sprite)
            {
                copy.AnimateSprite(track.Path, [.. track.SpriteKeys]);
            }
            else if (track.Curve is { } curve)
            {
                copy.Animate(track.Path, track.Property, curve);
            }
        }
        return copy;
    }
}
