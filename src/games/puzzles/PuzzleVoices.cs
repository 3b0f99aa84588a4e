using System.Collections.Generic;

namespace Minigames.Puzzles.Scripts;

/// <summary>The voice lines of the puzzle games by their ids in the games' sound table, each a clip of the app's voices with <see cref="ClipPrefix"/> before it.</summary>
public static class PuzzleVoices
{
    /// <summary>Before a line's id in the name of its clip: "start" is the clip "puzzles_start".</summary>
    public const string ClipPrefix = "puzzles_";

    /// <summary>The gallery: "pick a picture" at the menu, "let's put it together" at each board.</summary>
    public const string ChoosePuzzle = "choose_puzzle";
    public const string AssemblyPuzzle = "assembly_puzzle";

    /// <summary>The jigsaw: the greeting at the start, and "this is" before a finished picture's name.</summary>
    public const string Start = "start";
    public const string This = "this";

    /// <summary>The pictures, each named by a line of its own name.</summary>
    public static readonly string[] Pictures = ["penguin", "bear", "balloon", "train", "hedgehog", "fox", "snowman", "lighthouse"];

    /// <summary>Every line the games say.</summary>
    public static IEnumerable<string> All()
    {
        yield return ChoosePuzzle;
        yield return AssemblyPuzzle;
        yield return Start;
        yield return This;
        foreach (var picture in Pictures)
        {
            yield return picture;
        }
    }
}
