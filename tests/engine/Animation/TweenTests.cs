/*
 * Checks tweens end to end: values land exactly, loops and delays keep time, and kills, destroyed
 * targets, scene changes and the time scale affect just the tweens they should. The tests start a
 * tween or a sequence, step frames of 1/60 s and read the transform, the callbacks and the handle.
 * Tweens and the time scale are reached through static members, so tests that stop time set it
 * back to 1 when done, and some end by checking that no tween is left.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class TweenTests
{
    private static SceneObject Place(EngineFixture f, string name = "Box")
    {
        var scene = Scene.Active.Name == "S" ? Scene.Active : f.LoadScene("S", _ => { });
        return scene.Add(new SceneObject(name));
    }

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="limit"/> frames.</summary>
    private static int StepUntil(EngineFixture f, Func<bool> done, int limit = 600)
    {
        // Steps before it checks, so a condition that holds already still costs one frame; the
        // result is the number of frames taken.
        for (var i = 1; i <= limit; i++)
        {
            f.Step();
            if (done())
            {
                return i;
            }
        }
        throw new Xunit.Sdk.XunitException($"Not done after {limit} frames.");
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the values from the enum, so an ease added later is tested without touching this
        // list.
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAndEndsExactlyAndATweenLandsOnItsTargetToTheBit(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
        Assert.Equal(1, Easing.Evaluate(ease, 1.5));
        using var f = new EngineFixture();
        var box = Place(f);
        box.Transform.LocalPosition = new Vec3(0.1, 0.3, 2);
        var target = new Vec3(0.7, -13.37, 2);
        var done = 0;
        box.Transform.MoveTo(target, 0.25).SetEase(ease).OnComplete(() => done++);
        // Going from 0.1 to 0.7, start plus difference can round, so the exact comparison below
        // needs the tween to end on the target value itself.
        var value = 0.1;
        Tweens.To(() => value, v => value = v, 0.7, 0.25).SetEase(ease);
        StepUntil(f, () => done > 0);
        Assert.Equal(target, box.Transform.Position);
        Assert.Equal(0.7, value);
        f.Step(10);
        Assert.Equal(1, done);
    }

    [Fact]
    public void AnEndlessYoyoSwingsBetweenItsEndsAndNeverCompletes()
    {
        using var f = new EngineFixture();
        var button = Place(f, "Play");
        var completed = false;
        // Time is summed from 1/60 steps, so the turn points are met to within rounding only.
        var pulse = button.Transform.ScaleTo(1.2, 0.4).SetLoops(-1, LoopMode.Yoyo).SetEase(Ease.Linear).OnComplete(() => completed = true);
        // 24 frames are the 0.4 s up to 1.2; 12 more come halfway back to 1.1, and another 12
        // reach 1 again.
        f.Step(24);
        Assert.Equal(1.2, button.Transform.LocalScale.X, 6);
        f.Step(12);
        Assert.Equal(1.1, button.Transform.LocalScale.Y, 6);
        f.Step(12);
        Assert.Equal(1.0, button.Transform.LocalScale.X, 6);
        f.Step(600);
        Assert.True(pulse.IsAlive);
        Assert.False(completed);
    }

    [Fact]
    public void RestartLoopsJumpBackAndCompleteOnceAtTheEndOfTheLastCycle()
    {
        using var f = new EngineFixture();
        var box = Place(f);
        var completions = 0;
        var samples = new List<double>();
        box.Transform.LocalMoveXTo(10, 0.5).SetLoops(2).SetEase(Ease.Linear).OnComplete(() => completions++).OnUpdate(() => samples.Add(box.Transform.LocalPosition.X));
        StepUntil(f, () => completions > 0);
        Assert.Equal(10, box.Transform.LocalPosition.X);
        Assert.Contains(samples, x => x < 1);
        Assert.Contains(samples, x => x > 9 && x < 10);
        // Two cycles of 0.5 s are 60 frames with one update each; rounding may shift the end by a
        // frame.
        Assert.InRange(samples.Count, 59, 61);
        f.Step(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ADelayedTweenReadsItsStartWhenTheDelayIsOver()
    {
        using var f = new EngineFixture();
        var box = Place(f);
        var done = false;
        box.Transform.MoveXTo(10, 0.5).SetDelay(0.5).SetEase(Ease.Linear).OnComplete(() => done = true);
        f.Step(20);
        Assert.Equal(0, box.Transform.Position.X);
        // The delay of 30 frames has 10 left, so the tween starts from 4. Then 15 frames into its
        // 30, x is 4 + 6 * 0.5 = 7; a start read at creation would give 5.
        box.Transform.Position = new Vec3(4, 0, 0);
        f.Step(25);
        Assert.InRange(box.Transform.Position.X, 6.5, 7.5);
        StepUntil(f, () => done, limit: 30);
        Assert.Equal(10, box.Transform.Position.X);
    }

    [Fact]
    public void KillingByTargetStopsEveryTweenOnTheObjectAndLeavesOthersRunning()
    {
        using var f = new EngineFixture();
        var a = Place(f, "A");
        var b = Place(f, "B");
        var renderer = a.Add(new SpriteRenderer());
        a.Transform.MoveTo(new Vec2(100, 0), 1);
        a.Transform.ScaleTo(3, 1);
        renderer.FadeTo(0, 1);
        var other = b.Transform.MoveTo(new Vec2(100, 0), 1);
        f.Step(6);
        Assert.True(Tweens.IsTweening(a));
        // Killing by object also finds the tweens on its transform and its renderer: move, scale
        // and fade make 3.
        Assert.Equal(3, Tweens.Kill(a));
        var frozen = (a.Transform.Position, a.Transform.LocalScale, renderer.Color);
        f.Step(6);
        Assert.Equal(frozen, (a.Transform.Position, a.Transform.LocalScale, renderer.Color));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(other.IsAlive);

        Assert.Equal(1, Tweens.Kill(b.Transform, complete: true));
        Assert.Equal(new Vec3(100, 0, 0), b.Transform.Position);
    }

    [Fact]
    public void ATweenDiesSilentlyWithItsTarget()
    {
        using var f = new EngineFixture();
        var box = Place(f);
        var renderer = box.Add(new SpriteRenderer());
        var calls = 0;
        var move = box.Transform.MoveTo(new Vec2(50, 50), 0.5).OnComplete(() => calls++).OnUpdate(() => calls += 100);
        var fade = renderer.FadeTo(0, 0.5).OnComplete(() => calls++);
        var counter = 0.0;
        // A plain value tween has no object of its own; the target ties its life to the box.
        var bound = Tweens.To(() => counter, v => counter = v, 1, 0.5, target: box).OnComplete(() => calls++);
        f.Step(3);
        box.Destroy();
        f.Step();
        // Updates before the destroy added 100 each, so the count starts anew; 60 frames then
        // outlast the 0.5 s tweens, and any late callback would show.
        calls = 0;
        f.Step(60);
        Assert.Equal(0, calls);
        Assert.False(move.IsAlive || fade.IsAlive || bound.IsAlive);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void UnscaledTweensRunAtTimeScaleZeroAndGameTimeTweensWait()
    {
        using var f = new EngineFixture();
        var paused = Place(f, "Game");
        var menu = Place(f, "Menu");
        Time.TimeScale = 0;
        paused.Transform.MoveXTo(10, 0.5);
        var done = false;
        menu.Transform.MoveXTo(10, 0.5).SetUnscaled().OnComplete(() => done = true);
        StepUntil(f, () => done, limit: 40);
        Assert.Equal(0, paused.Transform.Position.X);
        Assert.Equal(10, menu.Transform.Position.X);
        Time.TimeScale = 1;
    }

    private sealed class Host : Component
    {
        /// <summary>
        /// Never ends by itself, so it is still running when StopAllRoutines is called.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void StoppingAComponentsRoutinesLeavesItsTweensRunning()
    {
        using var f = new EngineFixture();
        var box = Place(f);
        var host = box.Add(new Host());
        host.StartRoutine(host.Forever());
        var done = false;
        box.Transform.MoveXTo(5, 0.2).OnComplete(() => done = true);
        f.Step();
        host.StopAllRoutines();
        StepUntil(f, () => done, limit: 20);
    }

    /// <summary>Slides its tile to a new x every frame over exactly that frame's time, as parallax layers do.</summary>
    private sealed class Slider : Component
    {
        public double Target { get; private set; }

        protected override void OnFrame()
        {
            // 7.25 is exact in binary, so the sum stays free of rounding and the test can compare
            // positions for equality.
            Target += 7.25;
            // The duration is this frame's time, so the tween must still be advanced after OnFrame
            // in the same frame; otherwise the tile would trail behind its target.
            Transform.LocalMoveXTo(Target, Time.DeltaTime).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void ATweenOverOneFrameTimeLandsWithinThatFrame()
    {
        using var f = new EngineFixture();
        var tile = Place(f, "Tile");
        var slider = tile.Add(new Slider());
        for (var i = 0; i < 30; i++)
        {
            f.Step();
            Assert.Equal(slider.Target, tile.Transform.LocalPosition.X);
        }
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void ASequenceChainsPartsFromWhereTheLastEndedJoinsRunTogetherAndCallbacksFireOnce()
    {
        using var f = new EngineFixture();
        var box = Place(f);
        var log = new List<string>();
        var seq = Tweens.Sequence(target: box);
        // Append starts a part where the last one ended; Join starts together with the part before
        // it and here adds no time: 0.25 + 0.1 + 0.25 = 0.6 s.
        seq.Append(box.Transform.MoveXTo(10, 0.25).SetEase(Ease.Linear).OnComplete(() => log.Add("right")))
            .Join(box.Transform.ScaleTo(2, 0.25))
            .AppendCallback(() => log.Add("turn"))
            .AppendInterval(0.1)
            .Append(box.Transform.MoveYTo(-4, 0.25).OnComplete(() => log.Add("down")));
        seq.Tween.OnComplete(() => log.Add("done"));
        Assert.Equal(0.6, seq.Duration, 9);
        // At 0.15 s the linear move is at 10 * 0.6 = 6 and the y move has not begun. The scale has
        // no ease set here, so its range is wide.
        f.Step(9);
        Assert.Equal(0, box.Transform.Position.Y);
        Assert.InRange(box.Transform.Position.X, 5, 7);
        Assert.InRange(box.Transform.LocalScale.X, 1.4, 2);
        StepUntil(f, () => log.Contains("done"), limit: 60);
        Assert.Equal(["right", "turn", "down", "done"], log);
        Assert.Equal(new Vec3(10, -4, 0), box.Transform.Position);
        Assert.Equal(new Vec3(2, 2, 2), box.Transform.LocalScale);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void AKeptTweenPlaysBackwardsToItsStartAndAStaleHandleTouchesNothing()
    {
        using var f = new EngineFixture();
        var panel = Place(f, "Panel");
        var ends = 0;
        // Without automatic killing the tween stays alive after its end, so it can be played back.
        var slide = panel.Transform.LocalMoveYTo(300, 0.3).SetAutoKill(false).OnComplete(() => ends++);
        StepUntil(f, () => slide.IsComplete, limit: 30);
        Assert.Equal(300, panel.Transform.LocalPosition.Y);
        // This must clear IsComplete, or the wait below would end after one frame; the handler
        // runs at both ends, hence two calls.
        slide.PlayBackward();
        StepUntil(f, () => slide.IsComplete, limit: 30);
        Assert.Equal(0, panel.Transform.LocalPosition.Y);
        Assert.Equal(2, ends);

        // The handle outlives its tween. Using it afterwards must not reach the new one:
        // completing that would put x at 50, and a delay would leave it at 0, both outside the
        // range checked.
        slide.Kill();
        f.Step();
        var next = panel.Transform.LocalMoveXTo(50, 1);
        slide.Complete();
        slide.SetDelay(10);
        f.Step();
        Assert.True(next.IsAlive);
        Assert.InRange(panel.Transform.LocalPosition.X, 0.1, 10);
    }

    [Fact]
    public void ARealTimeDelayedCallSurvivesASceneChangeWhileTimeIsStopped()
    {
        using var f = new EngineFixture();
        Scene.Register("Menu", _ => { });
        Scene.Register("Game", _ => { });
        Scene.Load("Menu");
        var unlocked = false;
        // The call is given no target, so it is not tied to an object of the old scene. Five of
        // its 30 frames have gone by when Game loads, and about 25 remain.
        Tweens.DelayedCall(0.5, () => unlocked = true, unscaled: true);
        Time.TimeScale = 0;
        f.Step(5);
        Scene.Load("Game");
        StepUntil(f, () => unlocked, limit: 40);
        Time.TimeScale = 1;
    }
}
