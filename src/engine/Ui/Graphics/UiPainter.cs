namespace Pello.Engine.Ui;

/// <summary>
/// What a <see cref="Graphic"/> draws through: quads in its own units, mapped to the screen and placed in the
/// drawing order of its canvas, with the alpha of the canvas groups above it.
/// </summary>
public sealed class UiPainter
{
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

    /// <summary>Adds a quad covering <paramref name="local"/> with a texture region, tinted by <paramref name="color"/>.</summary>
    public void AddQuad(Texture texture, (float U0, float V0, float U1, float V1) uv, Rect local, Color color) =>
        _context.AddQuad(texture, uv, local, ToScreen, color, _layer, _order, _depth);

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
