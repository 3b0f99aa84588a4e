using Minigames.Numerals.Scripts;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.AppTesting;
using Pello.Engine;
using Xunit;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>Frames in which the games wait for the child allocate nothing: the gallery's menu and a board, the jigsaw between hints.</summary>
public sealed class PuzzlesSteadyFrameTests
{
    [Fact]
    public void TheGallerysMenuAndABoardWaitingForTheFingerAllocateNothing() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.GalleryId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        // Pello's first blinks and looks ask for their pictures; after them the room is still.
        app.Step(600);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => app.Step(), framesPerWindow: 120));
        app.Tap(SceneObject.FindAll<MiniGamesObjectView>()[3].Object);
        var view = SceneObject.FindFirst<PuzzleView>()!;
        app.StepUntil(() => !view.IsBusy && view._views.Count == 1, "the hedgehog's board");
        new PuzzleBot(app).PlaceOne();
        app.Step(60);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => app.Step(), framesPerWindow: 120));
    });

    [Fact]
    public void TheJigsawWaitingForTheFingerBeforeItsHintAllocatesNothing() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.JigsawId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        var game = SceneObject.FindFirst<GameMenuController>()!;
        app.StepUntil(() => game.CurrentPuzzle is not null, "the first picture", 400);
        new PuzzleBot(app).PlaceOne();
        app.Step(30);
        ArtSystem.Of().CompletePending();
        // The hint comes five seconds after a piece is placed: three seconds fit before it. Pello's reactions in
        // them (her return to rest, her idle one after six seconds without a touch) each lay a fresh animation state
        // once, at frames that shift with how long the placing took; a dozen short windows leave still ones between.
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => app.Step(), framesPerWindow: 15, windows: 12));
        Assert.Null(game.CurrentPuzzle!.CurrentHand);
    });
}
