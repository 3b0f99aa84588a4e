using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// A set of named styles for the immediate-style interface. The built-in names are "label", "button", "toggle",
/// "box", "window", "horizontalslider", "horizontalsliderthumb" and "verticalscrollbarthumb"; a skin may hold
/// any others ("closeButton", "captionLabel") that code asks for by name. <see cref="Default"/> is the look of
/// the app: pale panels, dark ink, round-cornered colours.
/// </summary>
public sealed class GuiSkin
{
    private readonly Dictionary<string, GuiStyle> _styles = [];

    /// <summary>A skin with the built-in styles in the app's look.</summary>
    public static GuiSkin Default => RuntimeState.Of<DefaultSkin>().Skin;

    /// <summary>The style of that name, or none.</summary>
    public GuiStyle? Find(string name) => _styles.GetValueOrDefault(name);

    /// <summary>The style of that name; a missing one is logged and the plain label style stands in.</summary>
    public GuiStyle this[string name]
    {
        get
        {
            if (_styles.TryGetValue(name, out var style))
            {
                return style;
            }
            Log.Error($"The GUI skin has no style \"{name}\".");
            return _styles.GetValueOrDefault("label") ?? new GuiStyle(name);
        }
    }

    /// <summary>Adds or replaces the style of <paramref name="style"/>'s name.</summary>
    public void Add(GuiStyle style) => _styles[style.Name] = style;

    public GuiStyle Label => this["label"];

    public GuiStyle Button => this["button"];

    public GuiStyle Toggle => this["toggle"];

    public GuiStyle Box => this["box"];

    public GuiStyle Window => this["window"];

    public GuiStyle HorizontalSlider => this["horizontalslider"];

    public GuiStyle HorizontalSliderThumb => this["horizontalsliderthumb"];

    public GuiStyle VerticalScrollbarThumb => this["verticalscrollbarthumb"];

    /// <summary>A copy whose styles can be changed apart from this skin's.</summary>
    public GuiSkin Copy()
    {
        var copy = new GuiSkin();
        foreach (var style in _styles.Values)
        {
            copy.Add(style.Copy());
        }
        return copy;
    }

    private static GuiSkin MakeDefault()
    {
        var skin = new GuiSkin();
        var inset = Padding.All(8);
        skin.Add(new GuiStyle("label") { Padding = new Padding(4, 4, 2, 2), WordWrap = true, Normal = { TextColor = UiColors.Ink } });
        skin.Add(new GuiStyle("button")
        {
            Alignment = TextAnchor.MiddleCenter,
            Bold = true,
            Padding = inset,
            Margin = Padding.All(4),
            Normal = { Background = UiColors.PanelShade, TextColor = UiColors.Ink },
            Active = { Background = UiColors.Sun, TextColor = UiColors.Ink },
            OnNormal = { Background = UiColors.Teal, TextColor = Color.White },
        });
        skin.Add(skin.Button.Copy("toggle"));
        skin.Add(new GuiStyle("box") { Alignment = TextAnchor.UpperCenter, Padding = inset, Normal = { Background = UiColors.PanelShade.WithAlpha(0.8f), TextColor = UiColors.Ink } });
        skin.Add(new GuiStyle("window") { Alignment = TextAnchor.UpperCenter, Bold = true, Padding = new Padding(16, 16, 44, 16), Normal = { Background = UiColors.Panel, TextColor = UiColors.Ink } });
        skin.Add(new GuiStyle("horizontalslider") { FixedHeight = 12, Margin = Padding.All(4), Normal = { Background = UiColors.PanelShade } });
        skin.Add(new GuiStyle("horizontalsliderthumb") { FixedWidth = 28, Normal = { Background = UiColors.Teal }, Active = { Background = UiColors.TealShade } });
        skin.Add(new GuiStyle("verticalscrollbarthumb") { FixedWidth = 10, Normal = { Background = UiColors.Teal.WithAlpha(0.7f) } });
        return skin;
    }

    private sealed class DefaultSkin : StateOnlySystem
    {
        public GuiSkin Skin { get; } = MakeDefault();
    }
}
