/*
 * Keeps looping tweens, a sequence, clip players, an animator and a particle system busy in one
 * scene, then requires a stretch of frames in which none of them allocates. The three rigs share
 * one looping clip, whose tracks reach the children by name and whose event calls the component on
 * the rig's root. A warm-up runs before the measurement, and the draw count afterwards shows that
 * the scene was really drawing.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class AnimationSteadyFrameTests
{
    private sealed class Receiver : Component
    {
        public int Calls { get; private set; }

        public void Hit(int n) => Calls += n;
    }

    [Fact]
    public void AFrameOfTweensClipsStateMachinesCharactersAndParticlesAllocatesNothing()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 384 } } });
        var dot = new Sprite(new Texture(4, 4, "dot"), pixelsPerUnit: 1);

        var pulse = scene.Add(new SceneObject("Pulse") { Components = { new SpriteRenderer { Sprite = dot } } });
        pulse.Transform.ScaleTo(1.2, 0.4).SetLoops(-1, LoopMode.Yoyo);
        pulse.GetComponent<SpriteRenderer>()!.FadeTo(0.2, 0.3).SetLoops(-1, LoopMode.Yoyo);
        var seq = Tweens.Sequence(pulse);
        seq.Append(pulse.Transform.MoveXTo(50, 0.3)).AppendInterval(0.1).Append(pulse.Transform.MoveXTo(0, 0.3));
        seq.Tween.SetLoops(-1);

        var swing = new AnimationClip("swing") { WrapMode = WrapMode.Loop }
            .Animate("arm", ClipProperty.Turn, Curve.Smooth((0, 0), (0.5, 40), (1, 0)))
            .AnimateActive("eyes", (0, true), (0.9, false))
            .AddEvent<Receiver>(0.5, static (r, n) => r.Hit(n), 1);
        SceneObject Rig(string name, Component player) =>
            scene.Add(new SceneObject(name) { Components = { new Receiver(), player }, Children = { new SceneObject("arm"), new SceneObject("eyes") } });
        Rig("Clip", new Animation { Clip = swing });
        var machine = new AnimatorController().AddTrigger("go");
        var a = machine.AddState("a", swing);
        var b = machine.AddState("b", swing);
        // The clip lasts 1 s, so the machine leaves each state after one pass and cross-fades for
        // 0.2 s, back and forth without end.
        a.AddTransition(b).AfterExitTime(1).Fade(0.2);
        b.AddTransition(a).AfterExitTime(1).Fade(0.2);
        Rig("Machine", new Animator { Controller = machine });
        var character = new CutoutPlayer { Animations = [swing], Loop = true, AnimationName = "swing" };
        Rig("Character", character);
        character.State.SetAnimation(1, swing, loop: true);
        scene.Add(new SceneObject("Sparks")
        {
            Components = { new ParticleSystem { Sprite = dot, RateOverTime = 60, StartLifetime = 0.5, Gravity = new Vec2(0, -100), SizeOverLifetime = Curve.Linear(0, 1, 1, 0) } },
        });

        // These 120 frames are 2 s, which gets first-time allocations out of the way before
        // measuring.
        f.Step(120);
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), framesPerWindow: 120));
        // Sixty particles a second living 0.5 s keep about 30 alive, so more than 20 items means
        // they are drawn.
        Assert.True(f.Runtime.Draw.List.Count > 20);
    }
}
