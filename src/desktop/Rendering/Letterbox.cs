using System;
using Microsoft.Xna.Framework;
using Pello.Engine;
using Rect = Pello.Engine.Rect;

namespace Pello.Desktop.Rendering;

/// <summary>
/// Where the logical screen sits in a window: the largest whole-pixel rectangle of the screen's aspect, centred,
/// with bars on the two other sides. A bar thinner than <see cref="SnapPixels"/> is not worth showing: the screen
/// then fills that side, a stretch of a fraction of a percent (1366 x 768 is a hair off 16:9). Window pixels count from the upper left, y down; screen units from the lower
/// left, y up. Both directions of the map go through the same pixel rectangle, so a point drawn at a screen
/// position is hit at that position.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, Rectangle Viewport)
{
    /// <summary>The widest gap, in pixels over both bars of a side, that the screen stretches to fill.</summary>
    public const int SnapPixels = 2;

    /// <summary>Fits the screen into a window of the given size; a size of zero counts as one pixel.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = Math.Min(w / Screen.Width, h / Screen.Height);
        var vw = Snap((int)Math.Round(Screen.Width * scale), w);
        var vh = Snap((int)Math.Round(Screen.Height * scale), h);
        return new Letterbox(w, h, new Rectangle((w - vw) / 2, (h - vh) / 2, vw, vh));
    }

    private static int Snap(int side, int window) => window - side <= SnapPixels ? window : Math.Clamp(side, 1, window);

    /// <summary>Real pixels per screen unit.</summary>
    public double PixelScale => Math.Min(Viewport.Width / Screen.Width, Viewport.Height / Screen.Height);

    /// <summary>The screen point under a window pixel position; outside the screen when over a bar.</summary>
    public Vec2 ToScreen(double windowX, double windowY) => new(
        (windowX - Viewport.X) * Screen.Width / Viewport.Width,
        Screen.Height - ((windowY - Viewport.Y) * Screen.Height / Viewport.Height));

    /// <summary>The window pixels a screen rectangle covers, cut to the viewport: a scissor rectangle.</summary>
    public Rectangle ToPixels(Rect screen) => Pixels(screen, outward: false);

    /// <summary>The window pixels any part of a screen rectangle touches, cut to the viewport.</summary>
    public Rectangle Enclosing(Rect screen) => Pixels(screen, outward: true);

    /// <summary>The window pixels any part of a screen rectangle touches, beyond the screen too: cut to the window.</summary>
    public Rectangle Touched(Rect screen) => Pixels(screen, outward: true, Window);

    /// <summary>The whole window, in pixels.</summary>
    public Rectangle Window => new(0, 0, WindowWidth, WindowHeight);

    /// <summary>Whether bars stand above and below the screen (else beside it, or none).</summary>
    public bool BarsAboveAndBelow => Viewport.Height < WindowHeight;

    /// <summary>Whether the screen leaves bars of the window on two of its sides.</summary>
    public bool HasBars => Viewport.Width < WindowWidth || Viewport.Height < WindowHeight;

    /// <summary>
    /// The bar on one side of the screen, in pixels: <paramref name="after"/> the one below it or at its right,
    /// else the one above it or at its left; empty when the screen fills the window that way.
    /// </summary>
    public Rectangle Bar(bool after) => BarsAboveAndBelow
        ? after ? new Rectangle(0, Viewport.Bottom, WindowWidth, WindowHeight - Viewport.Bottom) : new Rectangle(0, 0, WindowWidth, Viewport.Y)
        : after ? new Rectangle(Viewport.Right, 0, WindowWidth - Viewport.Right, WindowHeight) : new Rectangle(0, 0, Viewport.X, WindowHeight);

    /// <summary>The window in screen units, the screen a part of it: its left, bottom, right and top edges.</summary>
    public (double Left, double Bottom, double Right, double Top) WindowInScreenUnits => (
        -Viewport.X * Screen.Width / Viewport.Width,
        Screen.Height - ((WindowHeight - Viewport.Y) * Screen.Height / Viewport.Height),
        (WindowWidth - Viewport.X) * Screen.Width / Viewport.Width,
        Screen.Height + (Viewport.Y * Screen.Height / Viewport.Height));

    private Rectangle Pixels(Rect screen, bool outward) => Pixels(screen, outward, Viewport);

    private Rectangle Pixels(Rect screen, bool outward, Rectangle within)
    {
        var sx = Viewport.Width / Screen.Width;
        var sy = Viewport.Height / Screen.Height;
        var left = Viewport.X + (screen.XMin * sx);
        var right = Viewport.X + (screen.XMax * sx);
        var top = Viewport.Y + ((Screen.Height - screen.YMax) * sy);
        var bottom = Viewport.Y + ((Screen.Height - screen.YMin) * sy);
        var (l, r, t, b) = outward
            ? ((int)Math.Floor(left), (int)Math.Ceiling(right), (int)Math.Floor(top), (int)Math.Ceiling(bottom))
            : ((int)Math.Round(left), (int)Math.Round(right), (int)Math.Round(top), (int)Math.Round(bottom));
        return Rectangle.Intersect(new Rectangle(l, t, Math.Max(0, r - l), Math.Max(0, b - t)), within);
    }
}
