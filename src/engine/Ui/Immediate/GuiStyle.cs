namespace Pello.Engine.Ui;

/// <summary>
/// The look of an immediate-style control: backgrounds and text colours for its states, type, alignment, the
/// space inside (<see cref="Padding"/>) and round it in automatic layouts (<see cref="Margin"/>), and fixed
/// sizes. Sizes are in the units of the GUI matrix.
/// </summary>
public sealed class GuiStyle
{
    public GuiStyle(string name) => Name = name;

    public string Name { get; }

    public GuiStyleState Normal { get; set; } = new();

    /// <summary>While the finger holds the control.</summary>
    public GuiStyleState Active { get; set; } = new();

    /// <summary>A toggle that is on.</summary>
    public GuiStyleState OnNormal { get; set; } = new();

    public double FontSize { get; set; } = 24;

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool WordWrap { get; set; }

    /// <summary>Reads <c>&lt;b&gt;</c> and <c>&lt;color&gt;</c> markup in the text.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Edges of the background sprite, in its pixels, kept unstretched.</summary>
    public Padding Border { get; set; }

    public Padding Padding { get; set; }

    public Padding Margin { get; set; }

    /// <summary>Width in automatic layouts; 0 takes the width there is.</summary>
    public double FixedWidth { get; set; }

    /// <summary>Height in automatic layouts; 0 fits the text.</summary>
    public double FixedHeight { get; set; }

    /// <summary>A copy to change apart from this one, under <paramref name="name"/> or the same name.</summary>
    public GuiStyle Copy(string? name = null)
    {
        var copy = new GuiStyle(name ?? Name)
        {
            Normal = Normal.Copy(),
            Active = Active.Copy(),
            OnNormal = OnNormal.Copy(),
            FontSize = FontSize,
            Bold = Bold,
            Alignment = Alignment,
            WordWrap = WordWrap,
            RichText = RichText,
            Border = Border,
            Padding = Padding,
            Margin = Margin,
            FixedWidth = FixedWidth,
            FixedHeight = FixedHeight,
        };
        return copy;
    }

    /// <summary>The state shown for a control that is held or not, and on or not.</summary>
    internal GuiStyleState StateFor(bool held, bool on) => held ? Active : on ? OnNormal : Normal;

    /// <summary>The height of one line of this style's text.</summary>
    public double LineHeight => TextImage.Measure(new TextRequest("Ag", FontSize, Bold, Color.White, Alignment, false, false, false, 0, 0, 1, Color.Clear, 0, false), 0).Y;

    /// <summary>The size <paramref name="text"/> takes in this style with its padding, unwrapped, a line for each line end, so a backing can be fitted to it.</summary>
    public Vec2 CalcSize(string text)
    {
        var size = TextImage.Measure(new TextRequest(text, FontSize, Bold, Color.White, Alignment, false, false, false, 0, 0, 1, Color.Clear, 0, RichText), 0);
        return new Vec2(size.X + Padding.Horizontal, size.Y + Padding.Vertical);
    }
}
