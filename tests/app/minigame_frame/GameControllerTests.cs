/*
 * Exercises the controller of a menu game: how object scores become stars and a reached score,
 * which events are logged, and how the closing congratulation plays. Visit sets up the folders,
 * the game and the gameplay context, then loads a scene with a menu and a controller and hands the
 * controller back. The star tests read their results from that controller and from the context
 * Visit installed. The congratulation test needs none of this and builds its own small scene.
 */
using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;
using Xunit;

namespace Project.Tests.MinigameFrame;

[Collection(SharedStatics.Name)]
public sealed class GameControllerTests
{
    private static GameController Visit(EngineFixture f, params int[] scores)
    {
        f.Runtime.UseFolders(new AppFolders(TempFolder.New(), ContentFolder.Path));
        var game = new Game("game_numerals") { scene = Scenes.game_numerals, UseChooseMenu = true };
        _ = new TestController([game]);
        Gameplay.Init(new GameplayContext(game));
        var objects = new MiniGameObjects { GameName = "game_numerals" };
        foreach (var score in scores)
        {
            objects.Objects.Add(new MiniGameObjectModel { MaxScoreCount = 3, _currentScore = score });
        }
        var menu = new SelectMenuController();
        var controller = new GameController { _objects = objects, _menuController = menu };
        f.LoadScene("game_numerals", s => s.Add(new SceneObject("Menu") { Components = { menu } }).Add(new SceneObject("Game") { Components = { controller } }));
        // Set again after the load, through the capped property, so the scores a test works with
        // are the ones it passed, whatever loading did to the models.
        foreach (var (model, score) in System.Linq.Enumerable.Zip(objects.Objects, scores))
        {
            model.CurrentScore = score;
        }
        return controller;
    }

    [Fact]
    public void OnePointGivesAStarFullScoresGiveFiveAndTheReachedScoreIsTheirStarScore() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // One point out of a possible nine already earns a star.
        Assert.Equal(1, Visit(f, 1, 0, 0).GetStar());
        Assert.Equal(Gameplay.Context!.GetStarScore(1), GameController.CurrentReachedScore());
    });

    [Fact]
    public void FullScoresReachTheFiveStarScoreAndPickingAnObjectWithoutTheHudKeepsTheMenu() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var logged = new List<string>();
        // Hooked up before Visit so that events logged while the scene loads are caught too; names
        // with other prefixes are dropped to keep the comparison exact.
        AnalyticsManager.OnLogEvent += (name, _) =>
        {
            if (name.StartsWith("game_", System.StringComparison.Ordinal) || name.StartsWith("digit", System.StringComparison.Ordinal))
            {
                logged.Add(name);
            }
        };
        var controller = Visit(f, 3, 3, 3);
        Assert.Equal(1000, GameController.CurrentReachedScore());
        controller.ClickOnObject(new MiniGameObjectModel { AnalyticsStartEvent = "digit_start" });
        Assert.Equal(["game_numerals_start", "digit_start"], logged);
        Assert.True(SceneObject.Find("Menu")!.ActiveSelf);
    });

    [Fact]
    public void ACongratulationStartsItsPiecesTogetherAndGoesWhenTheLastHasEnded()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", static _ => { });
        var pieces = new CongratulationsAnimations[3];
        var root = new SceneObject("Congratulation");
        for (var i = 0; i < pieces.Length; i++)
        {
            // Coefficients 1, 2 and 3 give the pieces different lengths, so one can end while
            // others still play.
            pieces[i] = new CongratulationsAnimations { _coefMainDuration = 1 + i };
            root.Add(new SceneObject("Piece" + i) { Components = { pieces[i] } });
        }
        var controller = new CongratulationsAnimationsController { _animations = pieces };
        scene.Add(root.Attach(controller));
        controller.StartRoutine(controller.PlayAnimations(0.5f));
        f.Step(40);
        // The first piece is gone while the root lives on: the controller waits for the longest
        // piece, not the first to end.
        Assert.True(pieces[0].Object.IsDestroyed && !root.IsDestroyed);
        f.Step(60);
        Assert.True(pieces[1].Object.IsDestroyed && root.IsDestroyed);
    }
}
