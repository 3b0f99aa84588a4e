using System;

namespace Pello.Engine.Ui;

/// <summary>
/// Factories for trees of the widget toolkit, as <see cref="UiTree"/> is for canvases; each returns a detached
/// object ready for <see cref="UiPlacement"/> steps:
/// <code>
/// WidgetTree.Panel("Hud", depth: 2).With(
///     WidgetTree.Sprite("Back", atlas, "panel", depth: 0).Stretch(),
///     WidgetTree.Button("Play", atlas, "button", "Play", OnPlay, depth: 1).Anchor(0.5, 0))
/// </code>
/// </summary>
public static class WidgetTree
{
    /// <summary>A panel over the screen, its layouts written for <paramref name="referenceSize"/> (the screen when none).</summary>
    public static SceneObject Panel(string name, int depth = 0, int sortingOrder = 0, Vec2? referenceSize = null) =>
        UiTree.Node(name).Attach(
            new Canvas(),
            new CanvasScaler { ReferenceSize = referenceSize ?? Screen.Size },
            new WidgetPanel { Depth = depth, SortingOrder = sortingOrder });

    /// <summary>A text the pointer passes through.</summary>
    public static SceneObject Label(string name, string text, double size = 32, Color? color = null, int depth = 0, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiTree.Node(name).Attach(new WidgetLabel { Content = text, FontSize = size, Color = color ?? UiColors.Ink, Depth = depth, Alignment = alignment, RaycastTarget = false });

    /// <summary>The sprite named <paramref name="spriteName"/> of <paramref name="atlas"/>, at its own size.</summary>
    public static SceneObject Sprite(string name, SpriteAtlas atlas, string spriteName, int depth = 0, Color? color = null)
    {
        var sprite = new WidgetSprite { Atlas = atlas, SpriteName = spriteName, Depth = depth, Color = color ?? Color.White };
        var obj = UiTree.Node(name).Attach(sprite);
        sprite.MakePixelPerfect();
        return obj;
    }

    /// <summary>A whole texture at its own size.</summary>
    public static SceneObject Texture(string name, Texture? texture, int depth = 0)
    {
        var widget = new WidgetTexture { MainTexture = texture, Depth = depth };
        var obj = UiTree.Node(name).Attach(widget);
        widget.SetNativeSize();
        return obj;
    }

    /// <summary>A button drawn by a sprite, with a label above it; <paramref name="onClick"/> is its authored listener.</summary>
    public static SceneObject Button(string name, SpriteAtlas atlas, string spriteName, string label, Action? onClick = null, int depth = 0, double labelSize = 32)
    {
        var button = new WidgetButton();
        if (onClick is not null)
        {
            button.Clicked.Add(onClick);
        }
        var obj = Sprite(name, atlas, spriteName, depth).Attach(button);
        if (label.Length > 0)
        {
            obj.Add(Label("Label", label, labelSize, depth: depth + 1).Stretch(8));
        }
        return obj;
    }

    /// <summary>Places a copy of <paramref name="template"/> under <paramref name="parent"/> at its origin, unturned, unscaled and on the parent's layer.</summary>
    public static SceneObject AddChild(SceneObject parent, Template template)
    {
        var child = template.Build();
        child.Name = template.Name + "(Clone)";
        child.Layer = parent.Layer;
        child.Transform.LocalPosition = Vec3.Zero;
        child.Transform.LocalRotation = 0;
        child.Transform.LocalScale = Vec3.One;
        parent.Add(child);
        return child;
    }
}
