namespace Pello.Engine.Ui;

/// <summary>
/// Text in an interface rectangle, in OpenSans (Latin, Cyrillic and arrows). It wraps at spaces, sits in its box
/// by one of nine anchors, can shrink to fit (best fit between a smallest and a largest size), and reads
/// <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> (or a colour name) and <c>&lt;link="id"&gt;</c> markup. It is
/// rasterised for the real pixels it covers and kept until its text, style, size or the screen's scale changes;
/// only a change of alpha costs nothing.
/// </summary>
public class Text : Graphic
{
    private TextImage _image = new();
    private string _content = string.Empty;
    private TextRequest _measured;
    private double _measuredWidth = -1;
    private Vec2 _measuredSize;

    /// <summary>The text shown, with markup when <see cref="RichText"/> is on.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? string.Empty;
    }

    /// <summary>Height of the type in the canvas's units.</summary>
    public double FontSize { get; set; } = 32;

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shows lines below the rectangle instead of dropping them.</summary>
    public bool OverflowVertical { get; set; }

    /// <summary>Uses the largest whole size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public double MinSize { get; set; } = 10;

    public double MaxSize { get; set; } = 40;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public double LineSpacing { get; set; } = 1;

    /// <summary>Colour of the outline round the letters; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Width of the outline in the canvas's units.</summary>
    public double OutlineWidth { get; set; } = 2;

    /// <summary>Reads markup in <see cref="Content"/>.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>The size drawn at the last draw: <see cref="FontSize"/>, or the best fit.</summary>
    public double FittedSize => _image.FittedSize > 0 ? _image.FittedSize : FontSize;

    /// <summary>The width the text needs on one line at <see cref="FontSize"/>.</summary>
    public double PreferredWidth => Measured(0).X;

    /// <summary>The height the text needs at <see cref="FontSize"/>, wrapped to the rectangle's width when wrapping.</summary>
    public double PreferredHeight => Measured(Wrap && RectTransform is { } r ? r.Rect.Width : 0).Y;

    /// <summary>The link shown in <see cref="HighlightColor"/>, or -1 for none.</summary>
    public int HighlightedLink { get; set; } = -1;

    /// <summary>The colour of the characters of <see cref="HighlightedLink"/>.</summary>
    public Color HighlightColor { get; set; } = Color.White;

    /// <summary>How many links the text drawn last holds.</summary>
    public int LinkCount => _image.LinkIds.Count;

    /// <summary>The identifier of link <paramref name="index"/> of the text drawn last.</summary>
    public string LinkId(int index) => _image.LinkIds[index];

    /// <summary>The link whose characters lie under a screen point, through the canvas that holds this text, or -1.</summary>
    public int LinkAt(Vec2 screen) => RectTransform is { } r ? LinkAtLocal(r.ScreenToLocal(screen)) : -1;

    /// <summary>The link whose characters cover a point in this text's own units, or -1.</summary>
    public int LinkAtLocal(Vec2 local) => RectTransform is { } r ? _image.LinkAt(local - r.Rect.Min) : -1;

    /// <summary>The texture holding the current picture at its upper left, for tests and tools; none before the first draw or for empty text.</summary>
    public Texture? Picture => _image.Texture;

    /// <summary>Width and height in pixels of the current picture, the upper left part of <see cref="Picture"/>.</summary>
    public (int Width, int Height) PictureSize => _image.PixelSize;

    private TextRequest Request => new(
        _content,
        FontSize,
        Bold,
        new Color(Color.R, Color.G, Color.B),
        Alignment,
        Wrap,
        !OverflowVertical,
        BestFit,
        MinSize,
        MaxSize,
        LineSpacing,
        OutlineColor,
        OutlineWidth,
        RichText,
        HighlightedLink,
        HighlightColor);

    protected override void Paint(UiPainter painter)
    {
        if (RectTransform is not { } rect)
        {
            return;
        }
        var box = rect.Rect;
        _image.Update(Request, box.Size, painter.PixelsPerUnit);
        if (_image.Texture is not { } texture)
        {
            return;
        }
        // The picture holds the text's own colours; only the control's tint and the alphas apply on top.
        var tint = TransitionTint;
        var area = _image.Area;
        painter.AddQuad(texture, _image.Uv, new Rect(box.X + area.X, box.Y + area.Y, area.Width, area.Height), tint.WithAlpha(tint.A * Color.A * painter.GroupAlpha));
    }

    protected override void OnDestroyed() => _image.Dispose();

    /// <summary>The size the text needs in a box <paramref name="width"/> wide (0: one line), kept until the text or the width changes, as layouts ask every frame.</summary>
    private Vec2 Measured(double width)
    {
        var request = Request;
        if (width != _measuredWidth || request != _measured)
        {
            _measured = request;
            _measuredWidth = width;
            _measuredSize = TextImage.Measure(request, width);
        }
        return _measuredSize;
    }

    protected override void OnCloned() => _image = new TextImage();
}
