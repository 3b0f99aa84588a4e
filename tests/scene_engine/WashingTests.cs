/*
 * Tests washing as a child would do it, with a held pointer dragging a washer across a dirty
 * surface, and the hints that demonstrate it. The Surface and Washer helpers build objects that
 * can touch each other, Broom joins them into a ready scene, and Sweep performs the drag. A washer
 * and its surface must refer to each other before the scene runs. The hint tests call Update and
 * EndAnimation themselves, so they decide when each phase of a demonstration begins and ends.
 * Their main concern is that DonePixels and IsTutorial are back as they were once a hint is over.
 */
using Pello.Engine;
using Project;
using Vyr.Hints;
using Vyr.Objects;
using Vyr.Washing;
using Xunit;

namespace Vyr.Tests;

/// <summary>Washers under the finger, a washable thing's course, and the washing hints' snapshots.</summary>
public sealed class WashingTests
{
    /// <summary>
    /// The washers' resting place, far enough from the surfaces that a drag starts without touching
    /// them.
    /// </summary>
    private static readonly Vec3 Home = new(-4, -3, 0);

    /// <summary>A broom on a dust surface at the origin, the broom a step of its own.</summary>
    private static (WasherController Broom, DustController Dust) Broom(EngineFixture f)
    {
        var broom = new WasherController { StateId = "sweep", radius = 30, deltaY = -0.3f };
        var dust = new DustController();
        CareKit.Load(f, s =>
        {
            s.Add(Surface("Dust", dust, new Vec3(1, 0, 0)));
            broom.Dust = dust;
            dust.Washer = broom;
            s.Add(Washer("broom", broom, Home));
            // The long delay holds back the runner's report after the sweep, so a test can release
            // the broom and check its voice before the object is switched off.
            CareKit.Runner(s, ("broom", "sweep")).Steps[0].Actions[0].FinishDelay = 10;
        });
        f.Step(2);
        return (broom, dust);
    }

    /// <summary>A 400-pixel surface with a trigger box over it.</summary>
    internal static SceneObject Surface(string name, PixelSurface surface, Vec3 at, Color? paint = null)
    {
        var texture = new Texture(400, 400, name, readable: true);
        texture.Fill(paint ?? new Color(0.5f, 0.4f, 0.3f, 1));
        // 400 pixels at 100 per unit make a picture 4 units wide, the same as the box. Change the
        // texture size or the scale and the collider has to follow.
        var obj = new SceneObject(name) { Components = { new SpriteRenderer { Sprite = new Sprite(texture, 100, new Vec2(0.5, 0.5)) }, new BoxCollider { Size = new Vec2(4, 4), IsTrigger = true, Pickable = false }, surface } };
        obj.Transform.LocalPosition = at;
        return obj;
    }

    /// <summary>A washer object that meets triggers, authored active at its home.</summary>
    internal static SceneObject Washer(string id, WasherController washer, Vec3 home)
    {
        var obj = CareKit.Thing(id, home, washer);
        obj.GetComponent<BoxCollider>()!.IsTrigger = true;
        obj.Add(new Rigidbody { Type = RigidbodyType.Kinematic });
        return obj;
    }

    /// <summary>Sweeps the finger from the washer's home back and forth over a surface at <paramref name="over"/>, lifting at the end.</summary>
    internal static void Sweep(EngineFixture f, Vec3 from, Vec3 over, int passes = 2, bool release = true)
    {
        // This press stays down for the whole sweep. The later drags pass press: false and
        // release: false, because a lift between them would send the washer home.
        CareKit.Drag(f, from, over + new Vec3(-1.8, 1.6, 0), release: false);
        for (var pass = 0; pass < passes; pass++)
        {
            // Spreads the passes from 1.6 down to -1.6: two passes use just those heights, six go
            // down by 0.64 each time. Max keeps a single pass from dividing by zero and leaves it
            // at 1.6.
            var y = 1.6 - (pass * 3.2 / System.Math.Max(1, passes - 1));
            CareKit.Drag(f, over + new Vec3(-1.8, y, 0), over + new Vec3(1.8, y, 0), 30, press: false, release: false);
            // The way back slants down by 0.4, so it cleans rows the way out did not. The last one
            // ends at y = -2, the lower edge of the surface.
            CareKit.Drag(f, over + new Vec3(1.8, y, 0), over + new Vec3(-1.8, y - 0.4, 0), 30, press: false, release: false);
        }
        if (release)
        {
            f.Release(CareKit.ScreenOf(over));
            f.Step();
        }
    }

