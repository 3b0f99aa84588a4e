/*
 * Plays carrying gestures through simulated presses, drags and taps and checks where the carried
 * thing ends up. Most tests build a place at Target and a thing at Start, link them through
 * DragGhost, and start a runner that puts the thing into its state. The outcome is then read from
 * the controller's flags, its position, the sounds played and the log line reporting a finished
 * state. A flag such as IsFinished can turn true well before that line appears, so the tests step
 * the fixture until it does.
 */
using Pello.Engine;
using Vyr.Gestures;
using Vyr.Hints;
using Vyr.Objects;
using Vyr.Scenario;
using Xunit;

namespace Vyr.Tests;

/// <summary>The carrying gestures: into a collecting place, onto a marker, out of the tip cloud, and onto a place that starts an animation.</summary>
public sealed class DragGestureTests
{
    /// <summary>
    /// Start and Target lie far enough apart that the place's box, 1.5 wide around Target, cannot
    /// reach a thing resting at Start. The miss point (0, 3) used below is outside that box too.
    /// </summary>
    private static readonly Vec3 Start = new(-3, -2, 0);

    private static readonly Vec3 Target = new(3, 2, 0);

    /// <summary>A place at <see cref="Target"/> with a trigger box the carried things meet.</summary>
    private static SceneObject Place(string name, Component gesturePart)
    {
        var place = new SceneObject(name) { Components = { new BoxCollider { Size = new Vec2(1.5, 1.5), IsTrigger = true }, gesturePart } };
        place.Transform.LocalPosition = Target;
        return place;
    }

    /// <summary>A carried thing at <see cref="Start"/> that meets triggers.</summary>
    private static SceneObject Carried(string id, BaseStateController state)
    {
        var thing = CareKit.Thing(id, Start, state);
        thing.Add(new Rigidbody { Type = RigidbodyType.Kinematic });
        // CareKit.Thing supplies the box, and here it becomes a trigger like the box of the place
        // it has to meet.
        thing.GetComponent<BoxCollider>()!.IsTrigger = true;
        return thing;
    }

