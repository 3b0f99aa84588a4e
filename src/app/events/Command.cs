namespace Project.Commands;

/// <summary>Runs commands that may be missing.</summary>
public static class Command
{
    /// <summary>Executes <paramref name="command"/> when one is given.</summary>
    public static void Execute(ICommand? command) => command?.Execute();
}
