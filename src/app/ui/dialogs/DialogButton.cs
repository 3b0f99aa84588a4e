using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>A button that closes the dialog it sits in with its <see cref="modalResult"/>.</summary>
public sealed class DialogButton : Component, IWidgetClickHandler
{
    public ModalResultEnum modalResult = ModalResultEnum.Ok;

    private DialogController? _dialog;

    public void OnClick()
    {
        _dialog ??= GetComponentInParent<DialogController>();
        _dialog?.Close(modalResult);
    }

    protected override void OnCreated() => WidgetEvents.Of(Object);
}
