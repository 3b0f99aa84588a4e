using System.Collections.Generic;
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Minigames.Puzzles.Scripts;
using Project;
using Zarn.Rook;

namespace Pello.Desktop;

/// <summary>
/// The games this build carries: each one's scene, registered with the app at boot. A game joins the menu by
/// adding its scene here; its catalogue entry in the content's app settings is then shown, the others stay hidden.
/// </summary>
public static class InstalledGames
{
    public static IReadOnlyList<AppScene> All { get; } =
        [.. ArcadeGames.Scenes, NumbersCatalogue.Scene, PuzzlesCatalogue.Scene, ShapesCatalogue.Scene];
}
