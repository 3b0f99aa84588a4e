/*
 * Checks PuzzleView and PuzzleBoardView on a small stage with boards built in code, without the
 * app's menu. Gallery hangs a view on the stage and Board makes templates for it. The slide tests
 * call AddBoard and step the engine to see where the boards stand, the scoring test plays a lone
 * board by dragging, and the last test sends StartGameplay after a bundle that does not exist. The
 * engine fixture has to come first, then the stage, then the view or board that uses the stage's
 * places.
 */
using System.Collections.Generic;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Xunit;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>The gallery's rules: the slide from one board to the next, a board's points, and a picture whose board cannot be had.</summary>
public sealed class GalleryRulesTests
{
    /// <summary>A board's rectangle: eight screens wide, so one step is a screen.</summary>
    private const double BoardWidth = 8 * 1920;

    /// <summary>
    /// Builds a fresh board at each instantiation, slot i taking the piece of index i. The pivot of
    /// 1/16 of 15360 is 960, half a screen, so the board's origin lies in the middle of its first
    /// screen. Slots start at -600 and go 300 apart: two pieces give -600 and -300.
    /// </summary>
    private static Template Board(int pieces) => new("Board", () =>
    {
        var slots = new List<PieceSlot>();
        var board = UiTree.Node("Board").Size(BoardWidth, 1080).Pivot(1.0 / 16, 0.5);
        for (var i = 0; i < pieces; i++)
        {
            var slot = UiTree.Node("Slot " + i).Size(40, 40).At(-600 + (i * 300), 0).Attach(new PieceSlot { _index = i });
            board.Add(slot);
            slots.Add(slot.GetComponent<PieceSlot>()!);
        }
        return board.Attach(new PuzzleBoardView { _puzzlePieces = PuzzleStage.Pieces(pieces), _pieceSlots = slots });
    });

    /// <summary>
    /// The view sits on the same node that it uses as its canvas. A null curve stands for the
    /// linear slide.
    /// </summary>
    private static PuzzleView Gallery(PuzzleStage stage, Curve? curve, double seconds)
    {
        var holder = UiTree.Node("Boards");
        stage.Board.Add(holder);
        return holder.Add(new PuzzleView { _puzzleCanvas = holder, _slotPlaces = stage.PlaceTransforms, _boardSwitchAnimation = curve, _boardSwitchTime = seconds });
    }

    /// <summary>
    /// A short slide without a curve and a longer one with a smooth curve must end in the same
    /// place.
    /// </summary>
    public static TheoryData<string, double> Slides => new() { { "linear", 0.1 }, { "eased", 0.5 } };

    [Theory]
    [MemberData(nameof(Slides))]
    public void TheFirstBoardLiesInPlaceAndEachNextComesAStepToTheRightSlidesInAndEndsExactlyInPlaceAsTheOldOneGoes(string curve, double seconds) => Isolated.Run(static (System.ValueTuple<string, double> c) =>
    {
        using var f = new EngineFixture();
        var stage = PuzzleStage.Make(f, 0);
        var view = Gallery(stage, c.Item1 == "linear" ? null : Curve.Smooth((0, 0), (1, 1)), c.Item2);
        view.AddBoard(Board(2));
        var first = view._views[0];
        Assert.Equal(0, first.Transform.LocalPosition.X);

        view.AddBoard(Board(2));
        var second = view._views[1];
        Assert.Equal(BoardWidth * PuzzleView.StepShare, second.Transform.LocalPosition.X);
        // Three frames are 0.05 seconds at 60 a second, so even the 0.1 second slide is still
        // under way: the new board is short of its place and the old one has begun to move left.
        f.Step(3);
        Assert.InRange(second.Transform.LocalPosition.X, 1, 1920 - 1);
        Assert.True(first.Transform.LocalPosition.X < 0);
        // The slide's full time and a little more, so that the last frame of the movement has
        // surely run.
        stage.Seconds(c.Item2 + 0.1);

        Assert.Equal(0, second.Transform.LocalPosition.X, 6);
        Assert.False(first.IsAlive());
        Assert.Equal([second], view._views);
    }, (curve, seconds));

