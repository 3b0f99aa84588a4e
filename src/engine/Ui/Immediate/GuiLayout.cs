using System;

namespace Pello.Engine.Ui;

/// <summary>
/// Automatic layout for the immediate-style interface: controls stack down the screen or the window they are in,
/// or side by side between <see cref="BeginHorizontal"/> and <see cref="EndHorizontal"/>, at the size their text
/// and style need; labels and buttons take the width there is, and flexible spaces share the room left over.
/// Sizes are measured in the first run of <c>OnGui</c> each frame, so both runs must make the same calls.
/// </summary>
public static class GuiLayout
{
    private static GuiPass Pass => UiSystem.Of().Gui;

    public static void Label(string text, GuiStyle? style = null)
    {
        style ??= Gui.Skin.Label;
        if (Place(text, style) is { } rect)
        {
            Gui.Label(rect, text, style);
        }
    }

    public static bool Button(string text, GuiStyle? style = null)
    {
        style ??= Gui.Skin.Button;
        return Place(text, style) is { } rect && Gui.Button(rect, text, style);
    }

    /// <summary>A space that takes a share of the room the group has left.</summary>
    public static void FlexibleSpace() => Step(0.0, static (tree, _) => tree.Flexible());

    /// <summary>A gap of <paramref name="units"/> along the group.</summary>
    public static void Space(double units) => Step(units, static (tree, u) => tree.Space(u));

    public static void BeginHorizontal() => Step(true, static (tree, horizontal) => tree.Begin(horizontal, default));

    public static void EndHorizontal() => Step(0.0, static (tree, _) => tree.End());

    public static void BeginVertical() => Step(false, static (tree, horizontal) => tree.Begin(horizontal, default));

    public static void EndVertical() => Step(0.0, static (tree, _) => tree.End());

    /// <summary>Records an item that draws nothing in the measuring run, and passes over it in the drawing run.</summary>
    private static void Step<T>(T argument, Action<GuiLayoutTree, T> record)
    {
        if (!Pass.InPass)
        {
            return;
        }
        if (Pass.IsLayoutPass)
        {
            record(Pass.Layout(), argument);
        }
        else
        {
            Pass.Layout().Next();
        }
    }

    /// <summary>Records the control's size in the measuring run (giving none), and gives its rectangle in the drawing run.</summary>
    private static GuiRect? Place(string text, GuiStyle style)
    {
        if (!Pass.InPass)
        {
            return null;
        }
        var tree = Pass.Layout();
        if (!Pass.IsLayoutPass)
        {
            return tree.Next();
        }
        var room = tree.Area.Width - style.Margin.Horizontal;
        var request = new TextRequest(text, style.FontSize, style.Bold, Color.White, style.Alignment, style.WordWrap, false, false, 0, 0, 1, Color.Clear, 0, style.RichText);
        var line = TextImage.Measure(request, 0);
        var width = style.FixedWidth > 0 ? style.FixedWidth : line.X + style.Padding.Horizontal;
        var textHeight = style.WordWrap && width > room ? TextImage.Measure(request, room - style.Padding.Horizontal).Y : text.Length > 0 ? line.Y : style.LineHeight;
        var height = style.FixedHeight > 0 ? style.FixedHeight : textHeight + style.Padding.Vertical;
        tree.Control(new Vec2(width, height), stretchWidth: style.FixedWidth <= 0, style.Margin);
        return null;
    }
}
