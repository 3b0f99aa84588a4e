using Pello.AppTesting;
using Project;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>The real app booted with the built games, a puzzle game's tile tapped in its menu, and its scene up.</summary>
internal static class PuzzlesApp
{
    /// <summary>Frames the menu's first glide in takes to settle.</summary>
    private const int GlideFrames = 400;

    public static readonly AppScene[] Games = [PuzzlesCatalogue.Scene];

    /// <summary>Boots the app (on <paramref name="dataFolder"/>, a fresh one when none) and opens the catalogue entry <paramref name="id"/> from its tile.</summary>
    public static AppHarness Launch(string id, string? dataFolder = null, string language = "English")
    {
        var app = AppHarness.Boot(dataFolder, language, Games);
        app.WaitForScene("Splash", AppHarness.BootFrameLimit);
        app.WaitForScene("SelectGame");
        app.Step(GlideFrames);
        Open(app, id);
        return app;
    }

    /// <summary>Brings the tile of <paramref name="id"/> to the middle of the carousel if need be and taps it, then waits for the game.</summary>
    public static void Open(AppHarness app, string id) =>
        app.OpenFromMenu(id, PuzzlesScene.Name, AppHarness.BootFrameLimit);
}
