/*
 * Drives the forms game through rounds on a small hand-built scene and checks which forms each
 * round uses and which levels get a star. Make builds the scene and returns a Run with the game,
 * its round controller, the objects and the mix model. The tests pick an object with
 * ClickOnObject, then end rounds through FinishGameplay or FinishGame directly, so no pointer play
 * is needed. Names and Stars turn the outcome into comparable values. Static state such as
 * GameController.currentModel is shared, which is why the class sits in the SharedStatics
 * collection.
 */
using System.Collections.Generic;
using System.Linq;
using Kovren;
using Minigames.Common;
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;
using Project;
using Project.Controllers;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>
/// Runs of rounds on the frame with the objects circle, square, star and the mix tile: which shapes follow which,
/// where the mix rounds come, which level gets its star, the mix tile with nothing completed, and a restart
/// during a round's ending.
/// </summary>
[Collection(SharedStatics.Name)]
public sealed class RunTests
{
    /// <summary>
    /// The position here becomes the form's _id and its place in Objects: circle 0, square 1, star
    /// 2. The mix model comes after them.
    /// </summary>
    private static readonly string[] Shapes = ["circle", "square", "star"];

    private sealed record Run(FormsGameController Game, DrawingFormsController Round, MiniGameObjects Objects, MiniGameMixFormsModel Mix);

    private static Template FormTemplate(string name, int id) => new(name, () => new SceneObject(name) { Components = { new Form { _id = id, _textKey = name } } });

    private static Run Make(EngineFixture f, int interval = 2)
    {
        Kit.Start(f);
        Gameplay.Init(new TestContext());
        GameplayUIController.ShowPauseButton = static () => { };
        var templates = Shapes.Select((name, i) => FormTemplate(name, i)).ToList();
        // The mix carries star as its own form, which tells its fallback apart from a mix of
        // completed shapes.
        var mix = new MiniGameMixFormsModel { MaxScoreCount = 2, Forms = [templates[2]] };
        var objects = new MiniGameObjects { GameName = "shapes-run", Objects = [.. templates.Select(t => new MiniGameObjectModel { MaxScoreCount = 2, ObjectPrefab = t }), mix] };
        var round = new DrawingFormsController
        {
            _container = Kit.SilentTable(),
            _cameraController = new Template("painter", static () => new SceneObject("painter") { Components = { new DrawingCameraController() } }),
            _congratulationsAnimations = new Template("congratulation", static () =>
            {
                // The piece is both a child of the congratulation and the source of the component
                // listed in _animations, so the controller drives an object inside its own tree.
                var piece = new SceneObject("piece") { Components = { new CongratulationsAnimations() } };
                return new SceneObject("congratulation") { Components = { new CongratulationsAnimationsController { _animations = [piece.GetComponent<CongratulationsAnimations>()!] } }, Children = { piece } };
            }),
        };
        var game = new FormsGameController { _objects = objects, _intervalBetweenGames = interval };
        f.LoadScene(FormsGameController.GameId, s =>
        {
            Kit.Stage(s);
            // The round object starts inactive, and the game gets its reference to it before the
            // game itself joins the scene.
            s.Add(new SceneObject("Gameplay") { Components = { round } }).SetActive(false);
            game._gameplyController = round;
            s.Add(new SceneObject("Controller") { Components = { game } });
        });
        f.Step();
        return new Run(game, round, objects, mix);
    }

    /// <summary>
    /// Sorting the names makes the result independent of the order in which a mix lists its forms.
    /// </summary>
    private static string Names(DrawingFormsController round) => string.Join("+", round.CurrentForms.Select(t => t.Name).Order());

    private static int[] Stars() => [.. new SavesController().Get_Saves().Get_Game(FormsGameController.GameId)!.levels.Select(l => l.stars)];

    [Fact]
    public void ARunMovesOnThroughTheShapesWithAMixOfTheLastTwoEveryTwoRoundsAndStarsTheShapeJustPlayed()
    {
        using var f = new EngineFixture();
        var run = Make(f);
        run.Game.ClickOnObject(run.Objects.Objects[0]);
        var rounds = new List<string> { Names(run.Round) };
        var stars = new List<string>();
        // Seven endings give eight entries in rounds, since the first was noted before the loop,
        // while stars[i] holds the state after ending i + 1.
        for (var i = 0; i < 7; i++)
        {
            run.Game.FinishGameplay();
            rounds.Add(Names(run.Round));
            stars.Add(string.Join("", Stars().Take(9)));
        }
        Assert.Equal(["circle", "square", "circle+square", "star", "circle", "circle+star", "square", "star"], rounds);
        Assert.Equal("100000000", stars[0]);
        // Star positions are saved level indexes, not places in Objects: circle is level 0, but
        // square lights index 6 and star index 7.
        Assert.Equal("100000100", stars[1]);
        Assert.Equal("100000110", stars[3]);
    }

    [Fact]
    public void TheMixTilePlaysTheCompletedShapesOrTheMixsOwnWhileNoneIsCompleted()
    {
        using var f = new EngineFixture();
        var run = Make(f);
        run.Game.ClickOnObject(run.Mix);
        Assert.Equal("star", Names(run.Round));
        // A score of 2 equals MaxScoreCount, so circle and square now count as completed and
        // replace the mix's own star.
        run.Objects.Objects[0].CurrentScore = 2;
        run.Objects.Objects[1].CurrentScore = 2;
        run.Game.ClickOnObject(run.Mix);
        Assert.Equal("circle+square", Names(run.Round));
    }

    [Fact]
    public void ARestartDuringAnAutomaticMixRoundTakesNoMoreFormsThanAreCompleted()
    {
        using var f = new EngineFixture();
        var run = Make(f);
        // Star alone is put at its full score, so the restarted mix is expected to hold star only,
        // although circle and square were the rounds just played.
        run.Objects.Objects[2].CurrentScore = 2;
        run.Game.ClickOnObject(run.Objects.Objects[0]);
        run.Game.FinishGameplay();
        run.Game.FinishGameplay();
        Assert.True(run.Game.PrevGameIsMix);
        GameController.Restart();
        Assert.Equal("star", Names(run.Round));
    }

    [Fact]
    public void ARestartDuringTheEndingStopsItAndTakesTheCongratulationAwaySoTheNewRoundIsNotEnded()
    {
        using var f = new EngineFixture();
        var run = Make(f);
        run.Game.ClickOnObject(run.Objects.Objects[0]);
        f.Step(5);
        run.Round.FinishGame();
        f.Step(10);
        Assert.NotNull(SceneObject.Find("congratulation(Clone)"));
        GameController.Restart();
        // These 240 frames give an ending that survived the restart time to act; the unchanged
        // model and the zero stars show that none did.
        f.Step(60 * 4);
        Assert.Null(SceneObject.Find("congratulation(Clone)"));
        Assert.Same(run.Objects.Objects[0], GameController.currentModel);
        Assert.Equal("circle", Names(run.Round));
        Assert.All(Stars(), s => Assert.Equal(0, s));
    }
}
