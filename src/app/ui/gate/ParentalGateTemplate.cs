/*
 * Builds the scene object that carries the parental gate, its question source and its skin. The
 * skin's pictures come from parts of one vector drawing, and its styles are registered under the
 * name constants that ParentalGate looks up when it draws, so a style left out here would be
 * missing there.
 */
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// The app's one parental gate: a cream board with the question on its plate and nine blue answer buttons, a
/// red close button on its corner. The boot places it once; it keeps itself across scenes.
/// </summary>
public static class ParentalGateTemplate
{
    public const string Name = "ParentalGate";

    private const string DialogFile = "art/ui/dialog.svg";

    /// <summary>Texture pixels per file unit: sharp up to twice the screen's size.</summary>
    private const double Sharpness = 2;

    private const double CloseSize = 84;

    private static readonly Color Ink = Color.Hex("#38202B");
    private static readonly Color Pressed = Color.Hex("#97D4FF");

    public static Template Create() => new(Name, Build);

    /// <summary>
    /// Both components must share one object, because the gate finds its goal with GetComponent on
    /// its first frame and opens no window without one.
    /// </summary>
    private static SceneObject Build() => new(Name) { Components = { new ParentalGate { skin = Skin() }, new MathGateGoal() } };

    private static GuiSkin Skin()
    {
        var art = VectorArt.Load(DialogFile);
        // Works on a copy, so the gate's styles stay out of the default skin.
        var skin = GuiSkin.Default.Copy();
        // The answers drawn on the board are hidden, since the gate draws its own buttons over it.
        skin.Add(new GuiStyle(ParentalGate.WindowStyle) { Normal = Background(art?.Part("parent_gate")?.Hide("parent_gate_answers")) });
        var answer = Picture(art, "gate_answer");
        skin.Add(new GuiStyle(ParentalGate.ButtonStyle)
        {
            Normal = Background(answer, Color.White),
            Active = new GuiStyleState { BackgroundSprite = answer, Background = Pressed, TextColor = Color.White },
            FontSize = 42,
            Bold = true,
            Alignment = TextAnchor.MiddleCenter,
            Padding = new Padding(0, 0, 0, 6),
        });
        // The gate takes a fixed width above zero as the button's size and sets it flush right:
        // 682.6667 - 84 puts its left edge at 598.6667.
        skin.Add(new GuiStyle(ParentalGate.CloseButtonStyle)
        {
            Normal = Background(Picture(art, "gate_close")),
            Active = new GuiStyleState { BackgroundSprite = Picture(art, "gate_close"), Background = Pressed },
            FixedWidth = CloseSize,
            FixedHeight = CloseSize,
        });
        skin.Add(Label(ParentalGate.CaptionStyle, 40, bold: true));
        skin.Add(Label(ParentalGate.DescriptionStyle, 24, bold: false));
        skin.Add(Label(ParentalGate.QuestionStyle, 52, bold: true));
        return skin;
    }

    /// <summary>
    /// A missing drawing or part gives null, which leaves the style without a sprite but keeps its
    /// text settings.
    /// </summary>
    private static Sprite? Picture(VectorArt? art, string id) => art?.Part(id)?.ToSprite(Sharpness);

    private static GuiStyleState Background(ArtPart? part) => Background(part?.ToSprite(Sharpness), Ink);

    private static GuiStyleState Background(Sprite? sprite, Color? text = null) => new() { BackgroundSprite = sprite, TextColor = text ?? Ink };

    private static GuiStyle Label(string name, double size, bool bold) =>
        new(name) { FontSize = size, Bold = bold, Alignment = TextAnchor.MiddleCenter, WordWrap = true, Normal = new GuiStyleState { TextColor = Ink } };
}
