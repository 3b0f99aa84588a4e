namespace Pello.Engine.Ui;

/// <summary>
/// The order canvases are drawn in, bottom to top, which is the reverse of the order they are hit in: band
/// (cameras, then overlays above them), sorting layer, sorting order, distance (nearer camera canvases later),
/// depth, then the order they were switched on. It agrees with the draw list's own sorting of their quads.
/// </summary>
internal static class CanvasOrder
{
    /// <summary>Whether <paramref name="a"/> is drawn above <paramref name="b"/>.</summary>
    public static bool Above(Canvas a, Canvas b)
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
