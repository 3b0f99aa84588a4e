using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>What an <see cref="ArtPart"/> draws of its drawing.</summary>
public enum ArtPartKind
{
    /// <summary>The whole document in its own box.</summary>
    Whole,

    /// <summary>One group in its own box: its translate dropped, its <c>data-size</c> as the box.</summary>
    Lifted,

    /// <summary>One run of a group's own shapes between its child parts, in file coordinates: a layer of a cut-out rig.</summary>
    Layer,
}

/// <summary>
/// What to draw of a <see cref="VectorArt"/>: the whole of it, a lifted group or a rig layer, with the alternatives
/// chosen to show. Immutable; parts that draw the same share a <see cref="Key"/>, and so share textures.
/// </summary>
public sealed class ArtPart
{
    internal ArtPart(VectorArt art, ArtPartKind kind, string? groupId, int layer, List<string> shown, List<string>? hidden = null, ArtClip? clip = null)
    {
        Art = art;
        Kind = kind;
        GroupId = groupId;
        LayerIndex = layer;
        hidden ??= [];
        shown.Sort(StringComparer.Ordinal);
        hidden.Sort(StringComparer.Ordinal);
        Shown = shown;
        Hidden = hidden;
        Clip = clip;
        Key = $"{art.Path}|{kind}|{groupId}|{layer}|{string.Join(",", shown)}|{string.Join(",", hidden)}";
        if (clip is not null)
        {
            Unclipped = new ArtPart(art, kind, groupId, layer, shown, hidden);
            Key = Unclipped.Key + "|" + clip.Key;
            Box = clip.Box;
            return;
        }
        Box = kind switch
        {
            ArtPartKind.Whole => art.ViewBox,
            ArtPartKind.Lifted when art.SizeOf(groupId!) is { } size => new Rect(0, 0, size.X, size.Y),
            _ => null,
        };
    }

    public VectorArt Art { get; }

    public ArtPartKind Kind { get; }

    /// <summary>The lifted group or the rig part this layer belongs to; none for the whole drawing.</summary>
    public string? GroupId { get; }

    /// <summary>Which run of the group's own shapes a layer is, from 0 in paint order.</summary>
    public int LayerIndex { get; }

    /// <summary>Groups shown whatever the file says, alternatives among them, in ordinal order.</summary>
    public IReadOnlyList<string> Shown { get; }

    /// <summary>Groups hidden whatever the file says, in ordinal order; the others of a shown alternative's set are hidden without being listed.</summary>
    public IReadOnlyList<string> Hidden { get; }

    /// <summary>Equal for parts that draw the same: the drawing, the selection and the alternatives.</summary>
    public string Key { get; }

    /// <summary>The box it covers in its own file units (y down), when known before rasterising: the view box, the <c>data-size</c> of a lifted group, or the box of its clip.</summary>
    public Rect? Box { get; }

    /// <summary>The outline it is drawn through, or none.</summary>
    public ArtClip? Clip { get; }

    /// <summary>The same part without its clip; none when it has no clip.</summary>
    public ArtPart? Unclipped { get; }

    /// <summary>The point a sprite of it turns about by default: the group's <c>data-pivot</c>, else the middle of its box.</summary>
    public Vec2? DefaultPivot => GroupId is { } id && Art.PivotOf(id) is { } p ? p : Box?.Center;

    /// <summary>A rig layer: the <paramref name="run"/>-th run of a group's own shapes, in file coordinates.</summary>
    internal static ArtPart Layer(VectorArt art, string groupId, int run) => new(art, ArtPartKind.Layer, groupId, run, []);

    /// <summary>
    /// This part with group <paramref name="id"/> shown; for an alternative, the others of its set are hidden. An
    /// unknown id logs an error and leaves the part as it is.
    /// </summary>
    public ArtPart Show(string id)
    {
        if (!Known(id))
        {
            return this;
        }
        var set = Art.AlternativesBeside(id);
        var shown = Without(Shown, id, set);
        shown.Add(id);
        return new ArtPart(Art, Kind, GroupId, LayerIndex, shown, Without(Hidden, id, []), Clip);
    }

    /// <summary>This part with group <paramref name="id"/> hidden. An unknown id logs an error and leaves the part as it is.</summary>
    public ArtPart Hide(string id)
    {
        if (!Known(id))
        {
            return this;
        }
        var hidden = Without(Hidden, id, []);
        hidden.Add(id);
        return new ArtPart(Art, Kind, GroupId, LayerIndex, Without(Shown, id, []), hidden, Clip);
    }

    /// <summary>
    /// This part seen only through <paramref name="outline"/>, SVG path data in the part's file units, and covering
    /// <paramref name="box"/> of them: a piece cut out of a picture. Parts with the same outline and box share
    /// textures; a clipped part's alternatives and clip stay as they are.
    /// </summary>
    public ArtPart ClipTo(string outline, Rect box) => new(Art, Kind, GroupId, LayerIndex, [.. Shown], [.. Hidden], new ArtClip(outline, box));

    /// <summary>
    /// Rasterises now, at <paramref name="scale"/> texture pixels per file unit, into a new texture the caller owns:
    /// the fixed authored size for games that count pixels. Costs milliseconds: never call it every frame.
    /// </summary>
    public Texture Rasterise(double scale = 1) => ArtRasteriser.Rasterise(this, scale).Texture;

    /// <summary>Rasterises now, as <see cref="Rasterise"/>, and wraps the texture in a sprite turning about <paramref name="pivot"/> (file units; <see cref="DefaultPivot"/> when none).</summary>
    public Sprite ToSprite(double scale = 1, double pixelsPerUnit = 100, Vec2? pivot = null)
    {
        var raster = ArtRasteriser.Rasterise(this, scale);
        return raster.ToSprite(pivot ?? DefaultPivot ?? raster.Bounds.Center, pixelsPerUnit);
    }

    public override string ToString() => Clip is null ? Name() : Name() + " clipped";

    private string Name() => Kind switch
    {
        ArtPartKind.Whole => Art.Name,
        ArtPartKind.Lifted => $"{Art.Name}/{GroupId}",
        _ => $"{Art.Name}/{GroupId}#{LayerIndex}",
    };

    private bool Known(string id)
    {
        if (Art.Has(id))
        {
            return true;
        }
        Log.Error($"Art {Art.Name} has no group {id}.");
        return false;
    }

    /// <summary>A copy of <paramref name="list"/> without <paramref name="id"/> and the members of <paramref name="set"/>.</summary>
    private static List<string> Without(IReadOnlyList<string> list, string id, IReadOnlyList<string> set)
    {
        var kept = new List<string>(list.Count + 1);
        foreach (var s in list)
        {
            if (s != id && !Contains(set, s))
            {
                kept.Add(s);
            }
        }
        return kept;
    }

    private static bool Contains(IReadOnlyList<string> list, string s)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == s)
            {
                return true;
            }
        }
        return false;
    }
}
