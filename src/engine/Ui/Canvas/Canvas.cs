namespace Pello.Engine.Ui;

/// <summary>
/// The root of an interface tree. Its object's <see cref="RectTransform"/> is sized and placed by the canvas: in
/// overlay mode over the whole screen in screen units, drawn above the world in order of
/// <see cref="SortingOrder"/>, then <see cref="Depth"/>; in camera mode over its camera's view at
/// <see cref="PlaneDistance"/>, so its elements have world positions and sort with the world by sorting layer and
/// order. A <see cref="CanvasScaler"/> on the same object sets how many screen units a canvas unit covers. Within
/// a canvas, hierarchy order is drawing order and the reverse of hit order, unless it sorts its graphics by their
/// depth. A canvas below another is part of that one, unless it overrides the sorting: then it is drawn and hit
/// on its own, by its own order and depth, in its root's space. A camera canvas whose camera is off shows
/// nothing; one without a camera acts as an overlay.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The drawing band of overlay canvases: above every camera's world.</summary>
    public const int OverlayBand = 1_000_000;

    private string _sortingLayer = "Default";
    private int _sortingLayerIndex;

    public CanvasMode Mode { get; set; } = CanvasMode.Overlay;

    /// <summary>Order among canvases (overlay) or within the sorting layer (camera mode); higher is drawn later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Order among canvases of one sorting order (and, in camera mode, one distance); higher is drawn later, on top.</summary>
    public int Depth { get; set; }

    /// <summary>A canvas below another is drawn and hit on its own, by its own sorting order and depth, instead of as part of the one above.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Draws and hits the graphics of its tree in order of <see cref="Graphic.Depth"/> (hierarchy order between equals), not hierarchy order alone.</summary>
    public bool SortByDepth { get; set; }

    /// <summary>Sorting layer of a camera canvas; see <see cref="SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            _sortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    /// <summary>The camera a camera-mode canvas spreads over.</summary>
    public Camera? Camera { get; set; }

    /// <summary>World units in front of the camera (added to its depth) where a camera canvas lies.</summary>
    public double PlaneDistance { get; set; } = 10;

    /// <summary>Whether pointer events look at this canvas at all.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Screen units per canvas unit, as last fitted.</summary>
    public double ScaleFactor { get; private set; } = 1;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>No canvas above this one: it is sized for the screen, and draws and takes input for its tree.</summary>
    public bool IsRoot => Parent is null;

    /// <summary>The canvas at the top of this one's tree, whose mode and camera it shares; itself for a root.</summary>
    public Canvas Root
    {
        get
        {
            var root = this;
            while (root.Parent is { } above)
            {
                root = above;
            }
            return root;
        }
    }

    /// <summary>The map from this canvas's world to the screen: its root's camera's in camera mode, else none.</summary>
    public Affine WorldToScreen => Root.DrawingCamera?.WorldToScreenMap ?? Affine.Identity;

    /// <summary>A screen point in this canvas's world.</summary>
    public Vec2 ScreenToWorld(Vec2 screen) => WorldToScreen.Inverse().Apply(screen);

    /// <summary>A world point of this canvas on the screen.</summary>
    public Vec2 WorldToScreenPoint(Vec2 world) => WorldToScreen.Apply(world);

    /// <summary>The camera drawing this canvas, or none for an overlay.</summary>
    internal Camera? DrawingCamera => Mode == CanvasMode.Camera && Camera is { IsActiveAndEnabled: true } c ? c : null;

    /// <summary>Drawn and hit this frame on its own: a shown root, or a sorting canvas below one, itself drawn.</summary>
    internal bool IsShown
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }
            if (Parent is not null)
            {
                return OverrideSorting && Root.IsShown;
            }
            return Mode == CanvasMode.Overlay || Camera is null || DrawingCamera is not null;
        }
    }

    internal int Band => Root.DrawingCamera is { } camera ? DrawSystem.Of().BandOf(camera) : OverlayBand;

    internal int Layer => Root.DrawingCamera is null ? 0 : _sortingLayerIndex;

    /// <summary>Distance from the viewer of a camera canvas's plane; 0 for an overlay.</summary>
    internal double PlaneZ => Root.DrawingCamera is null ? 0 : Root.Transform.Position.Z;

    /// <summary>Order in which canvases were switched on, the last tie-break of drawing order.</summary>
    internal int Sequence { get; set; }

    /// <summary>The nearest canvas above this one, or none.</summary>
    private Canvas? Parent => Object.Parent?.GetComponentInParent<Canvas>();

    /// <summary>Sizes and places the canvas's rectangle for the screen and camera now; done before every draw.</summary>
    public void FitToScreen()
    {
        if (RectTransform is not { } rect || !IsRoot)
        {
            return;
        }
        var scale = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(Screen.Size) : 1;
        if (scale <= 0 || double.IsNaN(scale))
        {
            scale = 1;
        }
        ScaleFactor = scale;
        rect.SetLayout(Vec2.Zero, Vec2.Zero, rect.AnchoredPosition, Screen.Size / scale, new Vec2(0.5, 0.5));
        if (DrawingCamera is { } camera)
        {
            var worldPerUnit = scale * 2 * camera.OrthographicSize / Screen.Height;
            var eye = camera.Transform.Position;
            Place(rect, new Vec3(eye.X, eye.Y, eye.Z + PlaneDistance), camera.Transform.Rotation, worldPerUnit);
        }
        else
        {
            Place(rect, new Vec3(Screen.Width / 2, Screen.Height / 2, 0), 0, scale);
        }
    }

    protected override void OnCreated()
    {
        if (RectTransform is null)
        {
            Log.Error($"Canvas {Object.Name} needs a RectTransform.");
        }
    }

    protected override void OnEnabled()
    {
        UiSystem.Of().Add(this);
        FitToScreen();
    }

    protected override void OnDisabled()
    {
        UiSystem.Of().Remove(this);
    }

    private static void Place(RectTransform rect, Vec3 position, double rotation, double scale)
    {
        if (rect.Position != position)
        {
            rect.Position = position;
        }
        if (rect.Rotation != rotation)
        {
            rect.Rotation = rotation;
        }
        var local = new Vec3(scale, scale, 1);
        if (rect.LocalScale != local)
        {
            rect.LocalScale = local;
        }
    }
}
