/*
 * Boots the app with four test games and a stored last game, waits for the splash and then the
 * menu, and takes a picture of each once its scene is reached.
 */
using Pello.AppTesting;
using Xunit;

namespace Project.Tests.Ui;

public sealed class MenuLookTests
{
    [Fact]
    public void Look() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot(games: [AppHarness.TestGame("game_bees"), AppHarness.TestGame("game_logs"), AppHarness.TestGame("game_river"), AppHarness.TestGame("game_airplane")]);
        Pello.Engine.StoredSettings.SetString("last_played_game", "game_logs");
        app.WaitForScene("Splash", 200);
        app.Picture("look_splash");
        app.WaitForScene("SelectGame", 400);
        app.Step(300);
        app.Picture("look_menu");
    });
}
