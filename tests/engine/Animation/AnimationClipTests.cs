/*
 * Plays animation clips on live scene objects and checks poses, events and playing state at chosen
 * times. The scene tests build a clip, add an object carrying an Animation to a scene of an
 * EngineFixture, and move time on with Step, where 60 steps make one second at normal speed.
 * Sample poses the object at a given time without any stepping. The curve test needs no scene and
 * evaluates Curve directly.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class AnimationClipTests
{
    /// <summary>Records the clip events it receives.</summary>
    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void Ping() => Heard.Add("ping");

        public void Say(string word) => Heard.Add(word);

        public void Count(int n) => Heard.Add("n" + n);
    }

    /// <summary>
    /// Only the hand has a SpriteRenderer, so sprite and colour tracks must reach it, and glow
    /// starts inactive so that a track switching it on shows.
    /// </summary>
    private static SceneObject Rig()
    {
        var arm = new SceneObject("arm") { Children = { new SceneObject("hand") { Components = { new SpriteRenderer() } } } };
        var glow = new SceneObject("glow");
        glow.SetActive(false);
        return new SceneObject("Rig") { Children = { new SceneObject("body") { Children = { arm, glow } } } };
    }

    [Fact]
    public void AClipDrivesPartsByPathOrNameWithCurvesSpritesColourAndActiveFlags()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var open = new Sprite(new Texture(2, 2, "open"));
        var closed = new Sprite(new Texture(2, 2, "closed"));
        var clip = new AnimationClip("wave")
            .Animate("body/arm", ClipProperty.Turn, Curve.Linear(0, 0, 1, 90))
            .Animate("hand", ClipProperty.PositionY, Curve.Linear(0, 0, 1, 10))
            .Animate("hand", ClipProperty.ColorA, Curve.Linear(0, 1, 1, 0))
            .AnimateSprite("hand", (0, open), (0.5, closed))
            .AnimateActive("glow", (0, false), (0.75, true));
        // The length is the time of the latest key: the curves end at 1, past the last sprite key
        // at 0.5 and active key at 0.75.
        Assert.Equal(1, clip.Length);
        var rig = scene.Add(Rig());
        var player = rig.Add(new Animation { Clip = clip, PlayOnEnable = false });
        var arm = rig.FindChild("body/arm")!;
        var hand = arm.FindChild("hand")!;
        var glow = rig.FindChild("body/glow")!;

        // At 0.8 the linear tracks give 90 * 0.8 = 72, 10 * 0.8 = 8 and 1 - 0.8 = 0.2, while the
        // sprite and active tracks hold their last key passed, at 0.5 and 0.75.
        player.Sample(0.8);
        Assert.Equal(72, arm.Transform.LocalRotation, 9);
        Assert.Equal(8, hand.Transform.LocalPosition.Y, 9);
        Assert.Equal(0.2f, hand.GetComponent<SpriteRenderer>()!.Color.A, 5);
        Assert.Same(closed, hand.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(glow.ActiveSelf);

        // Play applies the pose at time 0 at once, before any step, undoing what Sample left.
        player.Play();
        Assert.Same(open, hand.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(0, arm.Transform.LocalRotation);
        f.Step(30);
        Assert.Equal(45, arm.Transform.LocalRotation, 6);
        var finished = 0;
        player.Finished += _ => finished++;
        // Seventy steps in all run past the clip's one second: the last pose stays, and Finished
        // is raised once.
        f.Step(40);
        Assert.Equal(90, arm.Transform.LocalRotation);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Going back, PingPong fires events in reverse, even those sharing a time, and the events at a
    /// turning point fire on both passes: "end,end", then "start,ping,ping,start".
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, "ping,start,mid,end")]
    [InlineData(WrapMode.Loop, "ping,start,mid,end,ping,start,mid,end,ping,start,mid")]
    [InlineData(WrapMode.PingPong, "ping,start,mid,end,end,mid,start,ping,ping,start,mid")]
    public void ClipEventsFireOncePerPassOnEveryReceiverWithTheirArguments(WrapMode wrap, string expected)
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var clip = new AnimationClip("blink") { WrapMode = wrap }
            .AddEvent<Listener>(0, static l => l.Ping())
            .AddEvent<Listener>(0, static (l, w) => l.Say(w), "start")
            .AddEvent<Listener>(0.5, static (l, w) => l.Say(w), "mid")
            .AddEvent<Listener>(1, static (l, w) => l.Say(w), "end");
        clip.WrapMode = wrap;
        var listener = new Listener();
        // A disabled component still receives clip events, so both listeners must hear the same
        // list.
        var disabled = new Listener { Enabled = false };
        // Nothing calls Play: with PlayOnEnable left at its default, the clip starts once its
        // object is in the scene.
        var obj = scene.Add(new SceneObject("Eye") { Components = { listener, disabled, new Animation { Clip = clip } } });
        // 2.6 s: two whole passes and a bit of the third, away from any boundary.
        f.Step(156);
        Assert.Equal(expected, string.Join(",", listener.Heard));
        Assert.Equal(listener.Heard, disabled.Heard);
        Assert.NotNull(obj);
    }

    [Fact]
    public void IntegerEventsSpeedAndUnscaledTimeAndUnknownNames()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var burst = new AnimationClip("burst").AddEvent<Listener>(0.5, static (l, n) => l.Count(n), 25);
        var listener = new Listener();
        // Unscaled keeps the player moving while TimeScale is 0.
        var player = new Animation { Clips = { burst }, PlayOnEnable = false, Speed = 2, Unscaled = true };
        scene.Add(new SceneObject("Box") { Components = { listener, player } });
        Time.TimeScale = 0;
        Assert.True(player.Play("burst"));
        // At speed 2 a step covers 1/30 s, so 14 steps reach 0.467, just short of the event at
        // 0.5, and two more reach 0.533. The clip has no curves, so its event sets its length and
        // playing ends there too.
        f.Step(14);
        Assert.Empty(listener.Heard);
        f.Step(2);
        Assert.Equal(["n25"], listener.Heard);
        Assert.False(player.IsPlaying);
        Time.TimeScale = 1;

        // An unknown clip name is no exception: Play returns false and logs a warning naming it.
        Assert.False(player.Play("missing"));
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("missing"));
    }

    [Fact]
    public void ALiveCopyOfAPlayingObjectAnimatesOnItsOwn()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var spin = new AnimationClip("spin") { WrapMode = WrapMode.Loop }.Animate("", ClipProperty.Turn, Curve.Linear(0, 0, 1, 360));
        var bob = new AnimationClip("bob") { WrapMode = WrapMode.Loop }.Animate("", ClipProperty.PositionY, Curve.Linear(0, 0, 1, 10));
        var machine = new AnimatorController();
        machine.AddState("bob", bob);
        var original = scene.Add(new SceneObject("Flower") { Components = { new Animation { Clip = spin }, new Animator { Controller = machine } } });
        f.Step(15);
        var copy = SceneObject.Copy(original);
        // At 15 steps the copied pose is already 90 degrees and 2.5 up, the very values expected
        // of the copy later, so it is cleared to prove that the copy's own players move it.
        copy.Transform.LocalRotation = 0;
        copy.Transform.LocalPosition = Vec3.Zero;
        f.Step(15);
        Assert.InRange(original.Transform.LocalRotation, 170, 190);
        // The copy's clips begin again from 0: after 15 steps it is a quarter through, near 90,
        // while the original is halfway, near 180. Shared playing time would bring both to 180.
        Assert.InRange(copy.Transform.LocalRotation, 80, 100);
        Assert.InRange(original.Transform.LocalPosition.Y, 4.5, 5.5);
        Assert.InRange(copy.Transform.LocalPosition.Y, 2, 3);
    }

    [Fact]
    public void CurvesInterpolateWithTangentsStepAndWrap()
    {
        var smooth = new Curve(new Keyframe(0, 0, 0, 0), new Keyframe(2, 10, 0, 0));
        Assert.Equal(5, smooth.Evaluate(1), 9);
        // Flat tangents ease the curve in: a quarter of the way it gives about 1.56, where a
        // straight line would give 2.5.
        Assert.True(smooth.Evaluate(0.5) < 2.5);
        Assert.Equal(10, smooth.Evaluate(3));
        var line = Curve.Linear(0, 0, 1, 4);
        Assert.Equal(1, line.Evaluate(0.25), 9);
        line.PostWrap = WrapMode.Loop;
        // Looping maps 1.25 to 0.25, giving 1; PingPong maps it to 0.75 on the way back, giving 3.
        Assert.Equal(1, line.Evaluate(1.25), 9);
        line.PostWrap = WrapMode.PingPong;
        Assert.Equal(3, line.Evaluate(1.25), 9);
        line.PreWrap = WrapMode.Once;
        Assert.Equal(0, line.Evaluate(-3));
        var steps = Curve.Stepped((0, 1), (1, 5), (2, 9));
        // A stepped curve holds each value until the next key, so 0.99 still gives 1, and past the
        // end it keeps the last value.
        Assert.Equal([1, 1, 5, 9], new[] { steps.Evaluate(0.2), steps.Evaluate(0.99), steps.Evaluate(1.5), steps.Evaluate(7) });
        Assert.Equal(0, new Curve().Evaluate(1));
    }
}
