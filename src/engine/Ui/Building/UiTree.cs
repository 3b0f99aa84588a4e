using System;

namespace Pello.Engine.Ui;

/// <summary>
/// Factories for interface trees written in code. Each returns a detached object with a
/// <see cref="RectTransform"/> and its components, ready for <see cref="UiPlacement"/> steps, for
/// <see cref="UiPlacement.With"/> or for an initialiser's <c>Children</c>:
/// <code>
/// UiTree.Canvas("Menu", sortingOrder: 10).With(
///     UiTree.Panel("Backdrop", Color.Hex("#FFF4DE")),
///     UiTree.Label("Title", "Pello", 72, bold: true).Anchor(0.5, 1).At(0, -60).Size(800, 100),
///     UiTree.Button("Play", "Play", OnPlay).Size(280, 120))
/// </code>
/// Labels are not hit by the pointer, so a label never hides what lies under it.
/// </summary>
public static class UiTree
{
    /// <summary>A field's background: light, to stand out on a panel.</summary>
    private static readonly Color FieldColor = Color.White;

    /// <summary>An empty interface object, 100 units square at its parent's centre.</summary>
    public static SceneObject Node(string name) => new(name, new RectTransform());

    /// <summary>An overlay canvas whose layouts are written for <paramref name="referenceSize"/> (the screen when none) and fit the screen.</summary>
    public static SceneObject Canvas(string name, int sortingOrder = 0, Vec2? referenceSize = null, ScaleFit fit = ScaleFit.Expand) =>
        Node(name).Attach(
            new Canvas { SortingOrder = sortingOrder },
            new CanvasScaler { ReferenceSize = referenceSize ?? Screen.Size, Fit = fit });

    /// <summary>A canvas spread over <paramref name="camera"/>'s view, sorted with the world.</summary>
    public static SceneObject CameraCanvas(string name, Camera camera, double planeDistance = 10, string sortingLayer = "Default", int sortingOrder = 0, Vec2? referenceSize = null) =>
        Node(name).Attach(
            new Canvas { Mode = CanvasMode.Camera, Camera = camera, PlaneDistance = planeDistance, SortingLayer = sortingLayer, SortingOrder = sortingOrder },
            new CanvasScaler { ReferenceSize = referenceSize ?? Screen.Size });

    /// <summary>A plain or pictured rectangle filling its parent; a <paramref name="border"/> keeps the sprite's edges unstretched.</summary>
    public static SceneObject Panel(string name, Color color, Sprite? sprite = null, Padding border = default) =>
        Node(name).Attach(new Image { Color = color, Sprite = sprite, Border = border }).Stretch();

    /// <summary>A picture at its native size (100 units square without a sprite).</summary>
    public static SceneObject Image(string name, Sprite? sprite, Color? color = null, bool preserveAspect = false)
    {
        var image = new Image { Sprite = sprite, Color = color ?? Color.White, PreserveAspect = preserveAspect };
        var obj = Node(name).Attach(image);
        image.SetNativeSize();
        return obj;
    }

    /// <summary>
    /// A drawing's piece at its own size, one file unit to a unit (a bare node while it is missing); the pointer
    /// passes through it unless it <paramref name="hitsPointer"/>, as a button's picture must.
    /// </summary>
    public static SceneObject Picture(string name, ArtPart? art, bool hitsPointer = false, bool preserveAspect = false)
    {
        var picture = new ArtPicture { Art = art, RaycastTarget = hitsPointer, PreserveAspect = preserveAspect };
        var obj = Node(name).Attach(picture);
        picture.SetBoxSize();
        return obj;
    }

