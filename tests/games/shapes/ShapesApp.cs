using System.Linq;
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Pello.AppTesting;
using Pello.Engine;
using Project;
using Zarn.Rook;

namespace Minigames.Forms.Tests;

/// <summary>The real app booted with the built games, the shapes tile tapped in its menu, and the shapes menu up.</summary>
internal static class ShapesApp
{
    /// <summary>Frames the menu's first glide in takes to settle.</summary>
    private const int GlideFrames = 400;

    public static readonly AppScene[] Games = [.. ArcadeGames.Scenes, NumbersCatalogue.Scene, ShapesCatalogue.Scene];

    /// <summary>Boots the app (on <paramref name="dataFolder"/>, a fresh one when none) and opens the shapes game from its tile.</summary>
    public static AppHarness Launch(string? dataFolder = null, string language = "English")
    {
        var app = AppHarness.Boot(dataFolder, language, Games);
        app.WaitForScene("Splash", AppHarness.BootFrameLimit);
        app.WaitForScene("SelectGame");
        app.Step(GlideFrames);
        Open(app);
        return app;
    }

    /// <summary>Brings the shapes tile to the middle of the carousel if need be and taps it, then waits for the game.</summary>
    public static void Open(AppHarness app) =>
        app.OpenFromMenu(ShapesCatalogue.Id, ShapesScene.Name, AppHarness.BootFrameLimit);

    /// <summary>Taps the menu's tile of the shape <paramref name="name"/> ("mix" for the last).</summary>
    public static void TapTile(AppHarness app, string name)
    {
        var tile = SceneObject.FindAll<MiniGamesFormView>().First(t => name == "mix" ? t.Model is MiniGameMixFormsModel : t.Model?.ObjectPrefab?.Name == name);
        app.Tap(tile.Object);
    }
}
