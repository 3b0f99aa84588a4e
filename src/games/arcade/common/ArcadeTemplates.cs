using Pello.Engine;
using Pello.Engine.Ui;

namespace Zarn.Rook;

/// <summary>
/// The popups every arcade game shares, as resources: the score popup that flies to the score ("+N" set by the
/// rules) and the two fixed time labels. They fade and scale as <see cref="vq_screenMessage"/>s.
/// </summary>
public static class ArcadeTemplates
{
    public const string ScoreValuePath = "Assets/ScoreValue";
    public const string TimerPlusPath = "Assets/TimerValue+5";
    public const string TimerMinusPath = "Assets/TimerValue-5";

    /// <summary>Height of the popup type in world units (screen pixels at the arcade camera).</summary>
    private const double FontSize = 54;

    private const double OutlineWidth = 5;

    /// <summary>Popups grow by half as they fade.</summary>
    private const float FinalScale = 1.5f;

    /// <summary>
    /// The score popup's hold and fade, in seconds of play: it holds, whole, for its one-second flight to the HUD's
    /// score pill and slips in under the pill's lower edge (the HUD is drawn over the world), then fades there, out
    /// of sight, without growing, so that nothing of it shows below the pill.
    /// </summary>
    private const float ScoreHoldSeconds = 1, ScoreFadeSeconds = 0.5f, ScoreFinalScale = 1;

    private static readonly Color ScoreColor = Color.Hex("#FFCB35");
    private static readonly Color ScoreEdge = Color.Hex("#F3A425");
    private static readonly Color TimeColor = Color.Hex("#5FD0C3");
    private static readonly Color TimeEdge = Color.Hex("#14868E");
    private static readonly Color LossColor = Color.Hex("#FF868C");
    private static readonly Color LossEdge = Color.Hex("#C72C4D");

    public static Template ScoreValue => Require(ScoreValuePath);

    public static Template TimerPlus => Require(TimerPlusPath);

    public static Template TimerMinus => Require(TimerMinusPath);

    /// <summary>Makes the three templates resources, once per run.</summary>
    public static void Register()
    {
        if (Resources.Load<Template>(ScoreValuePath) is not null)
        {
            return;
        }
        Resources.Register(ScoreValuePath, new Template("ScoreValue", static () => ScorePopup()));
        Resources.Register(TimerPlusPath, new Template("TimerValue+5", static () => Popup("TimerValue+5", "+5", TimeColor, TimeEdge)));
        Resources.Register(TimerMinusPath, new Template("TimerValue-5", static () => Popup("TimerValue-5", "-5", LossColor, LossEdge)));
    }

    private static Template Require(string path)
    {
        Register();
        return Resources.Load<Template>(path)!;
    }

    private static SceneObject ScorePopup()
    {
        var popup = Popup("ScoreValue", string.Empty, ScoreColor, ScoreEdge);
        var message = popup.GetComponent<vq_screenMessage>()!;
        message._transformationDelay = ScoreHoldSeconds;
        message.lifeTime = ScoreFadeSeconds;
        message.finalScale = ScoreFinalScale;
        return popup;
    }

    private static SceneObject Popup(string name, string text, Color color, Color edge) => new(name)
    {
        Components = { new vq_screenMessage { text = text, color = color, finalScale = FinalScale } },
        Children =
        {
            new SceneObject("Text")
            {
                Components =
                {
                    new TextRenderer
                    {
                        FontSize = FontSize,
                        Bold = true,
                        OutlineColor = edge,
                        OutlineWidth = OutlineWidth,
                        SortingLayer = ArcadeLayers.Popups,
                    },
                },
            },
        },
    };
}
