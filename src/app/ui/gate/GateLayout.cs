using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// Where the parental gate's labels and answer buttons sit in its window, given in the units of a box of
/// <see cref="Width"/> x <see cref="Height"/> and stretched to the window's size.
/// </summary>
public readonly record struct GateLayout(double Width, double Height, GuiRect Caption, GuiRect Description, GuiRect Question, GuiRect FirstAnswer, double AnswerStepX, double AnswerStepY)
{
    /// <summary>The drawing's places: caption on y 64, description on y 104, the question's plate on y 162, answers from 77, 222 every 188 and 90.</summary>
    public static readonly GateLayout Default = new(
        700, 560,
        new GuiRect(120, 34, 460, 60),
        new GuiRect(90, 86, 520, 36),
        new GuiRect(200, 128, 300, 68),
        new GuiRect(77, 222, 170, 70),
        188, 90);

    /// <summary>This layout for a window of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public GateLayout Scaled(double width, double height)
    {
        var sx = width / Width;
        var sy = height / Height;
        return new GateLayout(width, height, Scale(Caption, sx, sy), Scale(Description, sx, sy), Scale(Question, sx, sy), Scale(FirstAnswer, sx, sy), AnswerStepX * sx, AnswerStepY * sy);
    }

    /// <summary>The answer button in <paramref name="row"/> and <paramref name="column"/>, from 0.</summary>
    public GuiRect Answer(int row, int column) => FirstAnswer with { X = FirstAnswer.X + (column * AnswerStepX), Y = FirstAnswer.Y + (row * AnswerStepY) };

    private static GuiRect Scale(GuiRect r, double sx, double sy) => new(r.X * sx, r.Y * sy, r.Width * sx, r.Height * sy);
}
