using System;
using Pello.Engine;

namespace Pello.Desktop.Rendering;

/// <summary>
/// Fills the bars of a window that is not of the screen's aspect with the scene's own scenery: sky above, ground
/// below, the land at the sides. The scenery is every upright, unclipped quad that spans the screen's width or height,
/// or its width as a row of tiles of one picture in one place of the drawing order, as a scrolling landscape is laid;
/// each is carried past every side of the screen it reaches that has a bar. Past the side it shows what its picture
/// holds beyond the screen, and from its outer edge on the row of texels along that edge, carried out to the
/// window's edge. What plays stays on the screen: a quad that does not span it (a
/// figure, a button, a shadow) never shows in a bar. The quads added are drawn in the bars only, in the order of the
/// quads they come from, and are compared and damaged like every other, so a bar follows its scenery as it scrolls.
/// </summary>
public sealed class BackdropBleed
{
    /// <summary>The clip of a quad drawn in the bar above or at the left of the screen.</summary>
    public const int BeforeClip = -2;

    /// <summary>The clip of a quad drawn in the bar below or at the right of the screen.</summary>
    public const int AfterClip = -3;

    /// <summary>Screen units within which a quad's edge counts as reaching the screen's: pictures round to their pixels.</summary>
    private const double Reach = 2;

    /// <summary>Texels about the middle of an edge's row that a carried strip samples: enough for a scale the vector library can place, little enough to show that row alone.</summary>
    private const double StripTexels = 0.1;

    private Span[] _spans = new Span[64];

    /// <summary>Whether <paramref name="clip"/> is one of a bar's.</summary>
    public static bool IsBar(int clip) => clip is BeforeClip or AfterClip;

    /// <summary>The window pixels a quad with clip <paramref name="clip"/> may draw in: its bar, its clip or the screen.</summary>
    public static Microsoft.Xna.Framework.Rectangle ClipPixels(DrawList list, int clip, in Letterbox box) => clip switch
    {
        BeforeClip => box.Bar(after: false),
        AfterClip => box.Bar(after: true),
        < 0 => box.Viewport,
        _ => box.ToPixels(list.Clips[clip]),
    };

    /// <summary>Adds to <paramref name="list"/>, shown in <paramref name="box"/>, the quads that draw its scenery into the bars; none without bars.</summary>
    public void Extend(DrawList list, in Letterbox box)
    {
        // A list the engine did not draw again since (a minimised window's) already holds its bars' quads.
        if (!box.HasBars || (list.Count > 0 && IsBar(list.Items[^1].Clip)))
        {
            return;
        }
        var count = list.Count;
        var alongY = box.BarsAboveAndBelow;
        var window = box.WindowInScreenUnits;
        var size = alongY ? Screen.Height : Screen.Width;
        var (before, after) = alongY ? (window.Top, window.Bottom) : (window.Left, window.Right);
        // Before: the bar above (y up) or at the left; its outer edge lies past the screen's top, or before its left.
        Side(list, count, alongY, beforeSide: true, edge: alongY ? size : 0, outer: before);
        Side(list, count, alongY, beforeSide: false, edge: alongY ? 0 : size, outer: after);
    }

