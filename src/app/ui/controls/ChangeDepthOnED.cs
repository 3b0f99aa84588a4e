using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>Raises its widget's depth by one while it is enabled.</summary>
public sealed class ChangeDepthOnED : Component
{
    public IWidget? tabObj;

    protected override void OnEnabled() => Shift(1);

    protected override void OnDisabled() => Shift(-1);

    private void Shift(int by)
    {
        if (tabObj is not null)
        {
            tabObj.Depth += by;
        }
    }
}
