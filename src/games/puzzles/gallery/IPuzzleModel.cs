namespace Minigames.Puzzles.Scripts;

/// <summary>A gallery picture's board: the content bundle that holds it and the board's name in that bundle.</summary>
public interface IPuzzleModel
{
    string AssetBundle { get; }

    string AssetName { get; }
}