    /// <summary>
    /// Covers dragging and the two-tap way of doing the same thing. The static lambda cannot
    /// capture the test's parameters, so they are handed over as a tuple.
    /// </summary>
    [Theory]
    [InlineData("drop", true)]
    [InlineData("miss", false)]
    [InlineData("tap then place", true)]
    [InlineData("tap twice then place", false)]
    public void AThingIntoACollectingPlaceIsDroppedThereOrSelectedAndThePlaceTapped(string how, bool collected) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        var ball = new DragStateController { StateId = "drag" };
        DragAgregatorController? basket = null;
        CareKit.Load(f, s =>
        {
            basket = new DragAgregatorController();
            s.Add(Place("Basket", basket));
            ball.DragGhost = basket;
            s.Add(Carried("ball", ball));
            // The half-second delay separates the moment the ball is collected from the moment its
            // state is reported, which lets the checks below look in between.
            CareKit.Runner(s, ("ball", "drag")).Steps[0].Actions[0].FinishDelay = 0.5f;
        });
        f.Step();
        Assert.True(basket!.GetComponent<Collider>()!.Enabled);
        switch (args.How)
        {
            case "drop":
                CareKit.Drag(f, Start, Target);
                break;
            case "miss":
                CareKit.Drag(f, Start, new Vec3(0, 3, 0));
                break;
            // Both tap cases come here. One tap selects the ball, and a second one deselects it,
            // after which tapping the basket must do nothing.
            default:
                f.Tap(CareKit.ScreenOf(Start));
                Assert.True(ball.IsSelected);
                Assert.Equal(CareLayers.Active, ball.spriteRenderer!.SortingLayer);
                if (args.How == "tap twice then place")
                {
                    f.Tap(CareKit.ScreenOf(Start));
                    Assert.False(ball.IsSelected);
                }
                // Gives the change of scale time to settle. Selection enlarges the ball to
                // activeScale but must not move it from Start.
                f.Step(20);
                Assert.True(Motion.Same(ball.Transform.Position, Start));
                Assert.True(Motion.Same(ball.Transform.LocalScale, ball.IsSelected ? ball.activeScale : Vec3.One));
                f.Tap(CareKit.ScreenOf(Target));
                break;
        }
        Assert.Equal(args.Collected, ball.IsFinished);
        if (!args.Collected)
        {
            // After a miss the ball needs time to travel home. It must arrive without the burst
            // sound, and the later checks apply only to a collected ball.
            f.Step(60);
            Assert.True(Motion.Same(ball.Transform.Position, Start));
            Assert.False(CareKit.Played(FxManager.BurstSound));
            return;
        }
        // The comparison is exact: a collected ball stays at the very point where it was let go
        // and is not drawn to the basket's centre.
        var dropped = ball.Transform.Position;
        f.Step(25);
        Assert.Equal(dropped, ball.Transform.Position);
        // The 25 steps fall within the finish delay, so nothing about the ball may have been
        // logged yet.
        Assert.Empty(CareKit.Lines(f, "Object ball"));
        CareKit.StepUntil(f, () => CareKit.Lines(f, "Object ball").Count > 0);
        Assert.False(CareKit.Played(FxManager.BurstSound));
        // The order is fixed: first the report, still without sound, then the ball is switched off
        // with the burst. By then the basket's collider is off as well.
        CareKit.StepUntil(f, () => !ball.Object.ActiveSelf);
        Assert.True(CareKit.Played(FxManager.BurstSound));
        Assert.False(basket.GetComponent<Collider>()!.Enabled);
    }, (How: how, Collected: collected));

    /// <summary>
    /// Unlike the basket, a marker pulls the thing exactly onto itself. Each case ends either
    /// placed, with the voice, or back at Start, with the miss sound.
    /// </summary>
    [Theory]
    [InlineData("drop", true, true)]
    [InlineData("miss", false, false)]
    [InlineData("tap then marker", true, true)]
    [InlineData("leave the marker", false, false)]
    public void AThingOntoItsMarkerGlidesThereAndSpeaksAndAMissSoundsAndGoesBack(string how, bool placed, bool voice) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        var cup = new DragAndTapStateController { StateId = "put" };
        SceneObject? mark = null;
        CareKit.Load(f, s =>
        {
            var ghost = new DragGhostController();
            mark = s.Add(Place("Shelf", ghost));
            cup.DragGhost = ghost;
            s.Add(Carried("cup", cup));
            CareKit.Runner(s, ("cup", "put"));
        });
        f.Step();
        // The marker shows while the state waits for the cup and is hidden again once the cup is
        // placed.
        Assert.True(mark!.ActiveSelf);
        switch (args.How)
        {
            case "drop":
                CareKit.Drag(f, Start, Target);
                break;
            case "miss":
                CareKit.Drag(f, Start, new Vec3(0, 3, 0));
                break;
            case "leave the marker":
                // The gesture is split in two: the first drag stops over the marker without
                // letting go, and the second carries on without a new press. Having touched the
                // marker must not count if the release happens elsewhere.
                CareKit.Drag(f, Start, Target, release: false);
                CareKit.Drag(f, Target, new Vec3(0, 3, 0), press: false);
                break;
            default:
                f.Tap(CareKit.ScreenOf(Start));
                Assert.True(cup.IsSelected);
                f.Step(10);
                // Ten steps are enough for the selected cup to grow to 1.1 times its size.
                Assert.Equal(1.1, cup.Transform.LocalScale.X, 6);
                f.Tap(CareKit.ScreenOf(Target));
                break;
        }
        // Checked right after the gesture, before the glide is over, because the miss sound
        // belongs to the release and not to the arrival.
        Assert.Equal(!args.Placed, CareKit.Played(DragAndTapStateController.MissSound));
        CareKit.StepUntil(f, () => !cup.isMoving);
        Assert.True(Motion.Same(cup.Transform.Position, args.Placed ? Target : Start));
        Assert.Equal(args.Voice, CareKit.Played(DragAndTapStateController.PlacedVoice));
        Assert.Equal(args.Placed, !mark.ActiveSelf);
        if (args.Placed)
        {
            CareKit.StepUntil(f, () => CareKit.Lines(f, "Object cup has finished state put").Count > 0);
        }
    }, (How: how, Placed: placed, Voice: voice));

    /// <summary>
    /// The selected thing is held in the static ActiveObject, so selecting b has to clear a's own
    /// flag as well as replace the shared reference. The markers have no colliders here because
    /// nothing is carried to them.
    /// </summary>
    [Fact]
    public void SelectingASecondThingDeselectsTheFirst() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var a = new DragAndTapStateController { StateId = "put" };
        var b = new DragAndTapStateController { StateId = "put" };
        CareKit.Load(f, s =>
        {
            var ghostA = new DragGhostController();
            var ghostB = new DragGhostController();
            s.Add(new SceneObject("Mark A") { Components = { ghostA } });
            s.Add(new SceneObject("Mark B") { Components = { ghostB } });
            a.DragGhost = ghostA;
            b.DragGhost = ghostB;
            s.Add(CareKit.Thing("a", new Vec3(-2, 0, 0), a));
            s.Add(CareKit.Thing("b", new Vec3(2, 0, 0), b));
            CareKit.Runner(s, ("a", "put"), ("b", "put"));
        });
        f.Step();
        f.Tap(CareKit.ScreenOf(new Vec3(-2, 0, 0)));
        f.Tap(CareKit.ScreenOf(new Vec3(2, 0, 0)));
        Assert.False(a.IsSelected);
        Assert.True(b.IsSelected);
        Assert.Same(b, DragAndTapStateController.ActiveObject);
    });

    /// <summary>
    /// Follows an item that starts inside the tip cloud instead of on the stage. Letting go in the
    /// cloud must restore its waiting state in full, and dropping it on the marker must clear the
    /// cloud's hold on it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AnItemTakenFromTheCloudGoesBackIntoItWhenLetGoOrOntoItsMarkerWhenDropped(bool drag, bool placed) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        var finish = CareKit.Picture(name: "bow on");
        var bow = new AvatarDragStateController { StateId = "dress", finishSprite = finish };
        UIController? ui;
        CareKit.Load(f, s =>
        {
            var ghost = new DragGhostController();
            s.Add(Place("Teddy", ghost));
            bow.DragGhost = ghost;
            var thing = Carried("bow", bow);
            // The item has two colliders: the box takes clicks while it waits in the cloud, and
            // the smaller circle is a separate trigger. Back in the cloud only the box may be
            // enabled.
            bow.clickCollider = thing.GetComponent<BoxCollider>()!;
            bow.objectCollider = thing.Add(new CircleCollider { Radius = 0.4, IsTrigger = true });
            s.Add(thing);
            CareKit.Runner(s, ("bow", "dress"));
        });
        f.Step(2);
        ui = UIController.GetInstance();
        var cloud = UIController.GetCloudPosition(Vec3.Zero);
        // While waiting, the item really sits at the cloud's position but is fully transparent. It
        // becomes visible only when held.
        Assert.True(Motion.Same(bow.Transform.Position, cloud));
        Assert.Same(bow, ui!.currentAvatatStateController);
        Assert.Single(CareKit.Lines(f, "START TIP"));
        Assert.Equal(0, bow.spriteRenderer!.Color.A);
        f.Press(CareKit.ScreenOf(cloud));
        f.Step();
        // The test calls Hold itself after the press, so it does not depend on how long a press
        // must last to count as a hold.
        ui.Hold();
        Assert.True(UIController.IsHolded);
        Assert.Equal(1, bow.spriteRenderer.Color.A);
        if (args.Drag)
        {
            // No new press, since the pointer is already down from the hold. A second press would
            // begin a different gesture.
            CareKit.Drag(f, cloud, Target, press: false);
        }
        else
        {
            f.Release(CareKit.ScreenOf(cloud));
            f.Step();
        }
        CareKit.StepUntil(f, () => !bow.isMoving);
        Assert.Equal(args.Placed, bow.IsFinished);
        Assert.False(UIController.IsHolded);
        if (args.Placed)
        {
            Assert.Same(finish, bow.spriteRenderer.Sprite);
            // Placement gives the item up: the UI no longer refers to it, and the tip that was
            // started once is finished once.
            Assert.Null(ui.currentAvatatStateController);
            Assert.Single(CareKit.Lines(f, "FINISH TIP"));
            CareKit.StepUntil(f, () => CareKit.Lines(f, "Object bow has finished state dress").Count > 0);
        }
        else
        {
            Assert.Equal(0, bow.spriteRenderer.Color.A);
            Assert.True(ui.Cloud!.ActiveSelf);
            Assert.True(bow.clickCollider.Enabled && !bow.objectCollider.Enabled);
        }
    }, (Drag: drag, Placed: placed));

    /// <summary>
    /// Two states wait together: the bow lives in the cloud while the prioritized lamp uses the
    /// same cloud for its hint. The end of that hint must not close the cloud, because the bow
    /// could then no longer be taken.
    /// </summary>
    [Fact]
    public void AnItemWaitingInTheCloudKeepsItUpThroughOtherHintsAndWhileItIsHeldNoHintComes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var bow = new AvatarDragStateController { StateId = "dress" };
        var lamp = new ProbeState { StateId = "on", isPrioritized = true };
        CareKit.Load(f, s =>
        {
            var ghost = new DragGhostController();
            s.Add(Place("Teddy", ghost));
            bow.DragGhost = ghost;
            var thing = Carried("bow", bow);
            bow.clickCollider = thing.GetComponent<BoxCollider>()!;
            bow.objectCollider = thing.Add(new CircleCollider { Radius = 0.4, IsTrigger = true });
            s.Add(thing);
            s.Add(CareKit.Thing("lamp", new Vec3(2, -2, 0), lamp));
            CareKit.Runner(s, ("bow", "dress"), ("lamp", "on"));
        });
        var ui = UIController.GetInstance()!;
        var cloudWasUp = ui.Cloud!.ActiveSelf;
        // Called before the first step, when no item is waiting yet. It must change nothing: no
        // hold, no log line, and the cloud as it was.
        ui.Hold();
        Assert.False(UIController.IsHolded);
        Assert.Equal(cloudWasUp, ui.Cloud.ActiveSelf);
        Assert.Empty(CareKit.Lines(f, "HOLD"));
        f.Step(2);
        var hint = ScenarioController.CurrentHandScenario!;
        // The lamp's picture wins the big image over the bow's, and it stays there after its hint
        // has finished.
        Assert.Same(lamp.GetSprite(), ui.BigImageTip!.Sprite);
        CareKit.StepUntil(f, () => hint.IsFinished);
        Assert.True(ui.Cloud.ActiveSelf);
        Assert.Same(lamp.GetSprite(), ui.BigImageTip.Sprite);
        var cloud = UIController.GetCloudPosition(Vec3.Zero);
        f.Press(CareKit.ScreenOf(cloud));
        f.Step();
        ui.Hold();
        Assert.True(UIController.IsHolded);
        Assert.Single(CareKit.Lines(f, "HOLD"));
        // A long wait of 600 steps. The same finished hint must still be current and the tip timer
        // must still stand at 0, which shows that holding the item stops new hints from being
        // counted towards.
        f.Step(60 * 10);
        Assert.Same(hint, ScenarioController.CurrentHandScenario);
        Assert.Equal(0, ScenarioController.TipDelta);
    });

    /// <summary>
    /// The angle is measured from straight down. (-0.8, -0.6) is about 53 degrees to the left and
    /// counts, (-0.5, -0.9) is only about 29, (0.8, -0.6) is 53 degrees but to the right, and (0,
    /// -1) is no tilt.
    /// </summary>
    [Theory]
    [InlineData(-0.8, -0.6, true)]
    [InlineData(-0.5, -0.9, false)]
    [InlineData(0.8, -0.6, false)]
    [InlineData(0, -1, false)]
    public void ATiltCountsOnlyToTheLeftAndMoreThanFortyFiveDegreesFromStraightDown(double x, double y, bool tilt) =>
        Assert.Equal(tilt, DragAndAnimationStateController.IsTilt(new Vec3(x, y, 0)));

    /// <summary>
    /// Walks through closed, open, carried, waiting and launched, and ends the last stage once by a
    /// tap and once by a tilt.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClosedThingOpensOnATapThenGoesOntoItsPlaceAndWaitsForATapOrATilt(bool tilt) => Isolated.Run(static (tilts) =>
    {
        using var f = new EngineFixture();
        var powder = new DragAndAnimationStateController { StateId = "pour", isClosed = true, tilingActivation = true, animationPosition = new Vec3(3.5, 2.5, 0) };
        CareKit.Load(f, s =>
        {
            var tray = new DragAgregatorController();
            s.Add(Place("Tray", tray));
            powder.DragGhost = tray;
            s.Add(Carried("powder", powder));
            CareKit.Runner(s, ("powder", "pour"));
        });
        f.Step(2);
        // A closed thing cannot be carried: the same drag that succeeds after the opening tap
        // leaves it at Start here.
        CareKit.Drag(f, Start, Target);
        Assert.True(Motion.Same(powder.Transform.Position, Start));
        f.Tap(CareKit.ScreenOf(Start));
        Assert.Contains("OPened", CareKit.Lines(f, "OPened"));
        Assert.True(powder.IsDragEnabled);
        CareKit.Drag(f, Start, Target);
        // The drop on the tray only begins a glide to animationPosition. Taps and tilts count once
        // the thing is there and waiting.
        CareKit.StepUntil(f, () => powder.IsWaitingForTiling);
        Assert.True(Motion.Same(powder.Transform.Position, powder.animationPosition));
        if (tilts)
        {
            // The left arrow key plays the part of tilting the device to the left.
            f.PressKey(Key.Left);
            f.Step();
        }
        else
        {
            f.Tap(CareKit.ScreenOf(powder.animationPosition));
            Assert.Equal(["Launch"], CareKit.Lines(f, "Launch"));
        }
        Assert.True(powder.IsFinished);
        Assert.False(powder.IsWaitingForTiling);
        // IsFinished is already true, but the report comes only after the animation hands control
        // back. The test makes that call itself in place of an animation.
        powder.ContinueFromAnimator();
        CareKit.StepUntil(f, () => CareKit.Lines(f, "Object powder has finished state pour").Count > 0);
    }, tilt);

    [Fact]
    public void AClickDuringTheGlideOntoThePlaceIsIgnoredSoTheThingStillArrivesAndWaits() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // A moveSpeed of 1 keeps the short glide from Target to (3.5, 2.5) slow enough for a tap
        // to land in the middle of it.
        var can = new DragAndAnimationStateController { StateId = "water", animationPosition = new Vec3(3.5, 2.5, 0), moveSpeed = 1 };
        CareKit.Load(f, s =>
        {
            var flower = new DragAgregatorController();
            s.Add(Place("Flower", flower));
            can.DragGhost = flower;
            s.Add(Carried("can", can));
            CareKit.Runner(s, ("can", "water"));
        });
        f.Step(2);
        CareKit.Drag(f, Start, Target);
        Assert.True(can._isMoving);
        // Aimed at where the can is at this moment, so the tap does hit it. If it were taken as
        // the launching tap, the can would finish before it had arrived.
        f.Tap(CareKit.ScreenOf(can.Transform.Position));
        CareKit.StepUntil(f, () => !can._isMoving);
        Assert.True(Motion.Same(can.Transform.Position, can.animationPosition));
        Assert.True(can.IsWaitingForTiling);
        f.Tap(CareKit.ScreenOf(can.animationPosition));
        Assert.True(can.IsFinished);
    });

    /// <summary>
    /// Turning the picture and fading it are separate outcomes: the turn happens at either resting
    /// place, the fade to the second picture only on the marker.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATwoStateThingTurnsItsPictureWhereverItRestsAndCrossFadesOnlyOnItsMarker(bool placed) => Isolated.Run(static (onMarker) =>
    {
        using var f = new EngineFixture();
        var book = new TwoStatesDragAndTapStateController { StateId = "shut", destinationTargetRotation = new Vec3(0, 0, 90) };
        var finished = 0;
        CareKit.Load(f, s =>
        {
            var ghost = new DragGhostController();
            s.Add(Place("Shelf", ghost));
            book.DragGhost = ghost;
            var thing = Carried("book", book);
            var open = new SceneObject("Open") { Components = { new SpriteRenderer { Sprite = CareKit.Picture() }, new InnerItemController() } };
            // The second picture starts fully transparent over the first, so the cross-fade has to
            // bring its alpha from 0 to 1.
            var shut = new SceneObject("Shut") { Components = { new SpriteRenderer { Sprite = CareKit.Picture(), Color = Color.White.WithAlpha(0) }, new InnerItemController() } };
            thing.Add(open);
            thing.Add(shut);
            (book.idleStateController, book.finishedStateController) = (open.GetComponent<InnerItemController>()!, shut.GetComponent<InnerItemController>()!);
            book.OnFinish += () => finished++;
            s.Add(thing);
            CareKit.Runner(s, ("book", "shut"));
        });
        f.Step(2);
        CareKit.Drag(f, Start, onMarker ? Target : new Vec3(0, 3, 0));
        // Waits on the picture's rotation and not on the book's position, because the inner
        // picture is the part that turns by 90 degrees.
        CareKit.StepUntil(f, () => Motion.SameRotation(book.idleStateController.Transform.Rotation, 90));
        Assert.True(Motion.Same(book.Transform.Position, onMarker ? Target : Start));
        Assert.False(CareKit.Played(DragAndTapStateController.PlacedVoice));
        if (!onMarker)
        {
            // 90 steps is longer than the fade of about 60 measured below, so a fade started by
            // mistake would show in the alpha.
            f.Step(90);
            Assert.Equal(1, book.idleStateController.SpriteRenderer!.Color.A);
            Assert.True(book.Enabled);
            return;
        }
        // The book switches itself off when the fade ends, which makes Enabled the mark for
        // measuring its length.
        var fade = CareKit.StepUntil(f, () => !book.Enabled);
        Assert.InRange(fade, 58, 62);
        Assert.Equal(1, book.finishedStateController.SpriteRenderer!.Color.A);
        // OnFinish is counted to prove that it fires, and the single log line proves the state is
        // not reported twice.
        CareKit.StepUntil(f, () => finished == 1);
        Assert.Single(CareKit.Lines(f, "Object book has finished state shut"));
    }, placed);
}
