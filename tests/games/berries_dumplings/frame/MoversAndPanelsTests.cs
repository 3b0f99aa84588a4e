/*
 * Checks the frame's movers, size changes and canvases on a scene with the probe game. The movers
 * are driven by stepping frames at 60 a second, and the expected positions follow from that. A
 * straight move needs the round to be running, so those tests call StartRound, while a size change
 * runs without it. The canvas test works on the engine's list of canvases and calls Initialize and
 * Destroy with the engine's token.
 */
using System.Collections.Generic;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Xunit;

namespace Games.Tests;

public sealed class MoversAndPanelsTests
{
    /// <summary>
    /// Adds the object to the active scene, so a scene must be loaded first.
    /// </summary>
    private static SceneObject Thing(string name = "Thing")
    {
        var thing = new SceneObject(name);
        Scene.Active.Add(thing);
        return thing;
    }

    /// <summary>
    /// A frame moves 500 / 60, about 8.33 units, so 105 is passed on the 13th frame, at about
    /// 108.3. The strict move is put back on 105 exactly; the other must end past it, by no more
    /// than one frame's step.
    /// </summary>
    [Theory]
    [InlineData(true, 105.0)]
    [InlineData(false, 105.0001)]
    public void AStraightMoveGoesFiveHundredUnitsASecondOnlyWhileTheRoundRunsAndEndsOnOrJustPastItsTarget(bool strictly, double endX)
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame());
        f.StepUntil(() => Gameplay.IsPlaying, 10);
        var mover = Thing().Add<MoveTo3D>();
        var events = new List<string>();
        mover.OnMovingStart += _ => events.Add("start");
        mover.OnMovingStop += _ => events.Add("stop");
        mover.OnMovingInterruption += _ => events.Add("interrupted");
        if (!strictly)
        {
            mover.DisableStrictlyMode();
        }
        mover.MoveToStart(new Vec3(105, 0, 0), 1, false, false);
        // The session plays but the round has not started, so a second of frames must leave the
        // mover at 0.
        f.Step(60);
        Assert.Equal(0, mover.Transform.Position.X);

        FrameScene.StartRound(f, engine);
        // A new move from where it stands interrupts the one running, once.
        mover.MoveToStart(new Vec3(105, 0, 0), 1, false, false);
        Assert.Equal(["start", "interrupted", "start"], events);
        // Ten frames make about 83 units, short of the target; five more are enough to pass it.
        f.Step(10);
        Assert.True(mover.IsMoving);
        f.Step(5);
        Assert.False(mover.IsMoving);
        Assert.Equal("stop", events[^1]);
        Assert.InRange(mover.Transform.Position.X, endX, endX + (strictly ? 0 : 500.0 / 60));
    }

    [Fact]
    public void AMovesDelayHoldsItBackAndAPausedSessionHoldsItWhereItStands()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame());
        FrameScene.StartRound(f, engine);
        var mover = Thing().Add<MoveTo3D>();
        mover.MoveToStart(new Vec3(0, 1000, 0), 1, true, false).SetDelayTimer(0.5f);
        // The delay of 0.5 s is 30 frames, so at 29 nothing has moved. After 12 more, about 11
        // frames of movement give some 92 units, well inside the range below.
        f.Step(29);
        Assert.Equal(0, mover.Transform.LocalPosition.Y);
        f.Step(12);
        var y = mover.Transform.LocalPosition.Y;
        Assert.InRange(y, 50, 120);
        Gameplay.Pause(true);
        f.Step(60);
        Assert.Equal(y, mover.Transform.LocalPosition.Y, 6);
    }

    [Fact]
    public void ASizeChangeFollowsTheGameClockAndEndsAFrameAfterReachingItsValue()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        // The round is not started here: the size change has to run without it.
        FrameScene.Load(f, new ProbeGame());
        var box = UiTree.Node("Box");
        Scene.Active.Add(box);
        var size = box.Add<ScaleChange>();
        var ended = 0;
        size.OnEndAction += _ => ended++;
        size.Activate(box.Rect(), Vec2.Zero, new Vec2(120, 80), true, 0.3f, false, false);
        // 0.3 s is 18 frames, so 9 are halfway: 60 of 120 and 40 of 80, compared to the whole
        // unit.
        f.Step(9);
        Assert.Equal(60, box.Rect().SizeDelta.X, 0);
        Assert.Equal(40, box.Rect().SizeDelta.Y, 0);
        f.Step(9);
        Assert.Equal(new Vec2(120, 80), box.Rect().SizeDelta);
        Assert.Equal(0, ended);
        // The full size is reached on frame 18, but the end event comes on frame 19.
        f.Step();
        Assert.Equal(1, ended);

        size.Activate(box.Rect(), Vec2.Zero, new Vec2(120, 80), true, 0.3f, false, false);
        f.Step(9);
        // Stopping keeps the size reached and raises no end event, so the count stays at 1 from
        // the first run.
        size.Deactivate();
        var stopped = box.Rect().SizeDelta;
        f.Step(20);
        Assert.Equal(stopped, box.Rect().SizeDelta);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ACanvasInitializesEachPanelOnceTearsDownEveryPanelFoundAndLooksUpTheFirstOfAType()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame(), scene =>
        {
            var hidden = UiTree.Canvas("Hidden").Attach(new CanvasMain()).With(UiTree.Node("Points").Attach(new PanelPoints()));
            hidden.SetActive(false);
            scene.Add(hidden);
        });
        var first = new PanelPause();
        var second = new PanelPause();
        var canvas = UiTree.Canvas("Two").Attach(new CanvasMain()).With(UiTree.Node("A").Attach(first), UiTree.Node("B").Attach(second)).GetComponent<CanvasMain>()!;
        Scene.Active.Add(canvas.Object);
        var hiddenCanvas = SceneObject.FindAll<CanvasMain>().Find(c => c.Object.Name == "Hidden");
        // The canvas must join the list before the frames below start the session, so that its
        // panels are initialized with the others.
        engine.canvases = [.. engine.canvases, canvas];
        f.StepUntil(() => Gameplay.IsPlaying, 10);
        // Both panels have the same type, and the one attached earlier in the canvas is returned.
        Assert.Same(first, engine.GetPanel<PanelPause>());
        Assert.True(first.IsInitialized && second.IsInitialized);

        var token = engine.GetGameObject().GetComponent<GameEngineToken>()!;
        // Destroy undoes the panels' initialization and hides them but leaves the canvas usable,
        // so Initialize can be called on it again.
        canvas.Destroy(token);
        Assert.False(first.IsInitialized);
        Assert.False(first.Object.ActiveSelf);
        canvas.Initialize(token);
        Assert.True(first.IsInitialized);

        first.Activate(false);
        Assert.True(first.Object.ActiveSelf);
        Assert.False(first.resumButton?.Object.ActiveSelf ?? false);
        // The HUD and the hidden canvas each have a PanelPoints, but neither is in the engine's
        // list of canvases, so the lookup gives null.
        Assert.Null(engine.GetPanel<PanelPoints>());
    }
}
