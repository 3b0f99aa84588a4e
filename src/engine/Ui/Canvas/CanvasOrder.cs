namespace Pello.Engine.Ui;

/// <summary>
/// The order canvases are drawn in, bottom to top, which is the reverse of the order they are hit in: band
/// (cameras, then overlays above them), sorting layer, sorting order, distance (nearer camera canvases later),
/// depth, then the order they were switched on. It agrees with the draw list's own sorting of their quads.
/// </summary>
internal static class CanvasOrder
{
    /// <summary>
    /// What a canvas sorts by, read once: band, layer and distance come from the canvas at the top of its tree,
    /// which is found by walking up the hierarchy, too dear to do again at every comparison.
    /// </summary>
    public readonly record struct Key(int Band, int Layer, int SortingOrder, double PlaneZ, int Depth, int Sequence);

    public static Key KeyOf(Canvas canvas) => new(canvas.Band, canvas.Layer, canvas.SortingOrder, canvas.PlaneZ, canvas.Depth, canvas.Sequence);

    /// <summary>Whether a canvas of key <paramref name="a"/> is drawn above one of key <paramref name="b"/>.</summary>
    public static bool Above(in Key a, in Key b)
    {
        var c = a.Band.CompareTo(b.Band);
        if (c == 0)
        {
            c = a.Layer.CompareTo(b.Layer);
        }
        if (c == 0)
        {
            c = a.SortingOrder.CompareTo(b.SortingOrder);
        }
        if (c == 0)
        {
            c = b.PlaneZ.CompareTo(a.PlaneZ);
        }
        if (c == 0)
        {
            c = a.Depth.CompareTo(b.Depth);
        }
        return c != 0 ? c > 0 : a.Sequence > b.Sequence;
    }
}
