using Pello.Engine.Injection;

namespace Minigames.Puzzles.Scripts;

/// <summary>The mediator of a board; it adds nothing to it.</summary>
public sealed class PuzzleBoardMediator : Mediator<PuzzleBoardView>
{
}
