using Pello.Engine;

namespace Project;

/// <summary>The plain dialog model: a result, and nothing to fill.</summary>
public class DialogContext : IDialogContext
{
    private ModalResultEnum _modalResult;

    public virtual ModalResultEnum ModalResult
    {
        get => _modalResult;
        set => _modalResult = value;
    }

    public virtual void InitDialog(SceneObject content)
    {
    }
}
