using Pello.Engine;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// A board as a content bundle ships it: the name of its picture, an SVG drawing in the same bundle, and the grid
/// the picture is cut into. Bundles hold data only, so the board's objects are made from this record by the game.
/// </summary>
public sealed class BoardRecord
{
    /// <summary>The fewest and most pieces a board may have.</summary>
    public const int MinPieces = 4, MaxPieces = 12;

    /// <summary>The picture's entry in the board's bundle.</summary>
    [JsonField]
    public string picture = string.Empty;

    [JsonField]
    public int columns;

    [JsonField]
    public int rows;

    /// <summary>The number of pieces the grid gives.</summary>
    public int Pieces => columns * rows;

    /// <summary>Whether the record names a picture and a grid of 4 to 12 pieces, at most 8 a side.</summary>
    public bool IsValid => picture.Length > 0
        && columns is >= PieceCutter.MinCells and <= PieceCutter.MaxCells
        && rows is >= PieceCutter.MinCells and <= PieceCutter.MaxCells
        && Pieces is >= MinPieces and <= MaxPieces;
}
