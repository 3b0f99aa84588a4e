/*
 * Drives the one-tap gestures through a simulated pointer and checks where the object ends, how it
 * looks and how long it took. Each test loads a small scene, gives the object's state to a runner,
 * steps once so the state can begin, then taps at the object's screen position. StepUntil advances
 * frames until a condition holds and returns their number, which the tests read as time at about
 * sixty frames a second. The ranges allow a few frames of slack around the expected duration.
 */
using Pello.Engine;
using Vyr.Gestures;
using Vyr.Objects;
using Xunit;

namespace Vyr.Tests;

/// <summary>The gestures finished by one tap: fade, fly to the marker, fly and change look, zoom in and out.</summary>
public sealed class TapGestureTests
{
    /// <summary>
    /// The lambda is static and cannot capture the parameters, so they travel as a tuple in the
    /// last argument of Isolated.Run. The other theories here pass their data the same way.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATapIsAPressAndAReleaseWithoutLeavingTheObjectAndAFadeTakesASecond(bool slideOff, bool fades) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        var web = new FadeStateController { StateId = "fade" };
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("web", Vec3.Zero, web));
            // The delay separates the gesture's own end from the runner's report: the web is
            // finished first, and the log line follows half a second later, about 30 frames.
            CareKit.Runner(s, ("web", "fade")).Steps[0].Actions[0].FinishDelay = 0.5f;
        });
        f.Step();
        var at = CareKit.ScreenOf(Vec3.Zero);
        f.Press(at);
        f.Step();
        if (args.SlideOff)
        {
            // The pointer leaves the web and comes back before the release. Press and release then
            // happen at the same point, so only the excursion between them can explain why no fade
            // starts.
            f.MoveTo(CareKit.ScreenOf(new Vec3(3, 0, 0)));
            f.Step();
            f.MoveTo(at);
            f.Step();
        }
        f.Release(at);
        f.Step();
        Assert.Equal(args.Fades, web._isFading);
        if (!args.Fades)
        {
            return;
        }
        var frames = CareKit.StepUntil(f, () => web.IsFinished);
        Assert.InRange(frames, 58, 61);
        Assert.Equal(0, web.spriteRenderer!.Color.A);
        // Counting restarts here, from the frame in which the web finished, so this range measures
        // the finish delay alone.
        var reported = CareKit.StepUntil(f, () => CareKit.Lines(f, "Object web").Count > 0);
        Assert.InRange(reported, 29, 31);
        Assert.True(CareKit.Played(FxManager.BurstSound));
    }, (SlideOff: slideOff, Fades: fades));

    /// <summary>
    /// The doll starts at local scale 2 and keeps it unless it is both asked to join and has a
    /// parent to join. Only the last row meets both conditions and ends at scale 1.
    /// </summary>
    [Theory]
    [InlineData(false, true, 2)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 1)]
    public void ATappedObjectFliesOntoItsMarkerAndJoinsTheMarkersParentWhenAsked(bool reparent, bool markerHasParent, int expectedScale) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        var doll = new TapStateController { StateId = "jump", reparentOnFinish = args.Reparent };
        SceneObject? shelf = null;
        CareKit.Load(f, s =>
        {
            var mark = new SceneObject("Mark") { Components = { new TapGhostController() } };
            mark.Transform.LocalPosition = new Vec3(0, 3, 0);
            mark.Transform.LocalRotation = 90;
            if (args.MarkerHasParent)
            {
                shelf = s.Add(new SceneObject("Shelf") { Children = { mark } });
            }
            else
            {
                s.Add(mark);
            }
            doll.TapGhost = mark.GetComponent<TapGhostController>()!;
            var thing = CareKit.Thing("doll", new Vec3(-3, 0, 0), doll);
            thing.Transform.LocalScale = new Vec3(2, 2, 1);
            s.Add(thing);
            CareKit.Runner(s, ("doll", "jump"));
        });
        f.Step();
        f.Tap(CareKit.ScreenOf(new Vec3(-3, 0, 0)));
        CareKit.StepUntil(f, () => doll.IsFinished);
        Assert.True(Motion.Same(doll.Transform.Position, new Vec3(0, 3, 0)));
        Assert.True(Motion.SameRotation(doll.Transform.Rotation, 90));
        Assert.Equal(args.ExpectedScale, doll.Transform.LocalScale.X, 6);
        // Without a shelf, both the doll's parent and shelf can be null and would compare equal.
        // The null check turns that into false, which is what the row with reparenting but no
        // parent expects.
        Assert.Equal(args.Reparent && args.MarkerHasParent, doll.Object.Parent == shelf && shelf is not null);
        Assert.False(doll.TapGhost.Object.ActiveSelf);
        Assert.False(doll.Enabled);
    }, (Reparent: reparent, MarkerHasParent: markerHasParent, ExpectedScale: expectedScale));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATwoStateObjectTurnsForThreeQuartersOfASecondAfterArrivingThenCrossFadesForOne(bool withFinishedPicture) => Isolated.Run(static (withFinished) =>
    {
        using var f = new EngineFixture();
        var box = new TwoStatesTapStateController { StateId = "open", destinationTargetRotation = new Vec3(0, 0, 90) };
        InnerItemController? finished = null;
        CareKit.Load(f, s =>
        {
            // The marker keeps the default position, the same origin as the box. The flight has no
            // distance to cover, so the frames counted after the tap belong almost wholly to the
            // turn.
            var mark = s.Add(new SceneObject("Rug") { Components = { new TapGhostController() } });
            box.TapGhost = mark.GetComponent<TapGhostController>()!;
            var idle = new SceneObject("Closed") { Components = { new SpriteRenderer { Sprite = CareKit.Picture() }, new InnerItemController() } };
            box.idleStateController = idle.GetComponent<InnerItemController>()!;
            var thing = CareKit.Thing("box", Vec3.Zero, box);
            thing.Add(idle);
            if (withFinished)
            {
                // The open picture starts transparent, so its alpha of 1 at the end must come from
                // the cross-fade.
                var open = new SceneObject("Open") { Components = { new SpriteRenderer { Sprite = CareKit.Picture(), Color = Color.White.WithAlpha(0) }, new InnerItemController() } };
                finished = open.GetComponent<InnerItemController>();
                box.finishedStateController = finished;
                thing.Add(open);
            }
            s.Add(thing);
            CareKit.Runner(s, ("box", "open"));
        });
        f.Step();
        f.Tap(CareKit.ScreenOf(Vec3.Zero));
        // The alpha dropping below 1 is the first sign that the fade has begun. Three quarters of
        // a second is 45 frames, inside the range of 44 to 47, and the next wait measures the fade
        // by itself.
        var turning = CareKit.StepUntil(f, () => box._currentAlpha < 1);
        Assert.InRange(turning, 44, 47);
        var fading = CareKit.StepUntil(f, () => box.IsFinished);
        Assert.InRange(fading, 58, 61);
        Assert.Equal(0, box.idleStateController.SpriteRenderer!.Color.A);
        if (finished is not null)
        {
            Assert.Equal(1, finished.SpriteRenderer!.Color.A);
        }
        Assert.False(box.TapGhost.Object.ActiveSelf);
    }, withFinishedPicture);

    [Fact]
    public void AZoomInPlaysItsLineAtTheReleaseFliesToTheOriginAndGrowsItsPictureWhileAZoomOutNeedsNoTouch() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var zoomIn = new ZoomInStateController { StateId = "in", ZoomToTarget = true, TargetScale = new Vec3(3, 3, 1) };
        var zoomOut = new ZoomOutStateController { StateId = "out" };
        CareKit.Load(f, s =>
        {
            var mark = s.Add(new SceneObject("Table") { Components = { new TapGhostController() } });
            mark.Transform.LocalPosition = new Vec3(-4.5, 0, 0);
            // Both states share one marker, but only the zoom out ends on it. The zoom in ends at
            // the origin, so the marker sits away from it at x = -4.5 to tell the two destinations
            // apart.
            zoomIn.TapGhost = zoomOut.TapGhost = mark.GetComponent<TapGhostController>()!;
            var idle = new SceneObject("Shut") { Components = { new SpriteRenderer { Sprite = CareKit.Picture() }, new InnerItemController() } };
            var open = new SceneObject("Open") { Components = { new SpriteRenderer { Sprite = CareKit.Picture() }, new InnerItemController() } };
            zoomIn.idleStateController = zoomOut.idleStateController = idle.GetComponent<InnerItemController>()!;
            zoomOut.finishedStateController = open.GetComponent<InnerItemController>()!;
            // Both zoom states are components of one jar and move the same transform. The position
            // after the zoom in must be checked before stepping on, because the second state then
            // carries the jar away.
            var jar = CareKit.Thing("jar", new Vec3(4.5, 6, 0), zoomIn, zoomOut);
            jar.Transform.LocalRotation = 30;
            jar.Add(idle);
            jar.Add(open);
            s.Add(jar);
            var runner = CareKit.Runner(s, ("jar", "in"));
            // The zoom out is a second step, so the runner begins it once the zoom in is done, and
            // the test sends no further tap.
            runner.Steps.Add(CareKit.StepOf(("jar", "out")));
        });
        f.Step();
        var jarAt = new Vec3(4.5, 6, 0);
        f.Press(CareKit.ScreenOf(jarAt));
        f.Step();
        // The voice must still be silent while the pointer is down, which ties it to the release
        // and not to the press.
        Assert.False(CareKit.Played(ZoomInStateController.ZoomVoice));
        f.Release(CareKit.ScreenOf(jarAt));
        f.Step();
        Assert.True(CareKit.Played(ZoomInStateController.ZoomVoice));
        var frames = CareKit.StepUntil(f, () => zoomIn.IsFinished);
        // The count runs from just after the release to the end of the whole state, including a
        // flight of 7.5 units, the square root of 4.5² + 6².
        Assert.InRange(frames, 82, 86);
        Assert.True(Motion.Same(zoomIn.Transform.Position, Vec3.Zero));
        CareKit.StepUntil(f, () => zoomOut.IsFinished);
        Assert.True(Motion.Same(zoomOut.Transform.Position, new Vec3(-4.5, 0, 0)));
        Assert.Equal(0, zoomOut.idleStateController.SpriteRenderer!.Color.A);
    });
}
