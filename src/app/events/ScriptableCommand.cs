namespace Project.Commands;

/// <summary>A command kept as a data asset, so a button can be given one in its scene.</summary>
public abstract class ScriptableCommand : ICommand
{
    public abstract void Execute();
}