    /// <summary>A text that the pointer passes through.</summary>
    public static SceneObject Label(string name, string text, double size = 32, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        Node(name).Attach(new Text
        {
            Content = text,
            FontSize = size,
            Color = color ?? UiColors.Ink,
            Alignment = alignment,
            Bold = bold,
            RaycastTarget = false,
        });

    /// <summary>A button with a picture or colour and a label filling it; <paramref name="onClick"/> is its authored listener.</summary>
    public static SceneObject Button(string name, string label, Action? onClick = null, Color? color = null, Sprite? sprite = null, double labelSize = 32, Padding border = default)
    {
        var button = new Button();
        if (onClick is not null)
        {
            button.Clicked.Add(onClick);
        }
        var obj = Node(name).Attach(new Image { Color = color ?? Color.White, Sprite = sprite, Border = border }, button).Size(240, 100);
        if (label.Length > 0)
        {
            obj.Add(Label("Label", label, labelSize, bold: true).Stretch(8));
        }
        return obj;
    }

    /// <summary>A check box with a label to its right; <paramref name="onChange"/> hears changes, not the starting state.</summary>
    public static SceneObject Toggle(string name, string label, bool isOn, Action<bool>? onChange = null, double size = 60)
    {
        var check = new Image { Color = UiColors.Play, RaycastTarget = false };
        var toggle = new Toggle { Checkmark = check };
        toggle.SetIsOnWithoutNotify(isOn);
        if (onChange is not null)
        {
            toggle.Changed.Add(onChange);
        }
        var box = Node("Box").Attach(new Image { Color = UiColors.PanelShade }).Anchor(0, 0.5).Size(size, size).With(
            Node("Check").Attach(check).Stretch(size * 0.18));
        toggle.TargetGraphic = box.GetComponent<Image>();
        return Node(name).Attach(toggle).Size(size * 6, size).With(
            box,
            Label("Label", label, size * 0.5, alignment: TextAnchor.MiddleLeft).Anchors(0, 0, 1, 1).Pivot(0, 0.5).At(size * 1.3, 0).Size(-size * 1.3, 0));
    }

    /// <summary>A window onto <paramref name="content"/> that the finger scrolls, clipped by a mask; the content is pinned to the view's upper left.</summary>
    public static SceneObject ScrollView(string name, SceneObject content, bool horizontal = false, bool vertical = true, Color? background = null) =>
        ScrollView<ScrollRect>(name, content, horizontal, vertical, background);

    /// <summary>As <see cref="ScrollView(string, SceneObject, bool, bool, Color?)"/>, scrolled by a view of its own kind, such as a carousel.</summary>
    public static SceneObject ScrollView<T>(string name, SceneObject content, bool horizontal = false, bool vertical = true, Color? background = null)
        where T : ScrollRect, new()
    {
        var rect = content.Rect();
        rect.SetLayout(new Vec2(0, 1), new Vec2(0, 1), Vec2.Zero, rect.SizeDelta, new Vec2(0, 1));
        return Node(name).Attach(
            new Image { Color = background ?? new Color(1, 1, 1, 0.3f) },
            new Mask(),
            new T { Content = rect, Horizontal = horizontal, Vertical = vertical })
            .With(content);
    }

    /// <summary>
    /// A bar whose handle slides along its track, 24 units thick; hand it to a scroll view
    /// (<see cref="ScrollRect.VerticalScrollbar"/>) to show and move its position.
    /// </summary>
    public static SceneObject Scrollbar(string name, ScrollbarDirection direction = ScrollbarDirection.BottomToTop, Color? track = null, Color? handle = null)
    {
        var handleObj = Node("Handle").Attach(new Image { Color = handle ?? UiColors.Teal }).Stretch();
        var bar = new Scrollbar { Direction = direction, Handle = handleObj.Rect(), TargetGraphic = handleObj.GetComponent<Image>() };
        var vertical = direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;
        return Node(name).Attach(new Image { Color = track ?? UiColors.PanelShade }, bar).Size(vertical ? 24 : 300, vertical ? 300 : 24).With(
            Node("Sliding Area").Stretch().With(handleObj));
    }

    /// <summary>Children in a row from the left, <paramref name="spacing"/> apart, at their own sizes.</summary>
    public static SceneObject Row(string name, double spacing, params SceneObject[] children) =>
        Node(name).Attach(new HorizontalLayout { Spacing = spacing, ChildForceExpandWidth = false, ChildForceExpandHeight = false, ChildAlignment = TextAnchor.MiddleCenter }).With(children);

    /// <summary>Children in a column from the top, <paramref name="spacing"/> apart, at their own sizes.</summary>
    public static SceneObject Column(string name, double spacing, params SceneObject[] children) =>
        Node(name).Attach(new VerticalLayout { Spacing = spacing, ChildForceExpandWidth = false, ChildForceExpandHeight = false, ChildAlignment = TextAnchor.UpperCenter }).With(children);

    /// <summary>Children in cells of <paramref name="cell"/>, <paramref name="columns"/> to a row.</summary>
    public static SceneObject Grid(string name, Vec2 cell, Vec2 spacing, int columns, params SceneObject[] children) =>
        Node(name).Attach(new GridLayout { CellSize = cell, Spacing = spacing, Constraint = GridConstraint.FixedColumnCount, ConstraintCount = columns, ChildAlignment = TextAnchor.MiddleCenter }).With(children);

    /// <summary>A one-line field; <paramref name="onEnd"/> hears the text when an edit ends.</summary>
    public static SceneObject InputField(string name, InputContent content = InputContent.Standard, int limit = 0, Action<string>? onEnd = null, string placeholder = "", double size = 40)
    {
        var text = new Text { FontSize = size, Color = UiColors.Ink, Alignment = TextAnchor.MiddleCenter, RichText = false, Wrap = false, RaycastTarget = false };
        var hint = new Text { Content = placeholder, FontSize = size, Color = UiColors.Ink.WithAlpha(0.4f), Alignment = TextAnchor.MiddleCenter, RaycastTarget = false };
        var field = new InputField { TextComponent = text, Placeholder = hint, ContentType = content, CharacterLimit = limit };
        if (onEnd is not null)
        {
            field.EditEnded.Add(onEnd);
        }
        return Node(name).Attach(new Image { Color = FieldColor }, field).Size(size * 8, size * 1.8).With(
            Node("Placeholder").Attach(hint).Stretch(8),
            Node("Text").Attach(text).Stretch(8));
    }
}
