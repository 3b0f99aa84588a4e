namespace Pello.Engine.Ui;

/// <summary>
/// Text in the world, drawn by the cameras and sorted with sprites by sorting layer, order and depth. Without a
/// box it sits on its position by its alignment on one line per line feed; with a box (centred on its position)
/// it wraps and fits as interface text does. It is rasterised for the pixels it covers through the camera.
/// </summary>
public class TextRenderer : Renderer
{
    private TextImage _image = new();
    private string _content = string.Empty;

    public string Content
    {
        get => _content;
        set => _content = value ?? string.Empty;
    }

    /// <summary>Height of the type in world units.</summary>
    public double FontSize { get; set; } = 0.5;

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>The box the text wraps and aligns in, centred on the position; zero for none.</summary>
    public Vec2 BoxSize { get; set; }

    public double LineSpacing { get; set; } = 1;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Width of the outline in world units.</summary>
    public double OutlineWidth { get; set; } = 0.04;

    public bool RichText { get; set; } = true;

    public override Rect Bounds
    {
        get
        {
            var area = Area;
            var m = Transform.LocalToWorld;
            var r = Rect.FromMinMax(m.Apply(area.Min), m.Apply(area.Min));
            r = r.Encapsulate(m.Apply(new Vec2(area.XMax, area.YMin)));
            r = r.Encapsulate(m.Apply(area.Max));
            return r.Encapsulate(m.Apply(new Vec2(area.XMin, area.YMax)));
        }
    }

    /// <summary>Where the last picture lies in the object's own units.</summary>
    private Rect Area
    {
        get
        {
            var a = _image.Area;
            return new Rect(a.X - (BoxSize.X / 2), a.Y - (BoxSize.Y / 2), a.Width, a.Height);
        }
    }

    protected override void Draw(DrawContext context)
    {
        var toScreen = context.WorldToScreen * Transform.LocalToWorld;
        var pixels = System.Math.Sqrt(System.Math.Abs(toScreen.Determinant)) * Screen.PixelScale;
        var request = new TextRequest(_content, FontSize, Bold, new Color(Color.R, Color.G, Color.B), Alignment, Wrap: BoxSize.X > 0, ClipLines: false, BestFit: false, 0, 0, LineSpacing, OutlineColor, OutlineWidth, RichText);
        _image.Update(request, BoxSize, pixels);
        if (_image.Texture is { } texture)
        {
            context.AddQuad(texture, _image.Uv, Area, toScreen, new Color(1, 1, 1, Color.A), SortingLayerIndex, Order, Transform.Position.Z);
        }
    }

    protected override void OnDestroyed() => _image.Dispose();

    protected override void OnCloned() => _image = new TextImage();
}
