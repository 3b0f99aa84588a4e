using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;

namespace Pello.AppTesting;

/// <summary>
/// Opens a game the way a child does: the app booted as shipped, its menu come to rest, the game's tile swiped to
/// the middle of the carousel and tapped, and the game's scene up.
/// </summary>
public static class MenuLaunch
{
    /// <summary>Frames the menu's first glide in takes to settle.</summary>
    private const int GlideFrames = 400;

    /// <summary>Swipes the carousel at most this many times towards a tile.</summary>
    private const int MaxSwipes = 16;

    /// <summary>A swipe's length in screen units, the frames it takes and the frames the row takes to settle after it.</summary>
    private const double SwipeLength = 330;
    private const int SwipeFrames = 10;
    private const int SettleFrames = 120;

    /// <summary>
    /// Boots the app (on <paramref name="dataFolder"/>, a fresh one when none) in <paramref name="language"/> with
    /// <paramref name="games"/> built, and opens the catalogue entry <paramref name="id"/> from its tile, waiting for
    /// its scene <paramref name="scene"/>.
    /// </summary>
    public static AppHarness Launch(string id, string scene, IReadOnlyList<AppScene> games, string? dataFolder = null, string language = "English")
    {
        var app = AppHarness.Boot(dataFolder, language, games);
        app.WaitForScene("Splash", AppHarness.BootFrameLimit);
        app.WaitForScene("SelectGame");
        app.Step(GlideFrames);
        Open(app, id, scene);
        return app;
    }

    /// <summary>In the app's menu: brings the tile of <paramref name="id"/> to the middle if need be and taps it, then waits for <paramref name="scene"/>.</summary>
    public static void Open(AppHarness app, string id, string scene)
    {
        var tile = SceneObject.FindAll<GameView>().First(v => v.Game?.id == id);
        for (var i = 0; i < MaxSwipes && !SceneObject.FindFirst<GameListView>()!.IsFocused(tile); i++)
        {
            var toward = tile.Transform.Position.X > 0 ? -1 : 1;
            var from = new Vec2(Screen.Width / 2, Screen.Height * 0.6);
            app.Drag(from, from + new Vec2(toward * SwipeLength, 0), SwipeFrames);
            app.Step(SettleFrames);
        }
        app.Tap(tile.Object);
        app.WaitForScene(scene, AppHarness.BootFrameLimit);
    }
}
