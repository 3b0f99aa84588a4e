/*
 * Plays the numbers game through the launched app with taps and keys, leaving the counting and
 * tracing to NumbersBot and reading the round's state from NumbersBot.Round. Each isolated run
 * launches an app of its own and, in most cases, ends by waiting for the game menu scene. The
 * first test launches twice on one data folder, to prove that stars earned in one run are shown in
 * the next.
 */
using System.IO;
using System.Linq;
using Kovren;
using Minigames.Numerals.Scripts.FruitMechanic;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>The numbers game played from the app's menu through the pointer alone, with its pause dialog at moments of a round.</summary>
public sealed class NumbersFromMenuTests
{
    [Fact]
    public void AChildPlaysTheLastNumbersFromTheMenuGoesRoundToTheFirstAndFindsTheirStarsOnComingBack()
    {
        // The folder is made outside the isolated runs so that both launches and the file checks
        // between them use the same one.
        var data = AppHarness.NewDataFolder();
        Isolated.Run(static data =>
        {
            using var app = MenuLaunch.Launch(NumbersCatalogue.Id, NumbersScene.Name, InstalledGames.All, data);
            Assert.True(AppHands.Find("HomeButton").ActiveInHierarchy);
            // The pause button must be absent while the numbers menu is up, before a round has
            // begun.
            Assert.Null(SceneObject.Find("button.Game_Pause"));
            // Tiles count from 0, so index 7 opens number 8. Playing it leads to 9, and playing 9
            // wraps round to 1.
            app.Tap(SceneObject.FindAll<MiniGamesNumberView>()[7].Object);
            var bot = new NumbersBot(app);
            bot.PlayNumber();
            Assert.Equal(9, NumbersBot.Round.CurrentNumber);
            bot.PlayNumber();
            Assert.Equal(1, NumbersBot.Round.CurrentNumber);
            Home(app);
        }, data);
        // Numbers 8 and 9 sit at indices 7 and 8, so only the last two of nine levels hold three
        // stars.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 3, 3], Levels(data));
        Assert.Contains("\"_currentScore\": 3", File.ReadAllText(Path.Combine(data, NumeralsGameController.GameId + ".json")));
        Isolated.Run(static data =>
        {
            using var app = MenuLaunch.Launch(NumbersCatalogue.Id, NumbersScene.Name, InstalledGames.All, data);
            var tiles = SceneObject.FindAll<MiniGamesNumberView>();
            // Only images filled to exactly 1 are counted; a tile whose saved level is three stars
            // shows nine of them.
            Assert.Equal([0, 0, 0, 0, 0, 0, 0, 9, 9], tiles.Select(static t => t._starsView!.stars.Count(static s => s.FillAmount == 1)));
        }, data);
    }

    [Fact]
    public void APauseHoldsTheRoundARestartBeginsTheNumberAgainAndHomeLeavesFromTheBoxes() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(NumbersCatalogue.Id, NumbersScene.Name, InstalledGames.All);
        app.Tap(SceneObject.FindAll<MiniGamesNumberView>()[2].Object);
        var bot = new NumbersBot(app);
        app.StepUntil(() => SceneObject.FindAll<FruitBehaviour>().Count > 0, "berries in the air", 600);
        app.Step(20);
        app.OpenPauseDialog();
        // ToList takes the positions now. A lazy query would be read again after the steps and
        // prove nothing about the berries having stood still.
        var berries = SceneObject.FindAll<FruitBehaviour>().Select(static b => b.Transform.Position).ToList();
        app.Step(120);
        Assert.Equal(berries, SceneObject.FindAll<FruitBehaviour>().Select(static b => b.Transform.Position).ToList());
        app.Tap("Resume");
        app.StepUntil(() => !Gameplay.Paused, "play again");
        // Ten frames after resuming are enough for the berries to move, which shows that the
        // earlier stillness came from the pause.
        app.Step(10);
        Assert.NotEqual(berries, SceneObject.FindAll<FruitBehaviour>().Select(static b => b.Transform.Position).ToList());

        bot.Count();
        app.OpenPauseDialog();
        app.Tap("Restart");
        // The restart counts as done once play is on, a counting is alive and the Carrier is gone;
        // the number must still be 3, the one opened by index 2.
        app.StepUntil(() => Gameplay.IsPlaying && NumbersBot.Round.Counting.IsAlive() && NumbersBot.Round.Carrier is null, "the number again");
        Assert.Equal(3, NumbersBot.Round.CurrentNumber);
        bot.Count();
        bot.Trace();
        // The counting and tracing are done but no box has been tapped, so Home is tried at the
        // round's last stage.
        app.OpenPauseDialog();
        app.Tap("Home");
        app.WaitForScene("SelectGame", 400);
        // Leaving from a paused round must not carry a changed time scale into the menu.
        Assert.Equal(1, Time.TimeScale);
    });

    [Fact]
    public void TheBackKeyLeavesFromTheNumbersMenuAndPausesDuringARound() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(NumbersCatalogue.Id, NumbersScene.Name, InstalledGames.All);
        app.Tap(SceneObject.FindAll<MiniGamesNumberView>()[0].Object);
        app.StepUntil(() => NumbersBot.Round.Counting.IsAlive(), "the counting");
        app.TapKey(Key.Escape);
        app.StepUntil(() => Gameplay.Paused, "the pause");
        // The dialog gets its PopFrames to open before its Menu button is tapped.
        app.Step(PauseDialog.PopFrames);
        app.Tap("Menu");
        app.WaitForScene(NumbersScene.Name, 400);
        Assert.True(AppHands.Find("Menu").ActiveSelf);
        // The same key now leaves the game, since the numbers menu is up and no round is running
        // to be paused.
        app.TapKey(Key.Escape);
        app.WaitForScene("SelectGame", 400);
    });

    /// <summary>
    /// No number is opened first, so this way out passes through no pause dialog.
    /// </summary>
    [Fact]
    public void TheHomeButtonOfTheNumbersMenuTakesATapBackToTheGameMenu() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(NumbersCatalogue.Id, NumbersScene.Name, InstalledGames.All);
        app.Tap(MenuTemplates.HomeButtonName);
        app.WaitForScene("SelectGame", 400);
    });

    /// <summary>
    /// Waits for the menu scene before returning, so the caller disposes the app only after the
    /// game has been left.
    /// </summary>
    private static void Home(AppHarness app)
    {
        app.OpenPauseDialog();
        app.Tap("Home");
        app.WaitForScene("SelectGame", 400);
    }

    /// <summary>
    /// Gives the stars in level order, index 0 being number 1. A save that can't be read becomes
    /// null and throws at the next line, which fails the test.
    /// </summary>
    private static int[] Levels(string data)
    {
        var saves = Json.TryRead<StarSaves>(File.ReadAllText(Path.Combine(data, SavesController.FileName)), out var record, out _) ? record : null;
        return saves!.Get_Game(NumeralsGameController.GameId)!.levels.Select(static l => l.stars).ToArray();
    }
}
