/*
 * Tests which object a pointer reaches and which events it then gets, across siblings, canvases,
 * canvas groups, drags and scroll views. Each test builds a small interface on fixture canvases
 * and steps a frame, then sends taps, presses or drags at screen points, or asks
 * EventSystem.Raycast what lies at one. Counting buttons write to a slot each of a shared array,
 * so one comparison shows both who was clicked and who was not. Recorder, set up by Box, logs
 * event names into a shared list, where the order of the entries is the result. Changes made
 * between frames are followed by a step before they are checked by raycast or control state.
 */
using System;
using System.Collections.Generic;
using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class EventSystemTests
{
    /// <summary>Writes every pointer event it receives, by name, into a shared list.</summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public required List<string> Log { get; init; }

        public bool Drags { get; init; } = true;

        /// <summary>
        /// When set, the object's CanvasGroup stops blocking raycasts from the begin to the end of
        /// a drag, so that the release finds what lies beneath the object and not the object that
        /// follows the finger.
        /// </summary>
        public bool LetThroughWhileDragged { get; init; }

        public void OnPointerDown(PointerEventData pointer) => Log.Add(Name + ".down");

        public void OnPointerUp(PointerEventData pointer) => Log.Add(Name + ".up");

        public void OnPointerClick(PointerEventData pointer) => Log.Add(Name + ".click");

        public void OnBeginDrag(PointerEventData pointer)
        {
            Log.Add(Name + ".begin");
            if (LetThroughWhileDragged)
            {
                // Needs a CanvasGroup on the same object, which Box attaches to each one it makes.
                GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
            }
        }

        public void OnDrag(PointerEventData pointer)
        {
            if (!Drags)
            {
                return;
            }
            // Follow the finger; an overlay canvas's world is the screen.
            Transform.Position = new Vec3(pointer.Position.X, pointer.Position.Y, 0);
            // Drag events in a row from one object become a single entry, so the log does not
            // depend on how many frames the movement took: three moves of Item still give one
            // "Item.drag".
            if (Log.Count == 0 || Log[^1] != Name + ".drag")
            {
                Log.Add(Name + ".drag");
            }
        }

        public void OnEndDrag(PointerEventData pointer)
        {
            Log.Add(Name + ".end");
            // Restored without asking whether this drag had cleared it; an object with no group is
            // passed over.
            GetComponent<CanvasGroup>()?.BlocksRaycasts = true;
        }

        /// <summary>
        /// Names both sides, the receiver before the dot and the dragged object after the colon, as
        /// in "Target.drop:Item".
        /// </summary>
        public void OnDrop(PointerEventData pointer) => Log.Add(Name + ".drop:" + pointer.Dragged?.Name);
    }

    /// <summary>
    /// Makes an object the pointer can hit, through its Image, and that records what it receives.
    /// The middle pivot makes center the point that the tests aim at.
    /// </summary>
    private static SceneObject Box(string name, Vec2 center, double size, List<string> log, bool letThrough = false)
    {
        var box = UiTree.Node(name).Attach(new Image { Color = Color.Gray }, new CanvasGroup(), new Recorder { Log = log, LetThroughWhileDragged = letThrough })
            .Anchor(0, 0).Pivot(0.5, 0.5).At(center.X, center.Y).Size(size, size);
        return box;
    }

    [Fact]
    public void AClickReachesTheTopmostButtonOnlyAcrossSiblingsAndCanvases()
    {
        using var f = new EngineFixture();
        var clicks = new int[3];
        var upper = f.Canvas("Upper", sortingOrder: 5);
        var lower = f.Canvas("Lower", sortingOrder: -500);
        // The later sibling is drawn on top and so is hit first.
        lower.With(
            UiFixture.CountingButton("Under", new Vec2(400, 400), new Vec2(200, 200), clicks, 0),
            UiFixture.CountingButton("Over", new Vec2(450, 400), new Vec2(200, 200), clicks, 1));
        // A canvas of higher sorting order lies above, though it was made first.
        upper.With(UiFixture.CountingButton("Top", new Vec2(540, 400), new Vec2(60, 60), clicks, 2));
        f.Step();
        // There is no camera at all: the canvases draw and take taps all the same.
        Assert.Empty(Camera.All);
        Assert.Equal(3, f.Runtime.Draw.List.Count);

        // Under spans x 300 to 500, Over 350 to 550 and Top 510 to 570. At 420 both of the lower
        // buttons lie under the finger, and the later sibling takes the tap alone.
        f.Tap(new Vec2(420, 400));
        Assert.Equal([0, 1, 0], clicks);
        // Left of Over's edge at 350, so only Under is here.
        f.Tap(new Vec2(320, 400));
        Assert.Equal([1, 1, 0], clicks);
        // Inside both Over and Top, where the canvas of higher sorting order wins.
        f.Tap(new Vec2(540, 400));
        Assert.Equal([1, 1, 1], clicks);

        // A press that moves off the button before lifting is no click; nor is one on empty screen, which no graphic takes.
        f.Press(new Vec2(420, 400));
        f.Step();
        f.MoveTo(new Vec2(900, 700));
        f.Step();
        f.Release(new Vec2(900, 700));
        f.Step();
        Assert.Equal([1, 1, 1], clicks);
        f.Press(new Vec2(1200, 100));
        f.Step();
        // The interface makes no claim on a press that hits no graphic, while Input must still
        // report it.
        Assert.False(EventSystem.Current.IsPointerOverInterface);
        Assert.True(Input.PointerWentDown);
    }

    [Fact]
    public void CanvasDepthSortingCanvasesInsideOthersAndGraphicDepthDecideWhatIsOnTop()
    {
        using var f = new EngineFixture();
        // The squares all have their centre here, so a raycast at this point names whichever one
        // is on top.
        var at = new Vec2(400, 400);
        SceneObject Square(string name, Color color, int depth = 0) =>
            UiTree.Node(name).Attach(new Image { Color = color, Depth = depth }).Anchor(0, 0).Pivot(0.5, 0.5).At(at.X, at.Y).Size(100, 100);
        var deep = f.Canvas("Deep").With(Square("InDeep", Color.White));
        // Both canvases are made with the same sorting order, which leaves Depth to decide between
        // them.
        deep.GetComponent<Canvas>()!.Depth = 1;
        // Made later, but of lower depth: below.
        var shallow = f.Canvas("Shallow").With(Square("InShallow", Color.White));
        f.Step();
        Assert.Equal("InDeep", EventSystem.Current.Raycast(at)!.Name);

        // A canvas inside the lower one that sorts on its own rises above both, by its own order.
        var pop = UiTree.Node("Pop").Attach(new Canvas { OverrideSorting = true, SortingOrder = 5 }).Stretch().With(Square("InPop", Color.White));
        shallow.With(pop);
        f.Step();
        Assert.Equal("InPop", EventSystem.Current.Raycast(at)!.Name);

        // Sorting by depth, the first sibling of higher depth is drawn and hit above the later one.
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var sorted = f.Canvas("Sorted", sortingOrder: 10).With(Square("Front", red, depth: 2), Square("Back", blue, depth: 1));
        sorted.GetComponent<Canvas>()!.SortByDepth = true;
        f.Step();
        Assert.Equal("Front", EventSystem.Current.Raycast(at)!.Name);
        var items = f.Runtime.Draw.List.Items.ToArray();
        // What comes later in the draw list is painted over what came before, so the red square of
        // depth 2 must follow the blue one of depth 1 although its object is the first sibling.
        Assert.True(Array.FindIndex(items, i => i.Tint == red) > Array.FindIndex(items, i => i.Tint == blue));
        // A change of depth on an image already shown must reorder the canvas: 3 now beats the 2
        // of Front.
        sorted.FindChild("Back")!.GetComponent<Image>()!.Depth = 3;
        f.Step();
        Assert.Equal("Back", EventSystem.Current.Raycast(at)!.Name);
    }

    [Fact]
    public void CanvasGroupsLetThePointerThroughOrStopTheirControls()
    {
        using var f = new EngineFixture();
        var clicks = new int[2];
        var canvas = f.Canvas();
        var under = UiFixture.CountingButton("Under", new Vec2(400, 400), new Vec2(300, 300), clicks, 0);
        // The cover's image stretches over the canvas and its button lies at the same point as the
        // one beneath, so a tap at 400, 400 could go to either button or stop at the image.
        var cover = UiTree.Node("Cover").Attach(new Image { Color = Color.Black.WithAlpha(0.5f) }, new CanvasGroup()).Stretch().With(
            UiFixture.CountingButton("OnCover", new Vec2(400, 400), new Vec2(100, 100), clicks, 1));
        canvas.With(under, cover);
        var group = cover.GetComponent<CanvasGroup>()!;
        f.Step();

        f.Tap(new Vec2(400, 400));
        Assert.Equal([0, 1], clicks);

        // Not blocking: the whole cover is passed through, to the button beneath.
        group.BlocksRaycasts = false;
        f.Tap(new Vec2(400, 400));
        Assert.Equal([1, 1], clicks);

        // Blocking but not interactable: the cover swallows the tap and its button ignores it.
        group.BlocksRaycasts = true;
        group.Interactable = false;
        f.Tap(new Vec2(400, 400));
        Assert.Equal([1, 1], clicks);
        // The button's own Interactable was not touched; its state comes from the group on its
        // parent.
        Assert.Equal(SelectionState.Disabled, cover.Children[0].GetComponent<Button>()!.State);

        // A switched-off event system sends nothing, while the press is still there for everyone else.
        group.Interactable = true;
        EventSystem.Current.Enabled = false;
        f.Press(new Vec2(400, 400));
        f.Step();
        Assert.True(Input.PointerWentDown);
        f.Release(new Vec2(400, 400));
        f.Step();
        Assert.Equal([1, 1], clicks);
    }

    [Fact]
    public void TheHitTestFindsAGraphicAsItIsSwitchedMadeATargetMovedIntoAnEmptyBranchAddedAndDestroyed()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var at = new Vec2(400, 400);
        // This branch starts with no graphic in it, so moving Box here later checks that the hit
        // test notices when an empty branch gains its first one.
        var empty = UiTree.Node("Empty").Stretch().With(UiTree.Node("Inner").Stretch());
        var box = UiTree.Node("Box").Attach(new Image { Color = Color.Gray }).Anchor(0, 0).At(400, 400).Size(100, 100);
        var shelf = UiTree.Node("Shelf").Stretch().With(box);
        canvas.With(empty, shelf);
        var image = box.GetComponent<Image>()!;
        (string Change, Action Make, string? Hit)[] cases =
        [
            ("on its shelf", () => { }, "Box"),
            ("no longer a target", () => image.RaycastTarget = false, null),
            ("a target again", () => image.RaycastTarget = true, "Box"),
            ("switched off", () => image.Enabled = false, null),
            ("switched on", () => image.Enabled = true, "Box"),
            ("its shelf hidden", () => shelf.SetActive(false), null),
            ("its shelf shown", () => shelf.SetActive(true), "Box"),
            ("moved into the branch that held nothing", () => box.SetParent(empty.Children[0]), "Box"),
            ("its image destroyed", () => image.Destroy(), null),
            ("a new image added", () => box.Add(new Image()), "Box"),
            ("the branch hidden", () => empty.SetActive(false), null),
        ];
        // The cases run in order on the same objects and each starts from what the one before
        // left, so none can be moved or dropped alone. The new image, for example, is hit only
        // because Box was moved to a visible branch earlier, and it replaces the image destroyed
        // just before.
        foreach (var (change, make, hit) in cases)
        {
            make();
            f.Step();
            // The condition is compared by hand so that a failure can name the change and what was
            // hit instead.
            Assert.True(hit == EventSystem.Current.Raycast(at)?.Name, $"{change}: {EventSystem.Current.Raycast(at)?.Name}");
        }
    }

    [Fact]
    public void AControlFollowsTheGroupsAboveItAsTheyChangeAndAsItOrAPanelAboveItMoves()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var locked = UiTree.Node("Locked").Attach(new CanvasGroup { Interactable = false }).Stretch();
        var inner = UiTree.Node("Inner").Stretch();
        // The button lies two levels below the panel, so moving the panel changes the groups above
        // the button while the button's own parent stays the same.
        var panel = UiTree.Node("Panel").Stretch().With(inner.With(UiFixture.CountingButton("Ok", new Vec2(400, 400), new Vec2(100, 100), new int[1], 0)));
        canvas.With(locked, panel);
        var button = inner.Children[0].GetComponent<Button>()!;
        var lockGroup = locked.GetComponent<CanvasGroup>()!;
        // Filled by one of the cases and used by those after it, which therefore rely on running
        // later.
        CanvasGroup? added = null;
        (string Change, Action Make, SelectionState Shown)[] cases =
        [
            ("free", () => { }, SelectionState.Normal),
            ("the panel moves under a locked group", () => panel.SetParent(locked), SelectionState.Disabled),
            ("the locked group is switched off", () => lockGroup.Enabled = false, SelectionState.Normal),
            ("and on again", () => lockGroup.Enabled = true, SelectionState.Disabled),
            ("a group below it ignores the groups above", () => added = inner.Add(new CanvasGroup { IgnoreParentGroups = true }), SelectionState.Normal),
            ("that group locks too", () => added!.Interactable = false, SelectionState.Disabled),
            ("and takes the groups above again", () => (added!.Interactable, added.IgnoreParentGroups) = (true, false), SelectionState.Disabled),
            ("the group above lets controls respond", () => lockGroup.Interactable = true, SelectionState.Normal),
            ("the group above locks again", () => lockGroup.Interactable = false, SelectionState.Disabled),
            ("the button moves out, to the canvas", () => button.Object.SetParent(canvas), SelectionState.Normal),
            ("and back under the locked groups", () => button.Object.SetParent(inner), SelectionState.Disabled),
            ("the panel moves out", () => panel.SetParent(canvas), SelectionState.Normal),
            ("and back under the locked group", () => panel.SetParent(locked), SelectionState.Disabled),
        ];
        // One locked group anywhere above is enough to disable the button, unless a group nearer
        // to it ignores its parents. When the added group turns interactable but heeds its parents
        // again, the button stays Disabled because the outer group is still locked. Each case
        // builds on the state left by the one before.
        foreach (var (change, make, shown) in cases)
        {
            make();
            f.Step();
            Assert.True(shown == button.State, $"{change}: {button.State}");
            // The property must agree with the state shown in every case, so the two cannot drift
            // apart.
            Assert.Equal(shown != SelectionState.Disabled, button.IsInteractable);
        }

        // A copy placed on its own, with no group above it, responds, whatever the control it was copied from knew.
        var copy = SceneObject.Copy(button.Object).GetComponent<Button>()!;
        f.Step();
        // The last case left the source button Disabled under the locked group, so an answer
        // carried over into the copy would show here.
        Assert.True(copy.IsInteractable);
        Assert.Equal(SelectionState.Normal, copy.State);
    }

    [Fact]
    public void ADragDeliversTheDropBeforeItsEndAndAClickOnlyWhenReleasedOnTheDraggedObject()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var canvas = f.Canvas();
        // Item is the later sibling and so lies above Target at the drop point. It lets the
        // pointer through while dragged, and that is how Target comes to receive the drop.
        canvas.With(Box("Target", new Vec2(900, 400), 200, log), Box("Item", new Vec2(300, 400), 100, log, letThrough: true));
        f.Step();

        f.Drag(new Vec2(300, 400), new Vec2(900, 400));
        // There is no "Item.click", as the release finds Target under the finger and not the
        // object that was pressed.
        Assert.Equal(["Item.down", "Item.begin", "Item.drag", "Item.up", "Target.drop:Item", "Item.end"], log);

        // Dragged and released over itself, the dragged object is still clicked, before the end of the drag.
        log.Clear();
        // The first drag left Item centred at 900, 400, where it covers y 350 to 450. The press at
        // y 480 is clear of it but still on Target, which reaches to 500. Target goes on blocking
        // raycasts while dragged, so it is also what the release finds, and it gets both the click
        // and its own drop.
        f.Drag(new Vec2(900, 480), new Vec2(880, 480));
        Assert.Equal(["Target.down", "Target.begin", "Target.drag", "Target.up", "Target.click", "Target.drop:Target", "Target.end"], log);

        // A movement within the threshold is no drag at all.
        log.Clear();
        // This movement of 4 by 3 is 5 units long and starts no drag, whereas the 20 units above
        // did. Target was moved to 880, 480 by that drag and still lies under the press.
        f.Drag(new Vec2(900, 480), new Vec2(904, 483));
        Assert.Equal(["Target.down", "Target.up", "Target.click"], log);
    }

    [Fact]
    public void DraggingAScrollViewTakesThePressAwayFromTheButtonInIt()
    {
        using var f = new EngineFixture();
        var clicks = new int[1];
        // The button's 100, the gap of 10 and the spacer's 900 make up the height of 1010, far
        // more than the view's 400, so there is something to scroll.
        var content = UiTree.Column("Content", 10,
            UiFixture.CountingButton("Item", Vec2.Zero, new Vec2(300, 100), clicks, 0),
            UiTree.Node("Spacer").Size(300, 900)).Size(300, 1010);
        var view = UiTree.ScrollView("List", content).Anchor(0, 0).At(200, 100).Size(300, 400);
        f.Canvas().With(view);
        f.Step();
        var item = new Vec2(350, 450);

        // The plain tap comes first to show that the button does respond at this point; without
        // it, a count that stays the same after the drag would prove little.
        f.Tap(item);
        Assert.Equal(1, clicks[0]);
        f.Drag(item, item + new Vec2(0, 60));
        // Still 1: once the movement has become a drag of the view, lifting the finger no longer
        // counts as a click on the button where it went down.
        Assert.Equal(1, clicks[0]);
        // The position is 1 at the top of the content, so any lower value shows that the view took
        // the drag and scrolled.
        Assert.True(view.GetComponent<ScrollRect>()!.VerticalNormalizedPosition < 1);
    }
}
