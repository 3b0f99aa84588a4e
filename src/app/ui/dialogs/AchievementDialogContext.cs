using Pello.Engine;

namespace Project;

/// <summary>The detail of one achievement: the dialog's achievement card shows it.</summary>
public sealed class AchievementDialogContext(Achievement achievement) : DialogContext
{
    public Achievement Achievement { get; } = achievement;

    public override void InitDialog(SceneObject content)
    {
        if (content.GetComponentInChildren<AchievementView>() is { } view)
        {
            view.Achievement = Achievement;
            view.UpdateView();
        }
    }
}
