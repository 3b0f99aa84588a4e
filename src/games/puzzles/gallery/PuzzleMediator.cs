using Pello.Engine.Injection;

namespace Minigames.Puzzles.Scripts;

/// <summary>The mediator of the gallery's gameplay half; it adds nothing to it.</summary>
public sealed class PuzzleMediator : Mediator<PuzzleViewLink>
{
}
