using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Buttons;

/// <summary>A canvas button of the session: its click runs <see cref="OnClick"/>, bound when the object is made.</summary>
public abstract class SessionButton : Component
{
    protected abstract void OnClick();

    protected override void OnCreated() => GetComponent<Button>()?.Clicked.AddListener(OnClick);
}
