using Pello.Engine.Injection;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The gallery's gameplay half as its context sees it: <see cref="PuzzleView"/> is a menu game's gameplay half and
/// so cannot be a view itself, and this view beside it on the same object is the one its mediator serves.
/// </summary>
public sealed class PuzzleViewLink : View
{
    /// <summary>The gameplay half on the same object.</summary>
    public PuzzleView? Gameplay => GetComponent<PuzzleView>();
}
