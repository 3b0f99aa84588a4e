namespace Pello.Engine.Ui;

/// <summary>
/// What a <see cref="Graphic"/> draws through: quads in its own units, mapped to the screen and placed in the
/// drawing order of its canvas, with the alpha of the canvas groups above it.
/// </summary>
public sealed class UiPainter
{
    /// <summary>Screen units a quad's bounds are widened by before it counts as out of sight.</summary>
    private const double Margin = 1;

    private static readonly Rect ScreenArea = new(0, 0, Screen.Width, Screen.Height);

    private DrawContext _context = null!;
    private int _layer;
    private int _order;
    private double _depth;

    /// <summary>The map from the graphic's own units to screen units.</summary>
    public Affine ToScreen { get; private set; } = Affine.Identity;

    /// <summary>The graphic's drawn colour with the alpha of its canvas groups.</summary>
    public Color Color { get; private set; } = Color.White;

    /// <summary>The alpha of the canvas groups above the graphic, already in <see cref="Color"/>.</summary>
    public float GroupAlpha { get; private set; } = 1;

    /// <summary>Real pixels one of the graphic's units covers, for pictures rasterised at the size they show.</summary>
    public double PixelsPerUnit => System.Math.Sqrt(System.Math.Abs(ToScreen.Determinant)) * Screen.PixelScale;

    /// <summary>
    /// Adds a quad covering <paramref name="local"/> with a texture region, tinted by <paramref name="color"/>; a
    /// quad that falls wholly outside the screen, or outside the clip that applies, is left out, as it would draw
    /// nothing: a carousel or a list holds many elements scrolled out of sight.
    /// </summary>
    public void AddQuad(Texture texture, (float U0, float V0, float U1, float V1) uv, Rect local, Color color)
    {
        if (!MayShow(local))
        {
            return;
        }
        _context.AddQuad(texture, uv, local, ToScreen, color, _layer, _order, _depth);
    }

    /// <summary>Whether the screen bounds of <paramref name="local"/> reach into the screen and the clip, with a unit to spare.</summary>
    private bool MayShow(Rect local)
    {
        var b = ToScreen.ApplyBounds(local);
        var visible = _context.Clip >= 0 ? _context.List.Clips[_context.Clip].Intersect(ScreenArea) : ScreenArea;
        // Written as "not outside" so that a map gone wrong (not a number) adds its quad as before.
        return !(b.XMax + Margin < visible.XMin || b.XMin - Margin > visible.XMax || b.YMax + Margin < visible.YMin || b.YMin - Margin > visible.YMax);
    }

    internal void BeginCanvas(DrawContext context, int layer, int order, double depth)
    {
        _context = context;
        _layer = layer;
        _order = order;
        _depth = depth;
    }

    internal void BeginGraphic(in Affine toScreen, Color color, float groupAlpha)
    {
        ToScreen = toScreen;
        Color = color.WithAlpha(color.A * groupAlpha);
        GroupAlpha = groupAlpha;
    }
}
