using System.Collections.Generic;
using Minigames.Numerals.Scripts;

namespace Minigames.Puzzles.Scripts;

/// <summary>The gallery's object list: every object is a <see cref="PuzzleModel"/>.</summary>
public sealed class PuzzleListModel : MiniGameObjects, IPuzzleListModel
{
    public IEnumerable<IPuzzleModel> Puzzles
    {
        get
        {
            foreach (var model in Objects)
            {
                yield return (IPuzzleModel)model;
            }
        }
    }

    /// <summary>The pictures that are <paramref name="model"/>, in list order.</summary>
    public IEnumerable<IPuzzleModel> GetPuzzles(IPuzzleModel model)
    {
        foreach (var puzzle in Puzzles)
        {
            if (ReferenceEquals(puzzle, model))
            {
                yield return puzzle;
            }
        }
    }
}
