using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// One lane of the art worker: its jobs run one after another, and it keeps the recorded pictures of the parts it
/// drew last, so a new size of the same part skips reading the SVG again. Every part of a drawing file goes to the
/// same lane, so a lane's pictures are only ever used by its own jobs.
/// </summary>
internal sealed class ArtLane
{
    /// <summary>Pictures kept for redrawing at new sizes; a rig has about forty layers.</summary>
    private const int PictureCapacity = 96;

    private readonly Dictionary<string, LinkedListNode<(string Key, ArtRasteriser.Picture Picture)>> _pictures = [];
    private readonly LinkedList<(string Key, ArtRasteriser.Picture Picture)> _recent = new();

    /// <summary>Jobs waiting; guarded by the worker's lock.</summary>
    internal Queue<System.Action<ArtLane>> Jobs { get; } = new();

    /// <summary>Whether a thread is draining this lane; guarded by the worker's lock.</summary>
    internal bool Running { get; set; }

    /// <summary>Rasterises on this lane, reusing the part's picture when it is still kept.</summary>
    public ArtRaster Rasterise(ArtPart part, double scale) => ArtRasteriser.Draw(PictureOf(part), scale, part.ToString());

    /// <summary>
    /// Records the part's picture now and keeps it, for a raster asked for later; one that cannot be recorded is
    /// left for that raster's job, which reports it.
    /// </summary>
    public void RecordAhead(ArtPart part)
    {
        try
        {
            _ = PictureOf(part);
        }
        catch (Exception)
        {
            // Recorded again, and reported, when its raster is asked for.
        }
    }

    /// <summary>The part's kept picture, recorded when missing; pieces cut from one picture read its drawing once.</summary>
    private ArtRasteriser.Picture PictureOf(ArtPart part)
    {
        if (_pictures.TryGetValue(part.Key, out var node))
        {
            _recent.Remove(node);
            _recent.AddFirst(node);
            return node.Value.Picture;
        }
        var picture = part.Unclipped is { } whole ? ArtRasteriser.Clip(PictureOf(whole), part.Clip!) : ArtRasteriser.Record(part);
        _pictures[part.Key] = _recent.AddFirst((part.Key, picture));
        if (_recent.Count > PictureCapacity)
        {
            var oldest = _recent.Last!;
            _recent.RemoveLast();
            _pictures.Remove(oldest.Value.Key);
            oldest.Value.Picture.Dispose();
        }
        return picture;
    }
}
