using Pello.Engine;
using Project;

namespace Minigames.Puzzles.Scripts.PuzzleBehaviour;

/// <summary>The jigsaw's tuning for one difficulty mode: the series plays <see cref="CountPuzzles"/> + 1 pictures.</summary>
public sealed class PuzzlesGameParameters : GameParametersBase
{
    [JsonField]
    public int CountPuzzles = 2;
}
