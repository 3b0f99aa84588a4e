/*
 * Drives a cutout puppet through named clips on layered tracks and checks the poses and the events
 * that the playing entries raise. Each test builds a fresh puppet whose part tree the clip paths
 * address; setting AnimationName plays on track 0, and State.SetAnimation fills a track by number.
 * Name changes raise their events at once, while completions come with stepped frames, so the
 * moment a log is attached decides what it holds.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class CutoutPlayerTests
{
    /// <summary>
    /// Paths may be full from the root, as body/arm_r, or a bare name found deeper down, as head or
    /// forearm_r. The wave's length comes from its last key, 0.5 s; the blink sets 2 s itself, so
    /// its eyes stay shut for the last 0.1 s.
    /// </summary>
    private static ClipLibrary Animations() =>
    [
        new AnimationClip("idle").Animate("head", ClipProperty.Turn, Curve.Smooth((0, 0), (0.5, 6), (1, 0))),
        new AnimationClip("wave")
            .Animate("body/arm_r", ClipProperty.Turn, Curve.Linear(0, 0, 0.5, 76))
            .Animate("forearm_r", ClipProperty.Turn, Curve.Linear(0, 0, 0.5, 52)),
        new AnimationClip("blink") { Length = 2 }
            .AnimateActive("eyes_open", (0, true), (1.9, false))
            .AnimateActive("eyes_closed", (0, false), (1.9, true))
            .Animate("eyes_open", ClipProperty.ScaleY, Curve.Constant(1)),
    ];

    private static CutoutPlayer Pello(EngineFixture f)
    {
        var scene = f.LoadScene("S", _ => { });
        var closed = new SceneObject("eyes_closed");
        closed.SetActive(false);
        var head = new SceneObject("head") { Children = { new SceneObject("eyes_open"), closed } };
        var arm = new SceneObject("arm_r") { Children = { new SceneObject("forearm_r") } };
        var player = new CutoutPlayer { Animations = Animations() };
        scene.Add(new SceneObject("Pello") { Components = { player }, Children = { new SceneObject("body") { Children = { head, arm } } } });
        return player;
    }

    /// <summary>
    /// The log holds what is raised after this call; a clip already started leaves no start entry
    /// in it.
    /// </summary>
    private static List<string> Listen(CutoutState state)
    {
        var log = new List<string>();
        state.Started += e => log.Add("start " + e.Name);
        state.Completed += e => log.Add($"complete {e.Name} {e.LoopCount}");
        state.Ended += e => log.Add("end " + e.Name);
        return log;
    }

    [Fact]
    public void AnotherNameEndsTheOldAtOnceTheSameNameDoesNothingAndAOneShotEndsOnceAndHolds()
    {
        using var f = new EngineFixture();
        var pello = Pello(f);
        var log = Listen(pello.State);
        pello.Loop = true;
        pello.AnimationName = "idle";
        pello.AnimationName = "idle";
        Assert.Equal(["start idle"], log);
        f.Step(10);
        pello.Loop = false;
        pello.AnimationName = "wave";
        Assert.Equal(["start idle", "end idle", "start wave"], log);

        f.Step(40);
        Assert.Equal(["start idle", "end idle", "start wave", "complete wave 1", "end wave"], log);
        var forearm = pello.Object.FindChild("body/arm_r/forearm_r")!;
        Assert.Equal(52, forearm.Transform.LocalRotation);
        Assert.True(pello.State.GetCurrent(0)!.IsComplete);

        pello.AnimationName = "idle";
        Assert.Equal("start idle", log[^1]);
        // The first five entries include the end that came with completion; replacing the finished
        // wave must not add another.
        Assert.DoesNotContain("end wave", log.GetRange(5, log.Count - 5));
        // The idle clip has no forearm track, and changing clips does not put the part back to its
        // rest.
        Assert.Equal(52, forearm.Transform.LocalRotation);
        Assert.Equal(0.5, pello.DurationOf("wave"));
    }

    [Fact]
    public void LoopsCompleteWithTheirCountAndAHandlerCanEndTheLoopAfterEnoughOfThem()
    {
        using var f = new EngineFixture();
        var pello = Pello(f);
        pello.Loop = true;
        pello.AnimationName = "idle";
        var log = Listen(pello.State);
        // Added after the log's own handlers, so "complete idle 2" is written before the clearing
        // here adds "end idle".
        pello.State.Completed += e =>
        {
            if (e.LoopCount >= 2)
            {
                e.Loop = false;
                pello.State.ClearTrack(0);
            }
        };
        f.Step(150);
        Assert.Equal(["complete idle 1", "complete idle 2", "end idle"], log);
        Assert.Null(pello.State.GetCurrent(0));
    }

    [Fact]
    public void RestartMakesAFreshStateWithoutHandlersPlayingTheNameWithTheLoopFlag()
    {
        using var f = new EngineFixture();
        var pello = Pello(f);
        pello.AnimationName = "wave";
        var old = pello.State;
        var log = Listen(old);
        // Set after the wave began; the entry that Restart creates takes it up.
        pello.Loop = true;
        pello.Restart();
        Assert.NotSame(old, pello.State);
        Assert.True(pello.State.GetCurrent(0)!.Loop);
        // About three passes of the looping wave go by, yet the old state's log stays empty.
        f.Step(90);
        Assert.Empty(log);
        var fresh = Listen(pello.State);
        pello.TimeScale = 0;
        var arm = pello.Object.FindChild("body/arm_r")!;
        var held = arm.Transform.LocalRotation;
        f.Step(20);
        Assert.Equal(held, arm.Transform.LocalRotation);
        Assert.Empty(fresh);
    }

    [Fact]
    public void ABlinkOnTheSecondTrackSwapsTheEyesWhileTheFirstTrackMovesTheHead()
    {
        using var f = new EngineFixture();
        var pello = Pello(f);
        pello.Loop = true;
        pello.AnimationName = "idle";
        pello.State.SetAnimation(1, "blink", loop: true);
        var head = pello.Object.FindChild("body/head")!;
        var open = head.FindChild("eyes_open")!;
        var closed = head.FindChild("eyes_closed")!;
        f.Step(30);
        Assert.InRange(head.Transform.LocalRotation, 5, 6.5);
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);
        // 118 frames are 1.97 s, inside the closed stretch from 1.9 to 2 s; six more reach 2.07 s,
        // where the loop has begun again with open eyes.
        f.Step(88);
        Assert.False(open.ActiveSelf);
        Assert.True(closed.ActiveSelf);
        f.Step(6);
        Assert.True(open.ActiveSelf);

        var ended = new List<string>();
        pello.State.Ended += e => ended.Add(e.ToString());
        pello.State.ClearTrack(1);
        Assert.Equal(["blink on track 1"], ended);
        Assert.Equal("idle", pello.State.GetCurrent(0)!.Name);
    }

    [Fact]
    public void ATracksAlphaLaysNoneHalfOrAllOfItsPoseOverTheTracksBelow()
    {
        using var f = new EngineFixture();
        var pello = Pello(f);
        pello.Animations.Add(new AnimationClip("nod")
            .Animate("head", ClipProperty.Turn, Curve.Constant(10))
            .AnimateActive("eyes_open", (0, false))
            .AnimateActive("eyes_closed", (0, true)));
        // Time stands still, yet each frame still applies the poses, so only alpha changes the
        // outcome.
        pello.TimeScale = 0;
        pello.State.SetAnimation(0, "wave", loop: false);
        pello.State.SetAnimation(1, "nod", loop: false)!.Alpha = 0;
        var head = pello.Object.FindChild("body/head")!;
        head.Transform.LocalRotation = 4;
        var closed = head.FindChild("eyes_closed")!;
        var nod = pello.State.GetCurrent(1)!;

        // The wave leaves the head alone, so below the nod there is only where the head stands.
        foreach (var (alpha, turn, eyesClosed) in new[] { (0.0, 4.0, false), (0.5, 7.0, true), (1.0, 10.0, true), (0.0, 10.0, true) })
        {
            nod.Alpha = alpha;
            f.Step();
            Assert.Equal((turn, eyesClosed), (head.Transform.LocalRotation, closed.ActiveSelf));
        }
        nod.Alpha = 7;
        Assert.Equal(1, nod.Alpha);
    }

    [Fact]
    public void AnUnknownNameIsAnErrorThatNamesIt()
    {
        // The unknown name logs an error on purpose, which the fixture is told to expect.
        using var f = new EngineFixture { ErrorsExpected = true };
        var pello = Pello(f);
        pello.AnimationName = "dance";
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("dance"));
        Assert.Null(pello.State.GetCurrent(0));
    }
}
