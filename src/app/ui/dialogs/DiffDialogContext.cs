using Pello.Engine;

namespace Project;

/// <summary>A newly opened difficulty mode: the dialog's mode view shows it.</summary>
public sealed class DiffDialogContext(DifficultyMode mode) : DialogContext
{
    public DifficultyMode Mode { get; } = mode;

    public override void InitDialog(SceneObject content)
    {
        if (NewDiffLevelView.GetView(content) is { } view)
        {
            view.Mode = Mode;
            view.UpdateView();
        }
    }
}
