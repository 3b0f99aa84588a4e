using System.Collections.Generic;

namespace Minigames.Puzzles.Scripts;

/// <summary>The gallery's pictures, in menu order.</summary>
public interface IPuzzleListModel
{
    IEnumerable<IPuzzleModel> Puzzles { get; }
}
