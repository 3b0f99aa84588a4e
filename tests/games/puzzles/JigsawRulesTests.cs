/*
 * Checks the jigsaw's rules on a stage with three places, using real pointer drags and stepped
 * frames. Started builds a puzzle over the stage's slots and initializes it; the tests then drag
 * pieces, let the engine run for as long as a flight or a hint takes, and look at pieces, slots
 * and places. PuzzlePiece.item, a static field, holds the piece being dragged and links a drag to
 * the drop on a slot, so several tests check that it is cleared. The last test runs a
 * GameMenuController over pictures made in code to check the length of a series.
 */
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Xunit;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>The jigsaw's rules through the pointer: snapping, flying back, refilling the places, the series and the hint.</summary>
public sealed class JigsawRulesTests
{
    /// <summary>A puzzle of <paramref name="pieces"/> pieces on the stage's board, started on its places.</summary>
    private static Puzzle Started(PuzzleStage stage, int pieces, System.Action? finished = null, Template? hand = null)
    {
        // The slots go into a list of the puzzle's own. Initialization has to follow, as it puts
        // the first pieces on the places; with no hand template given, the puzzle gets none to
        // show.
        var puzzle = stage.Board.Add(new Puzzle { _puzzlePieces = PuzzleStage.Pieces(pieces), _pieceSlots = [.. stage.Slots] });
        puzzle.Initialization(stage.PlaceTransforms, finished ?? (static () => { }), hand);
        return puzzle;
    }

    /// <summary>
    /// Finds the place where the piece of this index waits, as the tests do not assume the order in
    /// which pieces are dealt. Gives -1 if the piece is on no place.
    /// </summary>
    private static int PlaceOf(Puzzle puzzle, int index) => new List<SpawnPlace>(puzzle.SpawnPlaces).FindIndex(p => p.CurrentPiecesIndex == index);

    /// <summary>World units from the slot (along x) where piece 0 is let go, and whether it snaps in.</summary>
    public static TheoryData<double, bool> Releases => new() { { 0, true }, { 10.7, true }, { -10.7, true }, { 10.8, false }, { 14, false } };

    /// <summary>
    /// The rows close in on the snap distance from both sides: 10.7 units off still snaps, to the
    /// left as to the right, and 10.8 does not. The arguments travel as a tuple because the static
    /// lambda can't capture them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Releases))]
    public void APieceLetGoWithinItsSnapDistanceOfItsSlotSnapsInAndAnyOtherFliesBackToItsPlaceAsAThumbnail(double offset, bool snaps) => Isolated.Run(static (System.ValueTuple<double, bool> c) =>
    {
        using var f = new EngineFixture();
        var stage = PuzzleStage.Make(f, 2);
        var puzzle = Started(stage, 2);
        var place = PlaceOf(puzzle, 0);
        var piece = stage.Waiting(place)!;
        var thumbnail = piece.StartScale;
        // A waiting piece is scaled down to a width of 300, so its scale is 300 over the piece's
        // full width.
        Assert.Equal(300 / PuzzleStage.PieceSize.X, thumbnail.X, 6);

        stage.Drag(piece.Transform.Position.XY, stage.Slots[0].SlotPosition + new Vec2(c.Item1, 0));
        // Waits out the flight and a little more, so that a refused piece is at rest when it is
        // checked.
        stage.Seconds(PuzzlePiece.FlyBackSeconds + 0.1);

        Assert.Equal(c.Item2, piece.IsDropped);
        Assert.Null(PuzzlePiece.item);
        if (c.Item2)
        {
            // A snapped piece becomes a child of its slot and takes the slot's exact position,
            // even when let go 10.7 units away.
            Assert.Same(stage.Slots[0].Object, piece.Object.Parent);
            Assert.Equal(stage.Slots[0].SlotPosition, piece.Transform.Position.XY);
            Assert.False(stage.Slots[0].IsEmpty);
            Assert.Equal(1, puzzle.PiecesLeft);
        }
        else
        {
            // A refused piece goes back under the place it came from, with its thumbnail scale
            // restored, and its slot stays free for another try.
            Assert.Same(stage.Places[place], piece.Object.Parent);
            Assert.Equal(stage.Places[place].Transform.Position.XY, piece.Transform.Position.XY);
            Assert.Equal(thumbnail, piece.Transform.LocalScale);
            Assert.True(stage.Slots[0].IsEmpty);
        }
    }, (offset, snaps));

