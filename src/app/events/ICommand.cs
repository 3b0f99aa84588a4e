namespace Project.Commands;

/// <summary>An action that can be run later, by a button or from a history.</summary>
public interface ICommand
{
    void Execute();
}