    [Fact]
    public void AWasherLetGoAfterADragFliesHomeAtItsSpeedTurningAsItGoesAndSaysKeepGoing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (broom, _) = Broom(f);
        broom.Transform.Rotation = 0;
        CareKit.Drag(f, Home, Home + new Vec3(3, 4, 0), release: false);
        // The rotation is 0 before the press and 60 while held, so a final 0 shows that the flight
        // also undoes the turn. The drag of (3, 4) is 5 units long, and about 30 frames for it
        // means roughly 10 units a second.
        broom.Transform.Rotation = 60;
        f.Release(CareKit.ScreenOf(Home + new Vec3(3, 4, 0)));
        f.Step();
        Assert.True(broom.IsMoving);
        var frames = CareKit.StepUntil(f, () => !broom.IsMoving);
        Assert.InRange(frames, 28, 31);
        Assert.True(Motion.Same(broom.Transform.Position, Home));
        Assert.Equal(0, broom.Transform.Rotation, 6);
        Assert.True(CareKit.Played("124") || CareKit.Played("134") || CareKit.Played("135"));
    });

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SweepingTheSurfaceFinishesTheBroomThenItSaysCleanNowUnlessTheVoiceLockIsOn(bool locked, bool speaks) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        var (broom, dust) = Broom(f);
        Sweep(f, Home, new Vec3(1, 0, 0), passes: 6, release: false);
        // The broom is finished while the finger is still down. The closing voice comes with the
        // release, so the lock has to be set between the two.
        Assert.True(broom.IsFinished);
        if (args.Locked)
        {
            PelloVoiceCooldown.UpdateCooldown();
        }
        f.Release(CareKit.ScreenOf(new Vec3(1, 0, 0)));
        f.Step();
        Assert.Equal(args.Speaks, CareKit.Played("3") || CareKit.Played("71") || CareKit.Played("95"));
        CareKit.StepUntil(f, () => !broom.Object.ActiveSelf);
        // The report must appear exactly once, even though the broom was finished long before it
        // was switched off.
        Assert.Single(CareKit.Lines(f, "Object broom has finished state sweep"));
        Assert.Equal(0, dust.GetComponent<SpriteRenderer>()!.Color.A);
    }, (Locked: locked, Speaks: speaks));

    [Fact]
    public void AWashableThingComesToTheFrontIsWashedAndFliesBackAndCannotBeTappedAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var horse = new WashableObjectController { StateId = "wash", moveSpeed = 8 };
        var sponge = new WasherController { StateId = "sponge", radius = 40 };
        CareKit.Load(f, s =>
        {
            var dust = new DustController();
            var thing = CareKit.Thing("horse", new Vec3(3, 2, 0), horse);
            // The mud is a child and shrinks with the horse to 2 units across. At the front the
            // scale is 1 and the mud spans 4 units, which the sweep of 1.8 to either side fits.
            thing.Transform.LocalScale = new Vec3(0.5, 0.5, 1);
            thing.Add(Surface("Mud", dust, Vec3.Zero));
            s.Add(thing);
            horse.dustController = dust;
            sponge.Dust = dust;
            dust.Washer = sponge;
            horse.washerController = sponge;
            s.Add(Washer("sponge", sponge, Home));
            // Only the horse is a step of the runner. The sponge is switched on and off by the
            // horse's own course, so it has to be inactive before the tap.
            CareKit.Runner(s, ("horse", "wash"));
        });
        f.Step(2);
        Assert.False(sponge.Object.ActiveSelf);
        f.Tap(CareKit.ScreenOf(new Vec3(3, 2, 0)));
        CareKit.StepUntil(f, () => horse.IsReadyToWash);
        Assert.True(Motion.Same(horse.Transform.Position, WashableObjectController.FrontPosition));
        Assert.Equal(1, horse.Transform.LocalScale.X, 6);
        Assert.True(sponge.Object.ActiveSelf && sponge.Enabled, sponge.Object.ActiveSelf + " " + sponge.Enabled + " " + sponge.IsStarted);
        // With its collider gone the horse offers nothing for a tap to hit while it is being
        // washed.
        Assert.Null(horse.GetComponent<Collider>());
        Assert.Equal(CareLayers.Active, horse.spriteRenderer!.SortingLayer);
        Sweep(f, Home, WashableObjectController.FrontPosition, passes: 6);
        Assert.True(sponge.IsFinished);
        CareKit.StepUntil(f, () => CareKit.Lines(f, "Object horse has finished state wash").Count > 0);
        Assert.True(CareKit.Played(WashableObjectController.WashedSound));
        // The report is awaited before the flight back ends, so the checks on position, scale and
        // layer need this second wait.
        CareKit.StepUntil(f, () => !horse.IsMoving);
        Assert.True(Motion.Same(horse.Transform.Position, new Vec3(3, 2, 0)));
        Assert.Equal(0.5, horse.Transform.LocalScale.X, 6);
        Assert.False(horse.IsReadyToWash);
        Assert.False(sponge.Object.ActiveSelf);
        Assert.Equal(CareLayers.Interactable, horse.spriteRenderer.SortingLayer);
    });

    [Fact]
    public void AWasherHintStoppedInItsFirstSecondLeavesTheChildsSweepingAlone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (broom, dust) = Broom(f);
        dust.SetState(new Vec3(0, 0, 0), new Vec3(1, 0, 0));
        var done = dust.DonePixels;
        // Guards the comparison below: with nothing swept, a surface wrongly reset to its
        // beginning would pass as unchanged.
        Assert.True(done > 0);
        var hint = new WasherStateHandScenario(broom);
        // One update is too few for the hint to reach its demonstration, so no snapshot exists
        // yet. Stopping must then restore nothing, or the stroke above would be lost.
        hint.Update();
        hint.Stop();
        Assert.Equal(done, dust.DonePixels);
        Assert.False(dust.IsTutorial);
    });

    [Fact]
    public void AWasherHintSnapshotsWhenItsGhostBeginsAndRestoresTheSurfaceAfterwards() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (broom, dust) = Broom(f);
        dust.SetState(new Vec3(0, 0, 0), new Vec3(1, 0, 0));
        var done = dust.DonePixels;
        var hand = HandPointerController.GetInstance()!;
        var hint = new WasherStateHandScenario(broom);
        // Nothing else updates this hint, so the condition does it on each check and then asks
        // whether it has started.
        CareKit.StepUntil(f, () => { hint.Update(); return hint.IsStarted; });
        // Ending the hand's hold is what creates the ghost and puts the surface in tutorial mode.
        // The ends of the ghost's movement and of the hand's release must follow in that order to
        // finish the hint.
        hand.EndAnimation(HandPointerController.Hold);
        Assert.True(dust.IsTutorial);
        var ghost = hint._ghostWasher!;
        Assert.Equal(GhostWasherController.ObjectName, ghost.Object.Name);
        // The ghost carries no washer component of its own, yet moving it still changes the
        // surface, as the higher count below shows.
        Assert.Null(ghost.GetComponent<WasherController>());
        ghost.Transform.Position = new Vec3(1, 1, 0);
        f.Step(3);
        ghost.Transform.Position = new Vec3(2, 1, 0);
        f.Step(3);
        Assert.True(dust.DonePixels > done);
        ghost.GetComponent<BroomController>()?.EndBroomAnimation(HandPointerController.Moving);
        ghost.EndAnimation(HandPointerController.Moving);
        hand.EndAnimation(HandPointerController.Release);
        Assert.True(hint.IsFinished);
        Assert.Equal(done, dust.DonePixels);
        Assert.False(dust.IsTutorial);
        // The ghost is checked one frame after the hint finishes, which gives its removal time to
        // take effect.
        f.Step();
        Assert.False(ghost.IsAlive());
    });

    [Theory]
    [InlineData("stopped during Hold")]
    [InlineData("started during the flight")]
    public void AWashableHintLeavesTutorialModeOffUnlessItsOwnDemonstrationRuns(string when) => Isolated.Run(static (moment) =>
    {
        using var f = new EngineFixture();
        // The speed is low so that the flight outlasts the hint's waiting time. The second case
        // needs the hint to start before the horse arrives.
        var horse = new WashableObjectController { StateId = "wash", moveSpeed = 2 };
        var sponge = new WasherController { StateId = "sponge", radius = 40 };
        DustController? dust = null;
        CareKit.Load(f, s =>
        {
            dust = new DustController();
            var thing = CareKit.Thing("horse", new Vec3(3, 2, 0), horse);
            thing.Add(Surface("Mud", dust, Vec3.Zero));
            s.Add(thing);
            horse.dustController = dust;
            sponge.Dust = dust;
            dust.Washer = sponge;
            horse.washerController = sponge;
            s.Add(Washer("sponge", sponge, Home));
        });
        f.Step(2);
        // There is no runner in this scene, so the state is started by hand before the horse can
        // respond to a tap.
        horse.GetInteractableObject()!.StartState("wash", 0);
        f.Step();
        var hand = HandPointerController.GetInstance()!;
        if (moment == "stopped during Hold")
        {
            f.Tap(CareKit.ScreenOf(new Vec3(3, 2, 0)));
            Assert.True(horse.IsMoving);
            CareKit.StepUntil(f, () => horse.IsReadyToWash);
            var hint = new WashableStateHandScenario(horse);
            CareKit.StepUntil(f, () => { hint.Update(); return hint._currentState == HandStates.Holding; });
            // Holding comes before the demonstration, so a stop here must find tutorial mode still
            // off.
            hint.Stop();
            Assert.False(dust!.IsTutorial);
            return;
        }
        f.Tap(CareKit.ScreenOf(new Vec3(3, 2, 0)));
        var flying = new WashableStateHandScenario(horse);
        CareKit.StepUntil(f, () => { flying.Update(); return flying.IsStarted; });
        Assert.False(horse.IsReadyToWash);
        // The hint began with the click phase and stays in it even though the horse becomes ready
        // meanwhile. Ending the click finishes the hint without any demonstration, so tutorial
        // mode is never entered.
        CareKit.StepUntil(f, () => { flying.Update(); return horse.IsReadyToWash; });
        flying.Update();
        Assert.Equal(HandStates.Clicking, flying._currentState);
        Assert.False(dust!.IsTutorial);
        hand.EndAnimation(HandPointerController.Click);
        Assert.True(flying.IsFinished);
        Assert.False(dust.IsTutorial);
    }, when);
}
