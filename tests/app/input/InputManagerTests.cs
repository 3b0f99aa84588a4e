/*
 * Runs touches through the InputManager in a loaded scene and compares what a collider object
 * hears with what the screen-wide events report. Field builds that scene: a main camera, the
 * manager and a unit box at world (2, 0), with both sides writing to lists. Tests give positions
 * in world units, Screen turns them into pointer positions, and Step lets the manager act on them.
 * The last test leaves touches aside and checks the cached main camera across scene loads.
 */
using System.Collections.Generic;
using Minigames;
using Pello.Engine;
using Project.Events;
using Xunit;

namespace Project.Tests.Input;

public sealed class InputManagerTests
{
    /// <summary>Screen units per world unit under a camera of half height 5 on the 768-high screen.</summary>
    private const double UnitsPerWorld = 76.8;

    [Fact]
    public void ADragBeginsPastTheThresholdFromThePreviousFramesPlace() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (input, thing, screen) = Field(f);
        f.Press(Screen(new Vec2(2, 0)));
        f.Step();
        // 0.005 from the press is too little for a drag. The next move of 0.015 passes the
        // threshold, and the drag starts from 2.005, the previous frame's place, not from the
        // press at 2.
        f.MoveTo(Screen(new Vec2(2.005, 0)));
        f.Step();
        f.MoveTo(Screen(new Vec2(2.02, 0)));
        f.Step();
        f.Release(Screen(new Vec2(2.02, 0)));
        f.Step();
        Assert.Equal(["down 2.00", "drag 2.005>2.02", "up"], thing.Heard);
        Assert.Equal(["down", "drag", "up"], screen);
        Assert.Null(input.CurrentObject);
    });

    [Fact]
    public void ALockedObjectHearsNothingButStaysTheCurrentOneAndEmptySpaceSendsNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (input, thing, screen) = Field(f);
        thing.IsLocked = true;
        f.Tap(Screen(new Vec2(2, 0)));
        Assert.Empty(thing.Heard);
        Assert.Equal(["down", "up"], screen);
        // The lock silences the object's callbacks only; it was still picked, and after the tap it
        // remains the current object.
        Assert.Same(thing, input.CurrentObject);

        thing.IsLocked = false;
        f.Tap(Screen(new Vec2(2, 0)));
        // The box covers x from 1.5 to 2.5, so -3 hits nothing.
        f.Tap(Screen(new Vec2(-3, 0)));
        Assert.Equal(["down 2.00", "up"], thing.Heard);
        Assert.Null(input.CurrentObject);
    });

    [Fact]
    public void APauseEndsTheTouchAndAFingerHeldThroughItIsNotTakenUpAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (_, thing, screen) = Field(f);
        f.Press(Screen(new Vec2(2, 0)));
        f.Step();
        Notification<GameEvent>.Notify(new GameEvent(null, GameEvent.PAUSED));
        f.Step();
        Assert.Equal(["down 2.00", "up"], thing.Heard);
        Notification<GameEvent>.Notify(new GameEvent(null, GameEvent.RESUME));
        // The finger has not been lifted, so moving and releasing it after the resume must add
        // neither a drag nor a second up.
        f.MoveTo(Screen(new Vec2(2.5, 0)));
        f.Step();
        f.Release(Screen(new Vec2(2.5, 0)));
        f.Step();
        Assert.Equal(["down", "up"], screen);
    });

    [Fact]
    public void TheMainCameraIsFoundAgainOnceTheCachedOneIsGone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("A", static s => s.Add(new SceneObject("Camera A") { Tag = Camera.MainTag, Components = { new Camera() } }));
        var first = GlobalCamera.GetMainCamera();
        Assert.Equal("Camera A", first!.Object.Name);
        f.LoadScene("B", static s => s.Add(new SceneObject("Camera B") { Tag = Camera.MainTag, Components = { new Camera() } }));
        // Loading B removes Camera A, so the cached reference is dead and a new search has to run.
        Assert.Equal("Camera B", GlobalCamera.GetMainCamera()!.Object.Name);
        f.LoadScene("C", static _ => { });
        Assert.Null(GlobalCamera.GetMainCamera());
    });

    private static (InputManager Input, Thing Thing, List<string> Screen) Field(EngineFixture f)
    {
        var input = new InputManager();
        var thing = new Thing();
        var screen = new List<string>();
        f.LoadScene("S", s =>
        {
            s.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera() } });
            s.Add(new SceneObject("Input") { Components = { input } });
            var obj = new SceneObject("Thing") { Components = { new BoxCollider { Size = new Vec2(1, 1) }, thing } };
            obj.Transform.LocalPosition = new Vec3(2, 0, 0);
            s.Add(obj);
        });
        input.OnScreenTouchDown += _ => screen.Add("down");
        input.OnScreenDrag += (_, _) => screen.Add("drag");
        input.OnScreenTouchUp += () => screen.Add("up");
        return (input, thing, screen);
    }

    /// <summary>
    /// World (0, 0) is the screen centre (683, 384); (2, 0) becomes 683 + 2 * 76.8 = 836.6 across.
    /// </summary>
    private static Vec2 Screen(Vec2 world) => new(683 + (world.X * UnitsPerWorld), 384 + (world.Y * UnitsPerWorld));

    private sealed class Thing : Component, IInteractable
    {
        public List<string> Heard { get; } = [];

        public bool IsLocked { get; set; }

        public void OnTouchUp() => Heard.Add("up");

        public void OnTouchDown(Vec2 position) => Heard.Add(System.FormattableString.Invariant($"down {position.X:0.00}"));

        /// <summary>
        /// Three decimals at most, so 2.005 stays distinct while 2.02 prints without a trailing
        /// zero.
        /// </summary>
        public void OnDrag(Vec2 previousPosition, Vec2 position) => Heard.Add(System.FormattableString.Invariant($"drag {previousPosition.X:0.00#}>{position.X:0.00#}"));

        /// <summary>
        /// Left empty so that a finger held still adds nothing to the heard list.
        /// </summary>
        public void OnStay(Vec2 previousPosition, Vec2 position)
        {
        }
    }
}
