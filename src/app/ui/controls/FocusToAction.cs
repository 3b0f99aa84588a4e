using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Actions;

/// <summary>A click on its object brings <see cref="target"/> to its parent's middle.</summary>
public sealed class FocusToAction : Component, IWidgetClickHandler
{
    public SceneObject? target;

    public void OnClick() => Control.FocusControl(target);
}
