using System;

namespace Pello.Engine.Ui;

/// <summary>
/// The immediate-style interface, for windows written as code that runs every frame in a component's
/// <c>OnGui</c>: each call draws a control now and a button answers true in the frame it is clicked.
/// Rectangles are in GUI units, y counted down from the top left, mapped to the screen by <see cref="Matrix"/>
/// (none: screen units). Drawers of lower <see cref="Depth"/> lie above; within one, later calls draw above
/// earlier ones. It draws on canvases of the interface toolkit above all others, so its buttons keep taps from
/// what lies beneath, and it follows the finger itself, so it answers while the event system is switched off.
/// Outside <c>OnGui</c> calls do nothing.
/// </summary>
public static class Gui
{
    private static GuiPass Pass => UiSystem.Of().Gui;

    /// <summary>True in the first run of <c>OnGui</c> each frame, which measures automatic layouts: nothing draws and no control answers.</summary>
    public static bool IsLayoutPass => Pass.IsLayoutPass;

    /// <summary>The map from GUI units to screen units, y down; identity at the start of each pass.</summary>
    public static Affine Matrix
    {
        get => Pass.Matrix;
        set => Pass.Matrix = value;
    }

    /// <summary>The order of this drawer among the others: lower lies above; 0 at the start of each pass.</summary>
    public static int Depth
    {
        get => Pass.Depth;
        set => Pass.Depth = value;
    }

    /// <summary>The tint of the controls drawn from now on; white at the start of each pass.</summary>
    public static Color Color
    {
        get => Pass.Color;
        set => Pass.Color = value;
    }

    /// <summary>The styles controls take when none is given; <see cref="GuiSkin.Default"/> at the start of each pass.</summary>
    public static GuiSkin Skin
    {
        get => Pass.Skin ?? GuiSkin.Default;
        set => Pass.Skin = value ?? GuiSkin.Default;
    }

    public static void Label(GuiRect rect, string text, GuiStyle? style = null)
    {
        if (Ready())
        {
            Pass.Label(rect, text, style ?? Skin.Label);
        }
    }

    /// <summary>A plain panel with an optional text, in the "box" style.</summary>
    public static void Box(GuiRect rect, string text = "", GuiStyle? style = null)
    {
        if (Ready())
        {
            Pass.Box(rect, text, style ?? Skin.Box);
        }
    }

    /// <summary>A button: true in the frame the finger lifts over it after going down on it.</summary>
    public static bool Button(GuiRect rect, string text, GuiStyle? style = null) => Ready() && Pass.Button(rect, text, style ?? Skin.Button);

    /// <summary>A button that shows <paramref name="value"/>; gives it turned over in the frame it is clicked.</summary>
    public static bool Toggle(GuiRect rect, bool value, string text, GuiStyle? style = null) => Ready() ? Pass.Toggle(rect, value, text, style ?? Skin.Toggle) : value;

    /// <summary>A slider from <paramref name="min"/> (left) to <paramref name="max"/>; the finger on it sets the value it gives.</summary>
    public static double HorizontalSlider(GuiRect rect, double value, double min, double max, GuiStyle? track = null, GuiStyle? thumb = null) =>
        Ready() ? Pass.HorizontalSlider(rect, value, min, max, track ?? Skin.HorizontalSlider, thumb ?? Skin.HorizontalSliderThumb) : value;

    /// <summary>Draws <paramref name="texture"/> stretched over the rectangle, tinted by <see cref="Color"/>.</summary>
    public static void DrawTexture(GuiRect rect, Texture texture)
    {
        if (Ready())
        {
            Pass.DrawTexture(rect, texture);
        }
    }

    /// <summary>Draws <paramref name="sprite"/> stretched over the rectangle, tinted by <see cref="Color"/>.</summary>
    public static void DrawTexture(GuiRect rect, Sprite sprite)
    {
        if (Ready())
        {
            Pass.DrawSprite(rect, sprite);
        }
    }

    /// <summary>
    /// A window that alone takes the finger while it shows: <paramref name="contents"/> draws inside it, in units
    /// from its top left corner, with automatic layouts inside its style's padding. Gives its rectangle.
    /// </summary>
    public static GuiRect ModalWindow(int id, GuiRect rect, Action<int> contents, string title = "", GuiStyle? style = null) =>
        Ready() ? Pass.ModalWindow(id, rect, contents, title, style ?? Skin.Window) : rect;

    /// <summary>
    /// Opens a view of <paramref name="view"/> through <paramref name="position"/>: what is drawn until
    /// <see cref="EndScrollView"/> is in the view's units, clipped to the position. A drag of the finger that starts
    /// in it scrolls it; gives the scroll position, kept within the view.
    /// </summary>
    public static Vec2 BeginScrollView(GuiRect position, Vec2 scroll, GuiRect view, GuiStyle? thumb = null) =>
        Ready() ? Pass.BeginScrollView(position, scroll, view, thumb ?? Skin.VerticalScrollbarThumb) : scroll;

    public static void EndScrollView()
    {
        if (Ready())
        {
            Pass.EndScrollView();
        }
    }

    private static bool Ready()
    {
        if (Pass.InPass)
        {
            return true;
        }
        Log.Error("Gui controls are drawn from OnGui only.");
        return false;
    }
}
