using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// Builds plain windows in code: canvases, objects, rows, texts, buttons, toggles, a scroll view and an input
/// field. Every object is made switched on and placed under its parent by its local placement.
/// </summary>
public class CanvasConstructor
{
    /// <summary>Sorting order of the simple canvas: below the scenes' own canvases.</summary>
    public const int SimpleCanvasOrder = -500;

    /// <summary>Layout size of the simple canvas, fitted to the screen.</summary>
    public static readonly Vec2 SimpleCanvasSize = new(700, 700);

    /// <summary>Text on light controls: the eyes' dark tone, never black.</summary>
    public static readonly Color Ink = Color.Hex("#38202B");

    /// <summary>A button's translucent white.</summary>
    private static readonly Color ButtonColor = new(1, 1, 1, 175 / 255f);

    /// <summary>A toggle's and a scroll view's grey.</summary>
    private static readonly Color ToggleColor = new(0.8f, 0.8f, 0.8f, 1);
    private static readonly Color ScrollColor = new(0.8f, 0.8f, 0.8f, 0.3f);

    private const double RowSpacing = 10;
    private const double RowPadding = 5;

    /// <summary>A window object named <paramref name="name"/> filling <paramref name="canvas"/>.</summary>
    public CanvasConstructor(string name, RectTransform canvas)
    {
        baseObject = AddObject(name, canvas.Object, out var rect);
        rect.SetLayout(Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero, rect.Pivot);
        baseTran = rect;
    }

    /// <summary>The window's root.</summary>
    public SceneObject baseObject { get; }

    public RectTransform baseTran { get; }

    /// <summary>A canvas object in the active scene that fits <paramref name="referenceSize"/> (the screen when none) to the screen and takes taps.</summary>
    public static Canvas CreateCanvas(string name, CanvasMode renderMode, out RectTransform rect, Vec2? referenceSize = null)
    {
        var obj = UiTree.Node(name).Attach(new Canvas { Mode = renderMode }, new CanvasScaler { Fit = ScaleFit.Expand, ReferenceSize = referenceSize ?? Screen.Size });
        Scene.Active.Add(obj);
        rect = obj.Rect();
        return obj.GetComponent<Canvas>()!;
    }

    /// <summary>An overlay canvas "SimpleCanvas" below the scenes' canvases, laid out for 700 x 700.</summary>
    public static RectTransform CreateSimpleCanvas()
    {
        var canvas = CreateCanvas("SimpleCanvas", CanvasMode.Overlay, out var rect, SimpleCanvasSize);
        canvas.SortingOrder = SimpleCanvasOrder;
        return rect;
    }

    public static SceneObject AddObject(string name, SceneObject parent, out RectTransform rect)
    {
        var obj = UiTree.Node(name);
        parent.Add(obj);
        rect = obj.Rect();
        return obj;
    }

    /// <summary>An object placed by anchors, a rectangle (position and size) and a pivot.</summary>
    public static SceneObject AddObject(string name, SceneObject parent, out RectTransform rect, (double MinX, double MinY, double MaxX, double MaxY) anchors, Rect place, double pivotX, double pivotY)
    {
        var obj = AddObject(name, parent, out rect);
        rect.SetLayout(new Vec2(anchors.MinX, anchors.MinY), new Vec2(anchors.MaxX, anchors.MaxY), new Vec2(place.X, place.Y), new Vec2(place.Width, place.Height), new Vec2(pivotX, pivotY));
        return obj;
    }

    public static SceneObject AddObject(string name, SceneObject parent, (double MinX, double MinY, double MaxX, double MaxY) anchors, Rect place, double pivotX, double pivotY) =>
        AddObject(name, parent, out _, anchors, place, pivotX, pivotY);

    /// <summary>A row, its children 10 apart with 5 of padding.</summary>
    public static RectTransform AddHorizontal(SceneObject parent)
    {
        var obj = AddObject("Horizontal", parent, out var rect);
        obj.Add(new HorizontalLayout { Spacing = RowSpacing, Padding = Padding.All(RowPadding) });
        return rect;
    }

    /// <summary>A row across the parent, <paramref name="height"/> high and <paramref name="positionY"/> below its top.</summary>
    public static RectTransform AddHorizontal(SceneObject parent, double height, double positionY)
    {
        var rect = AddHorizontal(parent);
        rect.SetLayout(new Vec2(0, 1), new Vec2(1, 1), new Vec2(0, -positionY), new Vec2(0, height), new Vec2(0.5, 1));
        return rect;
    }

    public static RectTransform AddVertical(SceneObject parent)
    {
        var obj = AddObject("Vertical", parent, out var rect);
        obj.Add(new VerticalLayout());
        return rect;
    }

