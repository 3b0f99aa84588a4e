using System;

namespace Pello.Engine.Ui;

/// <summary>One rectangle of an immediate-style pass: a background, a clip for what is placed inside, and a text inset by the style's padding.</summary>
internal sealed class GuiNode
{
    private static readonly Affine Flip = new(1, 0, 0, -1, 0, Screen.Height);

    public GuiNode()
    {
        Image = new Image { Enabled = false };
        Mask = new Mask { Enabled = false };
        Text = new Text { Enabled = false, RaycastTarget = false };
        TextObject = UiTree.Node("Text").Attach(Text);
        Object = UiTree.Node("Node").Attach(Image, Mask).Pivot(0, 1).With(TextObject);
    }

    public SceneObject Object { get; }

    public RectTransform Rect => (RectTransform)Object.Transform;

    public Image Image { get; }

    public Mask Mask { get; }

    public Text Text { get; }

    private SceneObject TextObject { get; }

    public void Reset()
    {
        if (Mask.Enabled)
        {
            Mask.Enabled = false;
        }
    }

    /// <summary>
    /// Places the node over <paramref name="rect"/> (GUI units, y down) of the space <paramref name="toGui"/> maps to
    /// the GUI screen (y down from the top left), whatever its parent node.
    /// </summary>
    public void Place(in Affine toGui, GuiRect rect)
    {
        // Node units run up from its top left corner; the GUI runs down, and the screen up from the bottom.
        var world = Flip * toGui * Affine.Translation(new Vec2(rect.X, rect.Y)) * Affine.Scaling(1, -1);
        var local = Object.Parent is { } parent ? parent.Transform.WorldToLocal * world : world;
        var r = Rect;
        var size = new Vec2(rect.Width, rect.Height);
        if (r.SizeDelta != size)
        {
            r.SizeDelta = size;
        }
        var position = new Vec3(local.Tx, local.Ty, 0);
        if (r.LocalPosition != position)
        {
            r.LocalPosition = position;
        }
        var turn = local.RotationDegrees;
        if (Math.Abs(r.LocalRotation - turn) > 1e-9)
        {
            r.LocalRotation = turn;
        }
        var scale = local.LossyScale;
        var scale3 = new Vec3(scale.X, scale.Y, 1);
        if (r.LocalScale != scale3)
        {
            r.LocalScale = scale3;
        }
    }

    /// <summary>Shows a background of <paramref name="state"/> tinted by <paramref name="tint"/>, hit by the finger when <paramref name="blocks"/>.</summary>
    public void Background(GuiStyle style, GuiStyleState state, Color tint, bool blocks)
    {
        var sprite = state.BackgroundSprite;
        var color = (sprite is not null && state.Background == Color.Clear ? Color.White : state.Background) * tint;
        // A clear background is still hit when it blocks: an invisible button catches taps.
        Show(sprite, color, style.Border, blocks, on: color.A > 0 || blocks);
    }

    /// <summary>Shows a picture tinted by <paramref name="tint"/>.</summary>
    public void Picture(Sprite sprite, Color tint) => Show(sprite, tint, default, blocks: false, on: true);

    /// <summary>Shows <paramref name="content"/> inset by the style's padding, or by <paramref name="padding"/> when given.</summary>
    public void Label(string content, GuiStyle style, GuiStyleState state, Color tint, Padding? padding = null)
    {
        var text = Text;
        var on = content.Length > 0;
        if (text.Enabled != on)
        {
            text.Enabled = on;
        }
        if (!on)
        {
            return;
        }
        text.Content = content;
        text.FontSize = style.FontSize;
        text.Bold = style.Bold;
        text.Alignment = style.Alignment;
        text.Wrap = style.WordWrap;
        text.RichText = style.RichText;
        text.OverflowVertical = true;
        text.Color = state.TextColor * tint;
        var pad = padding ?? style.Padding;
        var r = (RectTransform)TextObject.Transform;
        var inset = new Vec2(-pad.Horizontal, -pad.Vertical);
        var shift = new Vec2((pad.Left - pad.Right) / 2, (pad.Bottom - pad.Top) / 2);
        if (r.AnchorMin != Vec2.Zero || r.AnchorMax != Vec2.One || r.SizeDelta != inset || r.AnchoredPosition != shift)
        {
            r.SetLayout(Vec2.Zero, Vec2.One, shift, inset, new Vec2(0.5, 0.5));
        }
    }

    public void NoLabel()
    {
        if (Text.Enabled)
        {
            Text.Enabled = false;
        }
    }

    private void Show(Sprite? sprite, Color color, Padding border, bool blocks, bool on)
    {
        var image = Image;
        if (image.Enabled != on)
        {
            image.Enabled = on;
        }
        image.Sprite = sprite;
        image.Color = color;
        image.Border = border;
        image.RaycastTarget = blocks;
    }
}
