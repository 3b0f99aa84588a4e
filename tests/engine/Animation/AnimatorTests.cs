/*
 * Checks the animator's state machine from building to playing: triggers, flags and numbers steer
 * it, transitions switch or cross-fade, and clips move the object and call its components. Most
 * tests place the same button controller on a fresh object, set parameters, step frames of 1/60 s
 * and read back the state, tags and transform. Transitions are taken when a frame is stepped, so
 * the order of setting, stepping and checking matters.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class AnimatorTests
{
    private sealed class Squad : Component
    {
        public List<string> Calls { get; } = [];

        public void Arrived(string where) => Calls.Add(where);
    }

    /// <summary>A hopping button: idle, hop on "tap" and back after one pass, "wiggle" by a flag, "hide" from anywhere.</summary>
    private static AnimatorController Button()
    {
        var c = new AnimatorController().AddTrigger("tap").AddTrigger("hide").AddBool("wiggle").AddInt("stars");
        var idle = c.AddState("idle", new AnimationClip("idle") { WrapMode = WrapMode.Loop, Length = 1 }, tag: "rest");
        // With no Length given, the last key at 0.5 s ends the clip, so one pass takes 30 frames.
        var hop = c.AddState("hop", new AnimationClip("hop").Animate("", ClipProperty.PositionY, Curve.Linear(0, 0, 0.5, 20)));
        var wiggle = c.AddState("wiggle", new AnimationClip("wiggle") { Length = 0.5 });
        var many = c.AddState("many", new AnimationClip("many") { Length = 0.5 });
        var hidden = c.AddState("hidden", null, tag: "rest");
        // Idle tries its transitions in the order they are added here, so moving these lines
        // changes which one wins.
        idle.AddTransition(hop).When("tap");
        idle.AddTransition(wiggle).When("wiggle");
        idle.AddTransition(many).WhenGreater("stars", 2);
        hop.AddTransition(idle).AfterExitTime(1);
        wiggle.AddTransition(idle).WhenNot("wiggle");
        many.AddTransition(idle).AfterExitTime(1);
        c.AnyState.AddTransition(hidden).When("hide");
        return c;
    }

    private static Animator Place(EngineFixture f, AnimatorController controller)
    {
        var scene = f.LoadScene("S", _ => { });
        return scene.Add(new SceneObject("Button") { Components = { new Squad(), new Animator { Controller = controller } } }).GetComponent<Animator>()!;
    }

    [Fact]
    public void ATriggerIsConsumedOnceStaysSetUntilUsedAndAFlagWriteClearsIt()
    {
        using var f = new EngineFixture();
        var a = Place(f, Button());
        Assert.True(a.IsInState("idle"));
        // Set twice but used once: a trigger is a flag and not a counter, so a single transition
        // uses it up.
        a.SetTrigger("tap");
        a.SetTrigger("tap");
        f.Step();
        Assert.True(a.IsInState("hop"));
        Assert.False(a.GetBool("tap"));
        // Hop has no transition on tap, so the trigger waits unused for the rest of the pass.
        a.SetTrigger("tap");
        f.Step(10);
        Assert.True(a.IsInState("hop"));
        Assert.True(a.GetBool("tap"));
        var frames = 0;
        // About 20 frames of hop are left; the limit of 40 keeps a machine that never returns from
        // hanging the test.
        while (!a.IsInState("idle") && frames++ < 40)
        {
            f.Step();
        }
        // Idle's clip has no tracks, so the height hop ended on stays.
        Assert.Equal(20, a.Transform.LocalPosition.Y);
        f.Step();
        Assert.True(a.IsInState("hop"), "the waiting trigger takes the machine straight back to hop");
        Assert.False(a.GetBool("tap"));
        f.Step(32);
        Assert.True(a.IsInState("idle"));

        a.SetTrigger("tap");
        a.SetBool("tap", false);
        f.Step(3);
        Assert.True(a.IsInState("idle"));
        a.SetTrigger("tap");
        a.ResetTrigger("tap");
        f.Step(3);
        Assert.True(a.IsInState("idle"));
    }

    [Fact]
    public void TransitionsAreTriedInOrderWithAnyStateFirst()
    {
        using var f = new EngineFixture();
        var a = Place(f, Button());
        // With the flag, the trigger and a count above 2 set, idle could go three ways; the one
        // added first wins.
        a.SetBool("wiggle", true);
        a.SetTrigger("tap");
        a.SetInteger("stars", 3);
        f.Step();
        Assert.True(a.IsInState("hop"));

        a.SetTrigger("hide");
        f.Step();
        Assert.True(a.IsInState("hidden"));
        Assert.True(a.HasTag("rest"));
        // A transition uses up its trigger but leaves flags and integers as they were.
        Assert.True(a.GetBool("wiggle"));
        Assert.Equal(3, a.GetInteger("stars"));
    }

    [Fact]
    public void PlayByNameTakesEffectByTheNextFrameAndEnteringAgainRestartsTheClip()
    {
        using var f = new EngineFixture();
        var a = Place(f, Button());
        var entered = new List<string>();
        a.StateEntered += (_, s) => entered.Add(s.Name);
        a.StateExited += (_, s) => entered.Add("-" + s.Name);
        a.Play("hop");
        Assert.True(a.IsInState("idle"));
        f.Step();
        Assert.True(a.IsInState("hop"));
        f.Step(10);
        a.Speed = 0;
        var held = a.NormalizedTime;
        f.Step(10);
        Assert.Equal(held, a.NormalizedTime);
        a.Speed = 1;
        a.Play("hop", 0.5);
        f.Step();
        // One frame is 1/60 s, or 0.033 of the 0.5 s clip, so a start at 0.5 gives at most about
        // 0.533.
        Assert.InRange(a.NormalizedTime, 0.5, 0.55);
        Assert.Equal(["-idle", "hop", "-hop", "hop"], entered);
        a.Play("nowhere");
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("nowhere"));
    }

    [Fact]
    public void ASquadFliesInCrossFadesIntoItsCircleAndFiresItsClipEvents()
    {
        using var f = new EngineFixture();
        var c = new AnimatorController().AddTrigger("launch").AddTrigger("timeisover");
        var wait = c.AddState("reset", null, tag: "reset");
        var enter = c.AddState("enter", new AnimationClip("enter")
            .Animate("", ClipProperty.PositionX, Curve.Linear(0, 1500, 1, 300))
            .AddEvent<Squad>(1, static (s, w) => s.Arrived(w), "in"), tag: "count");
        var circle = c.AddState("circle", new AnimationClip("circle") { WrapMode = WrapMode.Loop }
            .Animate("", ClipProperty.PositionX, Curve.Constant(300))
            .Animate("", ClipProperty.Turn, Curve.Linear(0, 0, 1, 360)), tag: "count");
        var leave = c.AddState("leave", new AnimationClip("leave").Animate("", ClipProperty.PositionX, Curve.Linear(0, 300, 1, -1500)));
        wait.AddTransition(enter).When("launch");
        enter.AddTransition(circle).AfterExitTime(1).Fade(0.5);
        circle.AddTransition(leave, "nns").When("timeisover").Fade(0.25);
        leave.AddTransition(wait).AfterExitTime(1);

        var a = Place(f, c);
        var squad = a.GetComponent<Squad>()!;
        a.SetTrigger("launch");
        f.Step(31);
        // After about 0.5 s the squad is halfway: 1500 - 1200 * 0.5 = 900.
        Assert.InRange(a.Transform.LocalPosition.X, 880, 920);
        f.Step(31);
        // Frame 62 is just past the 1 s clip and inside the 30-frame fade; the event on the clip's
        // very end has fired once.
        Assert.True(a.IsInTransition);
        Assert.Equal(["in"], squad.Calls);
        Assert.True(a.HasTag("count"));
        f.Step(30);
        Assert.True(a.IsInState("circle"));
        Assert.False(a.IsInTransition);
        Assert.Equal(300, a.Transform.LocalPosition.X);
        Assert.InRange(a.Transform.LocalRotation, 1, 359);

        a.SetTrigger("timeisover");
        f.Step();
        Assert.True(a.IsInTransitionNamed("nns"));
        // The 0.25 s fade and the rest of the 1 s clip fit in 100 frames, after which the machine
        // is back in reset. That state has no clip, so x stays where leave ended.
        f.Step(100);
        Assert.True(a.HasTag("reset"));
        Assert.Equal(-1500, a.Transform.LocalPosition.X);
        Assert.Equal(["in"], squad.Calls);
    }

    [Fact]
    public void AReactivatedAnimatorStartsAfreshUnlessToldToKeepItsState()
    {
        using var f = new EngineFixture();
        var a = Place(f, Button());
        a.SetTrigger("tap");
        a.SetInteger("stars", 1);
        f.Step();
        a.Object.SetActive(false);
        a.Object.SetActive(true);
        // Switching the object off and on has put the machine back in its first state and the
        // parameters at their defaults, with no frame stepped.
        Assert.True(a.IsInState("idle"));
        Assert.Equal(0, a.GetInteger("stars"));

        a.KeepStateOnDisable = true;
        a.SetTrigger("tap");
        f.Step();
        a.Object.SetActive(false);
        f.Step();
        a.Object.SetActive(true);
        Assert.True(a.IsInState("hop"));
    }

    [Fact]
    public void ConditionsOnUnknownOrMismatchedParametersAreRefusedWhenBuilt()
    {
        var c = new AnimatorController().AddBool("on");
        var s = c.AddState("s");
        // A wrong parameter name or type throws while the controller is built, not when the
        // transition is tried at run time; the third call repeats a name already taken by a flag.
        Assert.Throws<System.ArgumentException>(() => s.AddTransition(s).When("off"));
        Assert.Throws<System.ArgumentException>(() => s.AddTransition(s).WhenGreater("on", 1));
        Assert.Throws<System.ArgumentException>(() => c.AddTrigger("on"));
    }
}