    [Fact]
    public void ABoardThatComesDuringASlideEndsThatSlideAtOnceSoTheLastBoardRestsInPlaceAlone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var stage = PuzzleStage.Make(f, 0);
        var view = Gallery(stage, null, 0.5);
        view.AddBoard(Board(2));
        view.AddBoard(Board(2));
        var second = view._views[1];
        // Ten frames are about 0.17 of the slide's 0.5 seconds, which leaves the second board
        // midway when the third comes.
        f.Step(10);

        view.AddBoard(Board(2));
        var third = view._views[^1];
        // No frame is stepped between AddBoard and these checks, so the running slide has to be
        // finished inside the call: the first board is off the list and the second stands at
        // exactly 0.
        Assert.Equal([second, third], view._views);
        Assert.Equal(0, second.Transform.LocalPosition.X);
        Assert.Equal(BoardWidth * PuzzleView.StepShare, third.Transform.LocalPosition.X);
        stage.Seconds(0.6);

        Assert.Equal([third], view._views);
        Assert.Equal(0, third.Transform.LocalPosition.X, 6);
        Assert.False(second.IsAlive());
    });

    [Fact]
    public void EveryPlacedPieceIsAPointOnTheStripAndOnThePicturesScoreCappedAtItsMostAndTheLastOneEndsTheBoardOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var finished = 0;
        // One point below the cap at the start: two placed pieces would make 1 + 2 = 3, and the
        // score must stop at 2.
        var model = new PuzzleModel { MaxScoreCount = 2, _currentScore = 1 };
        var stage = PuzzleStage.Make(f, 0);
        var board = Board(2).Instantiate(stage.Board).GetComponent<PuzzleBoardView>()!;
        board.Initialization(stage.PlaceTransforms, () => finished++, null, model);
        Assert.Equal(2, board.PiecesLeft);
        // Copied before play, so that looking a slot up by piece index does not depend on what the
        // board does with its own list.
        var slots = new List<PieceSlot>(board._pieceSlots);

        foreach (var place in new[] { 0, 1 })
        {
            // Which piece waits on which place is not assumed; the piece's own index picks the
            // slot to drag it to.
            var piece = stage.Places[place].GetComponentInChildren<PuzzlePiece>()!;
            stage.Drag(piece.Transform.Position.XY, slots[piece._index].SlotPosition);
        }

        Assert.Equal(0, board.PiecesLeft);
        Assert.True(board.IsCompleted);
        // Counted rather than flagged, so a callback that ran for both pieces would show as 2.
        Assert.Equal(1, finished);
        Assert.Equal(2, model.CurrentScore);
        board.Clear();
        Assert.All(board.SpawnPlaces, static p => Assert.True(p.IsEmpty));
    });

    [Fact]
    public void APictureWhoseBundleIsUnknownIsLoggedItsPanelComesBackAndTheMenuIsToldAndANewPictureReplacesTheStrip() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var stage = PuzzleStage.Make(f, 0);
        var view = Gallery(stage, null, 0.1);
        var panel = UiTree.Node("Panel");
        var loading = UiTree.Node("Loading").Hidden();
        stage.Board.With(panel, loading);
        var failed = 0;
        view._panelCanvas = panel;
        view._loadingAnimation = loading;
        view._loadFailed = () => failed++;
        view.ProgressBar = new Template("Strip", static () => new SceneObject("Strip") { Components = { new LocalProgressBar() } });

        // The same failing picture is started twice. The second start shows that the first failure
        // left the view usable, and it gives the strip a chance to double: two failures are
        // expected but only one strip.
        view.StartGameplay(static () => { }, new PuzzleModel { _assetBundle = "puzzles_nowhere", _assetName = "board_nowhere", MaxScoreCount = 4 });
        f.Step(3);
        view.StartGameplay(static () => { }, new PuzzleModel { _assetBundle = "puzzles_nowhere", _assetName = "board_nowhere", MaxScoreCount = 4 });
        f.Step(3);

        Assert.Equal(2, failed);
        Assert.True(panel.ActiveSelf);
        Assert.False(loading.ActiveSelf);
        Assert.False(view.IsBusy);
        Assert.Single(SceneObject.FindAll<LocalProgressBar>());
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Error && e.Message == "Failed to load puzzle bundle puzzles_nowhere");
    });
}