    /// <summary>
    /// Adds the quads for one bar: <paramref name="edge"/> is the screen's edge along the axis the bars lie on
    /// (y when <paramref name="alongY"/>), <paramref name="outer"/> the window's edge past it.
    /// </summary>
    private void Side(DrawList list, int count, bool alongY, bool beforeSide, double edge, double outer)
    {
        var outward = Math.Sign(outer - edge);
        var clip = beforeSide ? BeforeClip : AfterClip;
        var spans = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var q = ref list.Items[i];
            if (q.Clip != -1 || !Quad.Of(q, out var quad))
            {
                continue;
            }
            var (lo, hi) = alongY ? quad.Y : quad.X;
            if (outward > 0 ? hi < edge - Reach : lo > edge + Reach)
            {
                continue;
            }
            if (spans == _spans.Length)
            {
                Array.Resize(ref _spans, spans * 2);
            }
            _spans[spans++] = new Span(i, quad);
        }
        for (var s = 0; s < spans; s++)
        {
            var item = list.Items[_spans[s].Item];
            if (!IsScenery(s, count, list))
            {
                continue;
            }
            Quad.Of(item, out var quad);
            var (lo, hi) = alongY ? quad.Y : quad.X;
            var far = outward > 0 ? hi : lo;
            // What the picture itself holds past the screen.
            if (outward > 0 ? far > edge : far < edge)
            {
                list.Add(item with { Clip = clip });
            }
            // Its outer row of texels, from its edge to the window's.
            var from = outward > 0 ? Math.Max(far, edge) : Math.Min(far, edge);
            if (outward > 0 ? from < outer : from > outer)
            {
                list.Add(quad.Strip(item, alongY, far, from, outer) with { Clip = clip });
            }
        }
    }

    /// <summary>
    /// Whether span <paramref name="s"/> is scenery: its quad spans the screen's height or width, or its width with
    /// the other tiles of its picture in its place of the drawing order, as a scrolling landscape is laid.
    /// </summary>
    private bool IsScenery(int s, int count, DrawList list)
    {
        var quad = _spans[s].Quad;
        if ((quad.X.Lo <= Reach && quad.X.Hi >= Screen.Width - Reach) || (quad.Y.Lo <= Reach && quad.Y.Hi >= Screen.Height - Reach))
        {
            return true;
        }
        ref readonly var item = ref list.Items[_spans[s].Item];
        // A row of tiles: grow the covered run from the screen's start while a tile of the row joins it.
        var covered = Reach;
        var grown = true;
        while (grown && covered < Screen.Width - Reach)
        {
            grown = false;
            for (var t = 0; t < count; t++)
            {
                ref readonly var other = ref list.Items[t];
                if (!ReferenceEquals(other.Texture, item.Texture) || other.Clip != -1 || other.Key.Band != item.Key.Band
                    || other.Key.Layer != item.Key.Layer || other.Key.Order != item.Key.Order || !Quad.Of(other, out var tile))
                {
                    continue;
                }
                var (a, b) = tile.X;
                if (b > covered && a <= covered + 1)
                {
                    covered = b;
                    grown = true;
                }
            }
        }
        return covered >= Screen.Width - Reach;
    }

    /// <summary>A quad of the list that reaches a bar's side of the screen, and its extent.</summary>
    private readonly record struct Span(int Item, Quad Quad);

    /// <summary>An upright quad's extent on each axis.</summary>
    private readonly record struct Quad((double Lo, double Hi) X, (double Lo, double Hi) Y)
    {
        /// <summary>Whether <paramref name="q"/> has upright edges, and its extent when it has.</summary>
        public static bool Of(in DrawItem q, out Quad quad)
        {
            quad = new Quad((Math.Min(q.P0.X, q.P1.X), Math.Max(q.P0.X, q.P1.X)), (Math.Min(q.P0.Y, q.P3.Y), Math.Max(q.P0.Y, q.P3.Y)));
            return q.P0.Y == q.P1.Y && q.P3.Y == q.P2.Y && q.P0.X == q.P3.X && q.P1.X == q.P2.X
                && quad.X.Hi > quad.X.Lo && quad.Y.Hi > quad.Y.Lo && q.U0 != q.U1 && q.V0 != q.V1;
        }

        /// <summary>
        /// <paramref name="item"/>'s row (or column) of texels at its edge <paramref name="far"/>, drawn from
        /// <paramref name="from"/> to <paramref name="to"/> along the bars' axis, at its own extent across.
        /// </summary>
        public DrawItem Strip(in DrawItem item, bool alongY, double far, double from, double to)
        {
            // The texture coordinate at the edge, moved half a texel inward, to the middle of the edge's own row.
            var (farCoord, nearCoord, texels) = alongY
                ? (far == item.P3.Y ? item.V0 : item.V1, far == item.P3.Y ? item.V1 : item.V0, item.Texture.Height)
                : (far == item.P0.X ? item.U0 : item.U1, far == item.P0.X ? item.U1 : item.U0, item.Texture.Width);
            var inward = Math.Sign(nearCoord - farCoord);
            var middle = (farCoord * texels) + (inward * 0.5);
            var c0 = (float)((middle - (StripTexels / 2)) / texels);
            var c1 = (float)((middle + (StripTexels / 2)) / texels);
            var strip = item;
            if (alongY)
            {
                // The row's coordinate is the same all along the strip: which end of it is V0 matters not.
                var (top, bottom) = (Math.Max(from, to), Math.Min(from, to));
                strip.P0 = new Vec2(item.P0.X, bottom);
                strip.P1 = new Vec2(item.P1.X, bottom);
                strip.P2 = new Vec2(item.P2.X, top);
                strip.P3 = new Vec2(item.P3.X, top);
                (strip.V0, strip.V1) = (c0, c1);
            }
            else
            {
                var (left, right) = (Math.Min(from, to), Math.Max(from, to));
                strip.P0 = new Vec2(left, item.P0.Y);
                strip.P3 = new Vec2(left, item.P3.Y);
                strip.P1 = new Vec2(right, item.P1.Y);
                strip.P2 = new Vec2(right, item.P2.Y);
                (strip.U0, strip.U1) = (c0, c1);
            }
            return strip;
        }
    }
}
