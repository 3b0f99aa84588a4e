using Project.Commands;

namespace Project.Buttons;

/// <summary>Runs its command on a tap.</summary>
public sealed class ExecuteCommandButton : CustomButton
{
    public ScriptableCommand? command;

    protected override void DoOnClick() => command?.Execute();
}
