using System.Collections.Generic;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Pello.Players;
using Project;
using Project.Controllers;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The playroom played from the menu through the real app and the pointer alone: both variants in turn, and left at moments through the pause dialog.</summary>
public sealed class ToysFromMenuTests
{
    private const int SceneFrameLimit = 600;

    private const int DialogFrames = 30;

    private static string Variant() => CareBot.Runner()!.Object.Parent!.Name;

    [Fact]
    public void TheScriptedPlayerPlaysVariantAThenVariantBFromTheTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(CareCatalogue.ToysId, ToysScene.Name, InstalledGames.All);
        var player = new ToysPlayer();
        var variants = new List<string>();
        for (var visit = 1; visit <= 2; visit++)
        {
            if (visit > 1)
            {
                app.OpenFromMenu(CareCatalogue.ToysId, ToysScene.Name);
            }
            var pictures = 0;
            player.Tour(app, _ =>
            {
                pictures++;
                if (pictures == 1)
                {
                    variants.Add(Variant());
                }
            });
            Assert.Equal(4, pictures);
            Assert.Equal(visit, StoredSettings.GetInt(GameplayUIController.FinishCountKey));
            Assert.Equal(visit, StoredSettings.GetInt(ToysScene.Name + "_count"));
        }
        Assert.Equal(["Scenario A", "Scenario B"], variants);
        Assert.Matches("\"id\": \"fireplace_toys\",\\s*\"levels\": \\[\\s*\\{\\s*\"id\": 0,\\s*\"stars\": 1", app.StoredFile("StarSaves.json"));
    });

    /// <summary>A restart shows the next variant from its first step; home at a later moment leaves for the menu with no star.</summary>
    [Fact]
    public void RestartShowsTheNextVariantAndHomeLeavesWithoutAStar() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(CareCatalogue.ToysId, ToysScene.Name, InstalledGames.All);
        app.StepUntil(static () => CareBot.Runner() is not null, "the script", SceneFrameLimit);
        Assert.Equal("Scenario A", Variant());
        var bot = new CareBot(app);
        app.StepUntil(() => bot.Act() && bot.Gestures >= 2, "two gestures", 60 * 60);
        Pause(app);
        app.Tap("Restart");
        app.StepUntil(static () => CareBot.Runner() is { } r && r.Object.Parent!.Name == "Scenario B", "the next variant", SceneFrameLimit);
        bot = new CareBot(app);
        app.StepUntil(() => bot.Act() && bot.Gestures >= 3, "three gestures", 60 * 60);
        Pause(app);
        app.Tap("Home");
        app.WaitForScene("SelectGame", SceneFrameLimit);
        Assert.Equal(0, StoredSettings.GetInt(GameplayUIController.FinishCountKey));
        Assert.DoesNotMatch("\"id\": \"fireplace_toys\",\\s*\"levels\": \\[\\s*\\{\\s*\"id\": 0,\\s*\"stars\": 1", app.StoredFile("StarSaves.json") ?? string.Empty);
    });

    private static void Pause(AppHarness app)
    {
        app.Tap("button.Game_Pause");
        app.StepUntil(static () => Gameplay.Paused, "the pause", SceneFrameLimit);
        app.Step(DialogFrames);
    }
}
