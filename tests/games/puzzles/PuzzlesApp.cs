using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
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
    public static void Open(AppHarness app, string id)
    {
        var tile = SceneObject.FindAll<GameView>().First(v => v.Game?.id == id);
        for (var i = 0; i < 16 && !SceneObject.FindFirst<GameListView>()!.IsFocused(tile); i++)
        {
            var toward = tile.Transform.Position.X > 0 ? -1 : 1;
            var from = new Vec2(Screen.Width / 2, Screen.Height * 0.6);
            app.Drag(from, from + new Vec2(toward * 330, 0), 10);
            app.Step(120);
        }
        app.Tap(tile.Object);
        app.WaitForScene(PuzzlesScene.Name, AppHarness.BootFrameLimit);
    }
}