    [Fact]
    public void APieceLetGoOverAnotherPiecesSlotFliesBackAndThatSlotStaysEmpty() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var stage = PuzzleStage.Make(f, 2);
        var puzzle = Started(stage, 2);
        var place = PlaceOf(puzzle, 0);
        var piece = stage.Waiting(place)!;

        // Let go on the very middle of slot 1, so distance cannot be the reason for the refusal;
        // only the differing index can.
        stage.Drag(piece.Transform.Position.XY, stage.Slots[1].SlotPosition);
        stage.Seconds(PuzzlePiece.FlyBackSeconds + 0.1);

        Assert.False(piece.IsDropped);
        Assert.True(stage.Slots[1].IsEmpty);
        Assert.Equal(stage.Places[place].Transform.Position.XY, piece.Transform.Position.XY);
        Assert.Equal(piece.StartScale, piece.Transform.LocalScale);
        Assert.Equal(2, puzzle.PiecesLeft);
    });

    [Fact]
    public void WithThreePlacesAndFivePiecesOnlyTheFirstPlacesAreRefilledOnceFewerPiecesRemain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var stage = PuzzleStage.Make(f, 5);
        var puzzle = Started(stage, 5);
        // Reads the places anew at each call, giving true for a place that holds a piece.
        bool[] Filled() => [.. new List<SpawnPlace>(puzzle.SpawnPlaces).ConvertAll(static p => !p.IsEmpty)];

        Assert.Equal([true, true, true], Filled());
        // Three of the five pieces are out and two are in stock. Place 1 is emptied and refilled,
        // which leaves one in stock.
        stage.Place(1);
        Assert.Equal([true, true, true], Filled());
        stage.Place(2);
        // One piece is left, so only place 0 is looked at, and it is taken.
        Assert.Equal([true, true, false], Filled());
        // Now the first place is the empty one, so the last piece of the stock goes there. Place 2
        // stays empty, and the next two placings empty the rest.
        stage.Place(0);
        Assert.Equal([true, true, false], Filled());
        stage.Place(0);
        stage.Place(1);
        Assert.Equal([false, false, false], Filled());
        Assert.True(puzzle.IsCompleted);
    });

    [Fact]
    public void ADropWithNoPieceHeldIsIgnoredAndAPieceThatGoesWhileHeldIsNoLongerTheHeldOne() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var stage = PuzzleStage.Make(f, 2);
        var puzzle = Started(stage, 2);

        // A drag that was refused leaves no piece held; the drop on a slot that follows must do nothing.
        stage.Drag(stage.Slots[1].SlotPosition + new Vec2(0, -30), stage.Slots[0].SlotPosition);
        // Calls the drop directly, so the slot is sure to receive one while no piece is held.
        stage.Slots[0].OnDrop();
        Assert.True(stage.Slots[0].IsEmpty);

        var piece = stage.Waiting(PlaceOf(puzzle, 1))!;
        // Pressing and then moving in a later frame makes a drag, which sets the held piece; the
        // button stays down while the piece is destroyed.
        f.Press(stage.Screen(piece.Transform.Position.XY));
        f.Step();
        f.MoveTo(stage.Screen(piece.Transform.Position.XY + new Vec2(20, 20)));
        f.Step();
        Assert.Same(piece, PuzzlePiece.item);
        piece.Object.Destroy();
        f.Step();
        Assert.Null(PuzzlePiece.item);
        // Slot 1 is the destroyed piece's own slot, so a reference that was still held could have
        // filled it.
        f.Release(stage.Screen(stage.Slots[1].SlotPosition));
        f.Step();
        Assert.True(stage.Slots[1].IsEmpty);
    });

    [Fact]
    public void TheHandShowsTheFirstWaitingPiecesWayToItsSlotAfterFiveIdleSecondsAgainAndAgainAndGoesWhenAPieceIsPlaced() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var stage = PuzzleStage.Make(f, 3);
        var hand = new Template("Hand", static () => new SceneObject("Hand") { Components = { new WaypointMovements { _speed = 200 } } });
        var puzzle = Started(stage, 3, hand: hand);

        var start = Time.FrameCount;
        f.StepPacedUntil(() => puzzle.CurrentHand is not null, 600);
        // Five seconds at 60 frames a second are 300 frames; the range allows for a frame or two
        // at either end.
        Assert.InRange(Time.FrameCount - start, 299, 302);
        var first = puzzle.CurrentHand!;
        var from = stage.Places[0].Transform.Position.XY;
        // The hand's goal follows from whichever piece waits on place 0, so it is looked up by
        // that piece's index.
        var to = puzzle.GetSlotForIndex(puzzle.SpawnPlaces[0].CurrentPiecesIndex)!.SlotPosition;
        Assert.True((first.Transform.Position.XY - from).Length < 5, "The hand starts at the first place.");
        f.StepPacedUntil(() => !first.IsAlive(), 600);
        // Read without a further step after the first hand has gone, so the next one must already
        // be there. The first of its waypoints is the slot and not the place it sets out from.
        var second = puzzle.CurrentHand;
        Assert.NotNull(second);
        Assert.Equal(to, new Vec2(second!.Waypoints[0].X, second.Waypoints[0].Y));

        // Placing a piece takes the hand away at once, and the next hint waits five seconds again.
        stage.Place(2);
        f.Step();
        Assert.False(second.IsAlive());
        Assert.Null(puzzle.CurrentHand);
        // 4.5 seconds are too few for a new hint, and 0.7 more make 5.2, just past the five. This
        // shows that the idle time is counted from the placing.
        stage.Seconds(4.5);
        Assert.Null(puzzle.CurrentHand);
        stage.Seconds(0.7);
        Assert.NotNull(puzzle.CurrentHand);
    });

    [Fact]
    public void ASeriesOfCountPuzzlesOnePlaysOneMorePictureThanItsCountNeverTheSameTwiceThenFinishesWithFullScore() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PuzzleStage.Session();
        // The three difficulties get the same count, so the result does not depend on which one
        // the session uses. It must be set before the stage brings the controller to life.
        Gameplay.Context!.Game.specificSettings = new PuzzlesDiffucultySettings
        {
            easy = new PuzzlesGameParameters { CountPuzzles = 1 },
            normal = new PuzzlesGameParameters { CountPuzzles = 1 },
            hard = new PuzzlesGameParameters { CountPuzzles = 1 },
        };
        GameMenuController? game = null;
        var shown = new List<string>();
        // Offers three pictures for a series of two, so that the series has to end by its count
        // and not by running out. The callback adds the controller to the scene and hands it out
        // through the captured variable.
        var stage = PuzzleStage.Make(f, 0, (scene, stage) =>
        {
            var pictures = new List<Template>();
            for (var i = 0; i < 3; i++)
            {
                var name = "Picture " + i;
                pictures.Add(new Template(name, () =>
                {
                    var slot = UiTree.Node("Slot").Size(40, 40).At(-300, 0).Attach(new PieceSlot { _index = 0 });
                    return UiTree.Node(name).With(slot).Attach(new Puzzle
                    {
                        _puzzlePieces = [PuzzleStage.Piece(0)],
                        _pieceSlots = [slot.GetComponent<PieceSlot>()!],
                        _soundID = "fox",
                        _delayBeforeAnimation = 0.1,
                        _delayBeforeFinishAssembly = 0.1,
                    });
                }));
            }
            var holder = UiTree.Node("Pictures");
            stage.Board.Add(holder);
            var controller = new SceneObject("Game") { Components = { new GameMenuController { _normalPuzzles = pictures, _placeForPuzzles = holder, _transformPlaces = stage.PlaceTransforms, _container = PuzzleStage.SilentTable() } } };
            scene.Add(controller);
            game = controller.GetComponent<GameMenuController>();
        });

        // Two rounds, as a count of 1 plays one picture more.
        for (var round = 0; round < 2; round++)
        {
            // A picture after the first slides in; its slot rests once the slide ends.
            f.StepPacedUntil(() => game!.CurrentPuzzle is { } p && p.SpawnPlaces.Count > 0 && !shown.Contains(p.Name) && !game.IsSliding, 400);
            var puzzle = game!.CurrentPuzzle!;
            shown.Add(puzzle.Name);
            stage.Place(0);
            Assert.True(puzzle.IsCompleted);
        }
        // Also stops if a third picture is counted, so a series that runs on fails at the next
        // check, with its state in the message, rather than by waiting in vain.
        f.StepPacedUntil(() => Gameplay.Finished || game!.CurrentCount > 2, 400);
        Assert.True(Gameplay.Finished, "state " + Gameplay.State);
        Assert.Equal(2, game!.CurrentCount);
        Assert.Equal(2, new HashSet<string>(shown).Count);
        Assert.Equal(GameMenuController.SeriesScore, Gameplay.Context!.Score);
    });
}
