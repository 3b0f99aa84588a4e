namespace Project;

/// <summary>A dialog about a game; it fills nothing.</summary>
public sealed class GameDialogContext(Game game) : DialogContext
{
    public Game Game { get; } = game;
}
