using Project.Collections;

namespace Project.Commands;

/// <summary>A history of commands; an empty one answers none.</summary>
public sealed class CommandHistory(int size) : History<ICommand?>(size, null)
{
}
