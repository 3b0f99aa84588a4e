/*
 * Checks which object gets pointer events when colliders overlap, are switched off or move, and
 * when the pointer jumps far in one frame. Each test builds a scene with a screen camera, sends
 * presses and moves through the fixture and reads the events recorded by PhysicsProbe. Colliders
 * are placed in the same coordinates as the pointer, so a press at (720, 400) meets a box centred
 * there.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ObjectPointerTests
{
    [Fact]
    public void APressPicksTheNearestColliderByZAndHandlerlessOnesBlock()
    {
        using var f = new EngineFixture();
        PhysicsProbe washer = null!;
        PhysicsProbe toy = null!;
        PhysicsProbe toyIdle = null!;
        PhysicsProbe hidden = null!;
        f.LoadScene("S", scene =>
        {
            PhysicsScene.AddScreenCamera(scene);
            // Drawing order says the opposite of z here, and must not matter.
            hidden = scene.Add(PhysicsScene.Box("Hidden", new Vec3(600, 400, 0), new Vec2(60, 60))).Add(new PhysicsProbe());
            // Has no handlers but lies in front of Hidden, since the lower z is nearer. It must
            // take the press and not let it through.
            scene.Add(PhysicsScene.Box("Blocker", new Vec3(600, 400, -1.5), new Vec2(300, 300)));
            var toyObject = scene.Add(PhysicsScene.Box("Toy", new Vec3(700, 400, -2), new Vec2(100, 100)));
            toy = toyObject.Add(new PhysicsProbe());
            toyIdle = toyObject.Add(new PhysicsProbe { Enabled = false });
            washer = scene.Add(PhysicsScene.Box("Washer", new Vec3(720, 400, -3), new Vec2(20, 20), trigger: true)).Add(new PhysicsProbe());
            var glass = scene.Add(PhysicsScene.Box("Glass", new Vec3(683, 384, -10), new Vec2(1366, 768)));
            // Covers the whole screen nearest to the camera, so if it could be picked it would
            // swallow all three clicks.
            glass.Get<Collider>().Pickable = false;
        });

        // The washer covers x from 710 to 730 and the toy from 650 to 750, so this click hits both
        // and must go to the washer at z = -3.
        Click(f, new Vec2(720, 400));
        // Inside the toy but left of the washer.
        Click(f, new Vec2(680, 400));
        // Over Hidden, with the blocker in front.
        Click(f, new Vec2(600, 400));

        Assert.Equal(["pointer enter", "press", "release", "tap", "pointer exit"], washer.Events);
        Assert.Equal(["pointer enter", "press", "release", "tap", "pointer exit"], toy.Events);
        // A disabled component on the pressed object gets the same events as an enabled one.
        Assert.Equal(toy.Events, toyIdle.Events);
        Assert.Empty(hidden.Events);
    }

    [Fact]
    public void DragAndReleaseStayWithThePressedObjectAfterItsColliderIsSwitchedOff()
    {
        using var f = new EngineFixture();
        SceneObject letter = null!;
        PhysicsProbe probe = null!;
        PhysicsProbe slot = null!;
        f.LoadScene("S", scene =>
        {
            PhysicsScene.AddScreenCamera(scene);
            letter = scene.Add(PhysicsScene.Box("Letter", new Vec3(100, 100, 0), new Vec2(50, 50)));
            probe = letter.Add(new PhysicsProbe());
            slot = scene.Add(PhysicsScene.Box("Slot", new Vec3(400, 100, 0), new Vec2(50, 50), trigger: true)).Add(new PhysicsProbe());
        });

        f.Press(new Vec2(100, 100));
        f.Step();
        // The letter can no longer be found under the pointer, so whatever it gets from here on
        // comes from being remembered as pressed.
        letter.Get<Collider>().Enabled = false;
        for (var x = 150; x <= 550; x += 50)
        {
            f.MoveTo(new Vec2(x, 100));
            f.Step();
        }
        // The pointer rests here, but the button is still down.
        f.Step(2);
        Assert.Same(letter.Get<Collider>(), ObjectPointer.Of().Pressed);
        f.Release(new Vec2(550, 100));
        f.Step();

        // Index 0 holds the pointer enter that comes before the press.
        Assert.Equal("press", probe.Events[1]);
        // Drag comes on every held frame after the press, moving or not: nine moves from 150 to
        // 550 plus the two resting frames make 11.
        Assert.Equal(11, probe.Count("drag"));
        Assert.Equal("release", probe.Events[^1]);
        Assert.Equal(0, probe.Count("tap"));
        // The slot covers x from 375 to 425, so the pointer enters it at 400 and leaves at 450. It
        // gets no press or release, which belong to the letter.
        Assert.Equal(["pointer enter", "pointer exit"], slot.Events);
        Assert.Null(ObjectPointer.Of().Pressed);
    }

    [Fact]
    public void AFingerThatJumpsInOneFrameEntersEveryColliderOnItsWayInTurnAndAMouseWithNoButtonEntersNone()
    {
        using var f = new EngineFixture();
        var order = new System.Collections.Generic.List<string>();
        var dots = new PhysicsProbe[3];
        f.LoadScene("S", scene =>
        {
            PhysicsScene.AddScreenCamera(scene);
            for (var i = 0; i < dots.Length; i++)
            {
                dots[i] = scene.Add(PhysicsScene.Box("Dot" + i, new Vec3(200 + (100 * i), 100, 0), new Vec2(12, 12), trigger: true)).Add(new PhysicsProbe());
            }
        });

        f.MoveTo(new Vec2(100, 100));
        f.MoveTo(new Vec2(500, 100));
        f.Step();
        // With no button down, the same jump over all three dots is ignored.
        Assert.All(dots, static d => Assert.Empty(d.Events));
        f.Press(new Vec2(100, 100));
        f.Step();
        // Goes from 100 to 500 in one frame and stops on none of the dots at 200, 300 and 400, so
        // they are found only if the way between the two points is searched.
        f.MoveTo(new Vec2(500, 100));
        f.Step();
        f.Release(new Vec2(500, 100));
        f.Step();

        Assert.All(dots, static d => Assert.Equal(["pointer enter", "pointer exit"], d.Events));
    }

    [Fact]
    public void ALookAlongTheWaySeesWhatAnEnterHandlerMovedEarlierInTheSameFrame()
    {
        using var f = new EngineFixture();
        PhysicsProbe movedOff = null!;
        PhysicsProbe movedOn = null!;
        f.LoadScene("S", scene =>
        {
            PhysicsScene.AddScreenCamera(scene);
            PhysicsScene.AddScreenCamera(scene);
            var off = scene.Add(PhysicsScene.Box("Off", new Vec3(300, 100, 0), new Vec2(12, 12), trigger: true));
            movedOff = off.Add(new PhysicsProbe());
            var on = scene.Add(PhysicsScene.Box("On", new Vec3(400, 300, 0), new Vec2(12, 12), trigger: true));
            movedOn = on.Add(new PhysicsProbe());
            // Comes first on the way, at x = 200, so its handler moves the other two before the
            // pointer's path reaches x = 300 and 400.
            scene.Add(PhysicsScene.Box("Switch", new Vec3(200, 100, 0), new Vec2(12, 12), trigger: true)).Add(new MoverOnEnter(off, on));
        });

        f.Press(new Vec2(100, 100));
        f.Step();
        f.MoveTo(new Vec2(500, 100));
        f.Step();

        // Off has left the path and On has come onto it by the time they are looked for; positions
        // taken at the start of the frame would give the opposite result.
        Assert.Empty(movedOff.Events);
        Assert.Equal(["pointer enter", "pointer exit"], movedOn.Events);
    }

    [Fact]
    public void NothingIsPickedWhileNoCameraIsEnabled()
    {
        using var f = new EngineFixture();
        Camera camera = null!;
        PhysicsProbe button = null!;
        f.LoadScene("S", scene =>
        {
            camera = PhysicsScene.AddScreenCamera(scene);
            button = scene.Add(PhysicsScene.Box("Button", new Vec3(300, 300, 0), new Vec2(80, 80))).Add(new PhysicsProbe());
        });

        camera.Enabled = false;
        Click(f, new Vec2(300, 300));
        Assert.Empty(button.Events);
        // The click has run its full course by now, so it isn't kept for when the camera returns.
        Assert.Equal(PointerPhase.None, Input.Phase);

        camera.Enabled = true;
        Click(f, new Vec2(300, 300));
        // Exactly one tap, from the second click alone.
        Assert.Equal(1, button.Count("tap"));
    }

    /// <summary>When the finger enters it, takes one object off the finger's way (up by 200) and puts another on it (down by 200).</summary>
    private sealed class MoverOnEnter(SceneObject off, SceneObject on) : Component, IObjectPointerEnterHandler
    {
        /// <summary>
        /// Runs in the middle of the pointer's search along its path, so the changed positions must
        /// count for the rest of that same frame.
        /// </summary>
        public void OnObjectPointerEnter(ObjectPointerEvent e)
        {
            off.Transform.LocalPosition += new Vec3(0, 200, 0);
            on.Transform.LocalPosition -= new Vec3(0, 200, 0);
        }
    }

    /// <summary>A mouse click quicker than a frame: down and up in one, then quiet frames.</summary>
    private static void Click(EngineFixture f, Vec2 at)
    {
        f.Press(at);
        f.Release(at);
        // The phases take one frame each: began, ended, then none. With fewer steps, the next
        // click would start before this one was over.
        f.Step(3);
    }
}
