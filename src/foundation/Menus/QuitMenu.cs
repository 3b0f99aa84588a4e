using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Answers the back key (Escape) with the quit question in the warning panel: the tick quits the app, the cross
/// or a tap beside the box closes the question, and the back key again closes it too.
/// </summary>
public class QuitMenu : Component
{
    public string localizationKey { get; set; } = "quit_dialogue";

    /// <summary>The question when the text table lacks <see cref="localizationKey"/>.</summary>
    public string defaultMessage { get; set; } = "Do you want to quit ?";

    /// <summary>The question on screen, until the closing panel is gone.</summary>
    public WarningPanel? panel { get; private set; }

    public void ShowQuitDialogue(Key key)
    {
        if (key == Key.Escape)
        {
            ShowQuitDialogue();
        }
    }

    /// <summary>Asks the question, or closes it when it is on screen.</summary>
    public void ShowQuitDialogue()
    {
        if (panel.IsAlive())
        {
            panel!.HideMessage();
            return;
        }
        panel = WarningPanel.Show(LocalizationManager.GetString(localizationKey, defaultMessage), false, true)
            .OnAccept(Platform.Quit, false)
            .OnCancel(null, true)
            .OnFadeClick(null, true);
    }

    public void HideDialogue()
    {
        if (panel.IsAlive())
        {
            panel!.HideMessage();
        }
        panel = null;
    }

    protected override void OnEnabled() => KeyListener.AddKey(Key.Escape, ShowQuitDialogue);

    protected override void OnDisabled() => KeyListener.OnKeyPressed -= ShowQuitDialogue;
}