    /// <summary>A text that fits itself to its box, in the ink colour, centred.</summary>
    public static Text AddText(SceneObject parent, (double MinX, double MinY, double MaxX, double MaxY) anchors, Rect place, double pivotX, double pivotY)
    {
        var obj = AddObject("Text", parent, out _, anchors, place, pivotX, pivotY);
        return obj.Add(new Text { BestFit = true, Color = Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
    }

    public static Text AddText(SceneObject parent, (double MinX, double MinY, double MaxX, double MaxY) anchors, double height) =>
        AddText(parent, anchors, new Rect(0, 0, 0, height), 0.5, 0.5);

    /// <summary>A line of text across the parent, <paramref name="height"/> high and <paramref name="positionY"/> below its top.</summary>
    public static Text AddText(string label, SceneObject parent, double height, double positionY)
    {
        var text = AddText(parent, (0, 1, 1, 1), new Rect(0, -positionY, 0, height), 0.5, 1);
        text.Content = label;
        return text;
    }

    /// <summary>A translucent white button labelled <paramref name="label"/>.</summary>
    public static Button AddButton(SceneObject parent, string label, Action onClick)
    {
        var obj = AddObject("Button", parent, out _);
        obj.Add(new Image { Color = ButtonColor });
        var button = obj.Add(new Button());
        button.Clicked.AddListener(onClick);
        AddText(obj, (0, 0, 1, 1), 0).Content = label;
        return button;
    }

    /// <summary>A toggle whose flag sits in the left half, green, when on and in the right half, red, when off; <paramref name="onChange"/> hears changes, not the starting state.</summary>
    public static Toggle AddToggle(SceneObject parent, string label, bool isOn, Action<ChangeToggle, bool>? onChange)
    {
        var obj = AddObject("Toggle", parent, out _);
        obj.Add(new Image { Color = ToggleColor });
        var toggle = obj.Add(new Toggle { Transition = Transition.None });
        var flagObj = AddObject("Flag", obj, out var flagRect);
        flagRect.SizeDelta = Vec2.Zero;
        var flag = flagObj.Add(new Image { RaycastTarget = false });
        var text = AddText(obj, (0, 0, 1, 1), 0);
        var change = new ChangeToggle(flag, text, toggle);
        toggle.TargetGraphic = flag;
        text.Content = label;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Changed.AddListener(change.OnChange);
        change.OnChange(isOn);
        if (onChange is not null)
        {
            change.OnChangeEvent += onChange;
        }
        return toggle;
    }

    /// <summary>A vertical scroll view with a content of <paramref name="contentHeight"/> pinned to its top.</summary>
    public static RectTransform AddRectView(SceneObject parent, double contentHeight, out RectTransform viewRect)
    {
        var view = AddObject("RectView", parent, out viewRect);
        viewRect.Pivot = new Vec2(0.5, 1);
        view.Add(new Image { Color = ScrollColor });
        view.Add(new Mask());
        AddObject("Content", view, out var content, (0, 1, 1, 1), new Rect(0, 0, 0, contentHeight), 0.5, 1);
        view.Add(new ScrollRect { Content = content, Viewport = viewRect, Horizontal = false, Vertical = true });
        return content;
    }

    /// <summary>A one-line input field with its text filling it.</summary>
    public static InputField AddInputField(SceneObject parent)
    {
        var obj = AddObject("InputField", parent, out _);
        obj.Add(new Image());
        var text = AddText(obj, (0, 0, 1, 1), 0);
        text.RichText = false;
        var field = obj.Add(new InputField { TextComponent = text, Transition = Transition.None });
        return field;
    }

    /// <summary>The companion of a code-built toggle: moves and colours its flag with the state and passes changes on.</summary>
    public sealed class ChangeToggle(Image background, Text label, Toggle toggle)
    {
        private static readonly Color OnColor = Color.Hex("#96DCA0");
        private static readonly Color OffColor = Color.Hex("#D7A0A0");

        public Image background { get; } = background;

        public Text label { get; } = label;

        public Toggle toggle { get; } = toggle;

        /// <summary>Told of every change, with the companion and the new state.</summary>
        public event Action<ChangeToggle, bool>? OnChangeEvent;

        public void OnChange(bool isOn)
        {
            var rect = background.RectTransform!;
            rect.AnchorMin = isOn ? Vec2.Zero : new Vec2(0.5, 0);
            rect.AnchorMax = isOn ? new Vec2(0.5, 1) : Vec2.One;
            background.Color = isOn ? OnColor : OffColor;
            OnChangeEvent?.Invoke(this, isOn);
        }
    }
}
