/*
 * Tests the sewing tray by itself, with three hole kinds and three piece kinds on a camera canvas.
 * Make assembles the tray; a test then calls InitializationHoles with the form ids and, where it
 * needs the round's callback, Initialization after it. DragTo plays a drag through the pointer,
 * while one test calls the drag handlers directly. A piece fits the hole with the same id. Drag
 * and needle state is static on PathItem, so it is shared between pieces, and the class runs in
 * the SharedStatics collection.
 */
using System.Collections.Generic;
using System.Linq;
using Minigames.Common;
using Minigames.Forms.Scripts;
using Minigames.Forms.Scripts.Animations;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>The sewing tray on a camera canvas with holes and pieces of three forms: where holes go, drops on the right and the wrong hole, and the shared drag state.</summary>
[Collection(SharedStatics.Name)]
public sealed class SewingTests
{
    /// <summary>
    /// Finished collects a number each time the panel reports its round done, so a test can check
    /// both whether and how often the callback ran.
    /// </summary>
    private sealed record Tray(PathPanelController Panel, SceneObject Content, List<int> Finished);

    private static Tray Make(EngineFixture f, int pink, int carpet, bool voiced = false)
    {
        Kit.Start(f);
        SoundController.Initialization(voiced ? ShapesSoundTable.Table() : Kit.SilentTable());
        // Half the screen height as orthographic size makes one world unit one pixel, so node
        // positions and pointer distances share a scale.
        var camera = new Camera { OrthographicSize = Screen.Height / 2 };
        var content = UiTree.Node("Content").Attach(new VerticalLayout { Spacing = 20, ChildForceExpandWidth = false, ChildForceExpandHeight = false }).Size(200, 600);
        var panel = new PathPanelController
        {
            _panelContent = content,
            _allSlots = [Hole(0), Hole(1), Hole(2)],
            _allPathes = [Piece(0), Piece(1), Piece(2)],
            _tutorialDelay = 1,
        };
        // Places stand 150 apart from x = -500, pink ones at y = 200 and carpet ones at y = -200.
        // With four of them the last is at x = -50, well left of the panel at x = 500.
        var pinkPlaces = Enumerable.Range(0, pink).Select(i => UiTree.Node("Pink " + i).At(-500 + (i * 150), 200)).ToList();
        var carpetPlaces = Enumerable.Range(0, carpet).Select(i => UiTree.Node("Carpet " + i).At(-500 + (i * 150), -200)).ToList();
        panel._pinkSpawnPoint = pinkPlaces;
        panel._carpetSpawnPoint = carpetPlaces;
        panel._startTutorialPosition = content;
        f.LoadScene("S", s =>
        {
            s.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { camera } });
            var canvas = UiTree.CameraCanvas("Sewing", camera);
            canvas.With([.. pinkPlaces, .. carpetPlaces]);
            canvas.Add(UiTree.Node("Panel").At(500, 0).Attach(new PositionTween { From = new Vec3(800, 0, 0), To = new Vec3(500, 0, 0), Duration = 0.1 }, panel).With(content));
            s.Add(canvas);
        });
        return new Tray(panel, content, []);
    }

    private static Template Hole(int id) => new("hole " + id, () =>
    {
        var carpet = UiTree.Node("carpet look");
        var pink = UiTree.Node("pink look");
        // The order of _sprites matters: index 0 is the carpet look and index 1 the pink look,
        // which the placement test reads.
        return UiTree.Node("hole").Attach(new Image { Color = Color.White }, new HoleSlot { _id = id, _sprites = [carpet, pink] }).Size(100, 100).With(carpet, pink);
    });

    private static Template Piece(int id) => new("piece " + id, () =>
    {
        var seam = UiTree.Node("Seam").Attach(new Image { Fill = ImageFill.Radial });
        var start = UiTree.Node("Seam 0").At(0, 30);
        // The item is built before its piece because the piece's Attach takes it, and its way
        // points are nodes that only later become children of the piece.
        var item = new PathItem
        {
            _id = id,
            _textKey = "circle",
            _movements = new Template("needle", static () => UiTree.Node("needle").Attach(new WaypointMovements { _speed = 600 })),
            _wayPoints = [start.Transform, UiTree.Node("Seam 1").At(30, 0).Transform, UiTree.Node("Seam 2").At(0, -30).Transform],
            _animation = seam.Attach(new RadianImageAnimation()).GetComponent<RadianImageAnimation>(),
        };
        var piece = UiTree.Node("piece").Attach(new Image { Color = Color.White }, new CanvasGroup(), item).Size(80, 80).With(seam, start);
        // Seam 1 and Seam 2 exist only through the item's way points, so they are fetched back
        // from there and parented to the piece; with that the whole seam moves along when the
        // piece is dragged.
        piece.Add(item._wayPoints[1].Object);
        piece.Add(item._wayPoints[2].Object);
        return piece;
    });

    private static Vec2 ScreenOf(SceneObject obj) => Camera.Main!.WorldToScreen(obj.Transform.Position.XY);

    /// <summary>
    /// Presses on the piece, moves to the target in eight equal parts with a frame after each, then
    /// releases there. The start is read once at the beginning, because the piece itself moves
    /// during the drag.
    /// </summary>
    private static void DragTo(EngineFixture f, SceneObject piece, Vec2 to)
    {
        var from = ScreenOf(piece);
        f.Press(from);
        f.Step();
        for (var i = 1; i <= 8; i++)
        {
            f.MoveTo(Vec2.Lerp(from, to, i / 8.0));
            f.Step();
        }
        f.Release(to);
        f.Step();
    }

    [Theory]
    [InlineData(3, 2, 4)]
    [InlineData(3, 0, 3)]
    [InlineData(3, 1, 2)]
    [InlineData(3, 3, 0)]
    public void EveryHoleGoesToAPinkOrACarpetPlaceAndTheRestToTheCarpetOnceThePinkOnesAreUsed(int forms, int pink, int carpet)
    {
        // The seed is built from the counts, so each case has its own repeatable draw: 2 pink and
        // 4 carpet places give 2 + 28 = 30.
        using var f = new EngineFixture(seed: pink + (carpet * 7));
        var tray = Make(f, pink, carpet);
        tray.Panel.InitializationHoles([.. Enumerable.Range(0, forms)]);
        f.Step();
        Assert.Equal(forms, tray.Panel.CurrentSlots.Count);
        Assert.Equal(forms, tray.Content.Children.Count);
        // A place that holds a single child shows that no two holes were put on the same spot.
        Assert.All(tray.Panel.CurrentSlots, hole => Assert.Single(hole.Object.Parent!.Children));
        var onPink = tray.Panel.CurrentSlots.Count(h => h.Object.Parent!.Name.StartsWith("Pink", System.StringComparison.Ordinal));
        // The lower bound is what the carpet can't take and the upper what pink can hold. With 3
        // forms, 1 pink and 2 carpet places both are 1, so exactly one hole is on pink; with 2 and
        // 4 it may be 0 to 2.
        Assert.InRange(onPink, System.Math.Max(0, forms - carpet), System.Math.Min(pink, forms));
        Assert.All(tray.Panel.CurrentSlots, h => Assert.Equal(h.Object.Parent!.Name.StartsWith("Pink", System.StringComparison.Ordinal), h._sprites[1].ActiveSelf));
    }

    [Fact]
    public void APieceDroppedOnAnotherFormsHoleFliesBackAndTheRightHoleTakesItAndSewsItIn()
    {
        using var f = new EngineFixture();
        var tray = Make(f, 3, 3);
        tray.Panel.InitializationHoles([0, 1, 2]);
        tray.Panel.Initialization(() => tray.Finished.Add(1), null);
        f.Step(10);
        var piece = tray.Panel.CurrentPathes.First(p => p.ID == 1);
        var wrong = tray.Panel.CurrentSlots.First(h => h.ID == 2);
        var right = tray.Panel.CurrentSlots.First(h => h.ID == 1);
        // Home is read after ten frames, when the tray's 0.1 second slide is over; read earlier,
        // it would be a position on the way in.
        var home = piece.Transform.Position;

        DragTo(f, piece.Object, ScreenOf(wrong.Object));
        Assert.Equal(tray.Content, piece.Object.Parent);
        Assert.Equal(home, piece.Transform.Position);
        // A wrong drop must leave the tray as it was: same parent, same position, three pieces
        // still to place and the hole empty.
        Assert.Equal(3, tray.Panel.CurrentCountPath);
        Assert.True(wrong.IsEmpty);

        DragTo(f, piece.Object, ScreenOf(right.Object));
        Assert.Equal(right.Object, piece.Object.Parent);
        Assert.False(right.IsEmpty);
        // The count drops as soon as the piece is accepted, while the needle is still running.
        Assert.Equal(2, tray.Panel.CurrentCountPath);
        Assert.True(PathItem.IsAnimation);
        f.Step(60);
        Assert.False(PathItem.IsAnimation);
        // Two pieces are still unsewn, so the end of this needle must not report the round as
        // finished.
        Assert.Empty(tray.Finished);
    }

    /// <summary>A wrong drop answers with "try again" or the app's "oops", at random: the seeds give both.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void APieceDroppedWrongWhileTheTrayStillAsksSilencesTheQuestion(int seed) => Isolated.Run(static seed =>
    {
        using var f = new EngineFixture(seed: seed);
        var tray = Make(f, 3, 3, voiced: true);
        tray.Panel.InitializationHoles([0, 1, 2]);
        tray.Panel.Initialization(() => tray.Finished.Add(1), null);
        f.Step(10);
        // The question has to be sounding before the drop, or its silence afterwards would prove
        // nothing.
        Assert.True(Kit.Sounding("shapes_set_path"), "the tray asks for the pieces");
        var piece = tray.Panel.CurrentPathes.First(p => p.ID == 1);
        DragTo(f, piece.Object, ScreenOf(tray.Panel.CurrentSlots.First(h => h.ID == 2).Object));
        f.Step();
        Assert.True(Kit.Sounding("shapes_try_again") || Kit.Sounding("169"), "the wrong drop is answered");
        Assert.False(Kit.Sounding("shapes_set_path"), "the question talks over the answer");
    }, seed);

    [Fact]
    public void ADropWithNoPieceDraggedIsIgnoredAndClearingForgetsAPieceBeingSewn()
    {
        using var f = new EngineFixture();
        var tray = Make(f, 3, 3);
        tray.Panel.InitializationHoles([0, 1, 2]);
        f.Step();
        var hole = tray.Panel.CurrentSlots[0];
        // No piece has been picked up yet, so the hole has nothing to take and must stay empty.
        hole.OnDrop(new PointerEventData());
        Assert.True(hole.IsEmpty);

        var piece = tray.Panel.CurrentPathes[0];
        // The handlers are called directly to start a needle without moving the pointer, leaving a
        // piece in mid-sewing when Clear comes.
        piece.OnBeginDrag(new PointerEventData());
        PathItem.EndDrag(hole.Object);
        Assert.True(PathItem.IsAnimation);
        tray.Panel.Clear();
        // Clear must reset the static fields too, since they would otherwise carry this piece's
        // state into the next tray.
        Assert.False(PathItem.IsAnimation || PathItem.IsDrag || PathItem.Item is not null || tray.Panel.IsDragInUse);
    }

    [Fact]
    public void TheLastPieceSewnTellsTheRoundASecondAfterItsNeedleAndTheHintPointsAtTheNextHoleInEveryRound()
    {
        using var f = new EngineFixture();
        var tray = Make(f, 1, 1);
        tray.Panel._hand = new Template("hand", static () => UiTree.Node("hand").Attach(new WaypointMovements { _speed = 10 }));
        // One pink and one carpet place are exactly enough for two holes. The ids 0 and 2 skip 1,
        // so pieces have to be matched by id and not by position.
        tray.Panel.InitializationHoles([0, 2]);
        tray.Panel.Initialization(() => tray.Finished.Add(1), null);
        // Seventy frames pass the tutorial delay of one second, so the hint's hand is out and its
        // first way point is the first hole.
        f.Step(70);
        Assert.Equal(tray.Panel.CurrentSlots[0].Transform.Position, tray.Panel.CurrentHand!.Waypoints[0]);
        // The list is copied first, so the loop doesn't depend on the panel leaving CurrentSlots
        // alone while pieces are sewn in.
        foreach (var hole in tray.Panel.CurrentSlots.ToList())
        {
            var piece = tray.Panel.CurrentPathes.First(p => p.ID == hole.ID);
            DragTo(f, piece.Object, ScreenOf(hole.Object));
            f.Step(30);
        }
        Assert.Equal(0, tray.Panel.CurrentCountPath);
        Assert.False(PathItem.IsAnimation);
        // The last needle is done, yet the round is told only after a further pause; the next 60
        // frames cover it, and the single entry shows it was told once.
        Assert.Empty(tray.Finished);
        f.Step(60);
        Assert.Equal([1], tray.Finished);

        // The next round's tray hints again.
        tray.Panel.Clear();
        tray.Panel.InitializationHoles([1]);
        tray.Panel.Initialization(() => tray.Finished.Add(2), null);
        f.Step(70);
        Assert.Equal(tray.Panel.CurrentSlots[0].Transform.Position, tray.Panel.CurrentHand!.Waypoints[0]);
    }
}
