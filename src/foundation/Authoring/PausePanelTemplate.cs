using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// The app's pause dialogue: the ribboned cream panel over the dimmed screen, with one big green play button that
/// resumes, as a tap beside the panel does. No words: the play button says it all.
/// </summary>
public static class PausePanelTemplate
{
    public const string Name = "PausePanel";

    public const string DialogFile = "art/ui/dialog.svg";

    /// <summary>The dim over the screen: the eyes' dark tone, half seen.</summary>
    private static readonly Color Dim = Color.Hex("#38202B").WithAlpha(0.55f);

    /// <summary>The play button's size and its centre below the panel's top, in the panel's file units: in the middle of the cream.</summary>
    private const double ResumeSize = 200;
    private const double ResumeCentreY = 272;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var blocker = UiTree.Node("Blocker").Attach(new Image { Color = Dim }).Stretch();
        var resume = ServiceArt.Picture("Resume", DialogFile, "resume", hitsPointer: true)
            .Attach(new Button(), new PauseButton { pause = false })
            .Anchor(0.5, 1).Pivot(0.5, 0.5).At(0, -ResumeCentreY).Size(ResumeSize, ResumeSize);
        var body = ServiceArt.Picture("Panel", DialogFile, "dialog", hitsPointer: true).Anchor(0.5, 0.5).With(resume);
        var panel = new PausePanel { pannel = body.Rect(), blocker = blocker };
        return UiTree.Node(Name).Attach(panel).Stretch().With(blocker, body);
    }
}
