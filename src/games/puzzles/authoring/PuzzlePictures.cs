namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The eight pictures and how each game cuts them: the gallery in 4 to 12 pieces, the easier pictures first, each
/// shipped in a bundle of its own; the jigsaw by its difficulty mode.
/// </summary>
internal static class PuzzlePictures
{
    /// <summary>Before a picture's name in its bundle's name, and in its board's.</summary>
    public const string BundlePrefix = "puzzles_";
    public const string BoardPrefix = "board_";

    /// <summary>The gallery's pictures in menu order, with their grids.</summary>
    public static readonly (string Name, int Columns, int Rows)[] Gallery =
    [
        ("penguin", 2, 2),
        ("balloon", 3, 2),
        ("bear", 3, 2),
        ("hedgehog", 4, 2),
        ("snowman", 4, 2),
        ("fox", 3, 3),
        ("train", 3, 3),
        ("lighthouse", 4, 3),
    ];

    /// <summary>The jigsaw's grids on Easy, Normal and Hard.</summary>
    public static readonly (int Columns, int Rows)[] JigsawGrids = [(2, 2), (3, 2), (3, 3)];

    public static string Bundle(string picture) => BundlePrefix + picture;

    public static string Board(string picture) => BoardPrefix + picture;
}
