using System.Collections.Generic;
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Minigames.Puzzles.Scripts;
using Project;
using Zarn.Rook;

namespace Pello.Rough;

/// <summary>
/// Every game the app carries, registered as the window registers them. The window's own list cannot be handed to
/// an isolated run (its assembly is not one the run loads anew), so a test holds the two lists to be the same.
/// </summary>
public static class CatalogueScenes
{
    public static IReadOnlyList<AppScene> All { get; } =
        [.. ArcadeGames.Scenes, NumbersCatalogue.Scene, PuzzlesCatalogue.Scene, ShapesCatalogue.Scene];
}
