using Pello.Engine;

namespace Project;

/// <summary>A dialog's model: it fills the dialog's content when the dialog starts and holds how it was closed.</summary>
public interface IDialogContext
{
    void InitDialog(SceneObject content);

    ModalResultEnum ModalResult { get; set; }
}
