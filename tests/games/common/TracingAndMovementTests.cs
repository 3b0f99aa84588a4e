/*
 * Exercises DrawingSlot's answer to the finger, WaypointMovements' passes over a list of points,
 * and HintHand's handling of its routine and hand. The movement tests put the component on a scene
 * object, start the enumerator that Play returns as a routine, and step frames. Record and Visits
 * wrap that enumerator to sample the mover after each advance. Settings such as speed are set
 * before Play's routine is started, since its first stretch runs at once.
 */
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Numerals.Scripts.DrawingNumber;
using Pello.Engine;
using Xunit;

namespace Minigames.Tests;

/// <summary>The tracing slot under the finger, and the waypoint movement's passes.</summary>
public sealed class TracingAndMovementTests
{
    [Fact]
    public void ASlotTellsItsIndexWhenTheFingerComesOnItUntilItIsPaintedThenAnswersNoMore()
    {
        using var f = new EngineFixture();
        var heard = new List<int>();
        var slot = new DrawingSlot { Index = 4 };
        f.LoadScene("S", s =>
        {
            // Centred on the screen with half its height as size, the camera makes one world unit
            // one pixel, so a press at (300, 300) meets the slot at (300, 300).
            s.Add(new SceneObject("Camera") { Components = { new Camera { OrthographicSize = Screen.Height / 2 } } }).Transform.LocalPosition = new Vec3(Screen.Width / 2, Screen.Height / 2, 0);
            s.Add(new SceneObject("Slot") { Components = { new CircleCollider { Radius = 20, IsTrigger = true }, slot } }).Transform.LocalPosition = new Vec3(300, 300, 0);
        });
        slot.Initialization(heard.Add);
        f.Press(new Vec2(300, 300));
        f.Step();
        // Painted while the finger is still on it, the slot has its collider switched off, so
        // leaving and coming back adds no second 4.
        slot.Painted();
        f.MoveTo(new Vec2(100, 100));
        f.Step();
        f.MoveTo(new Vec2(300, 300));
        f.Step();
        Assert.Equal([4], heard);
        Assert.True(slot.IsPainted && !slot.GetComponent<Collider>()!.Enabled);
        Assert.Equal(new Vec2(300, 300), slot.Position);
    }

    [Fact]
    public void APassHeadsForTheLastPointFirstAndItsProgressRisesByThirds()
    {
        using var f = new EngineFixture();
        var (mover, movement) = Mover(f, new Vec3(3, 0, -5));
        var seen = new List<(double X, double Progress)>();
        // At 60 units a second and 60 frames a second the mover covers one unit a frame: from x 3
        // it stands on 2, 1 and 0, the list read from its end, with a third of the progress gained
        // at each.
        var run = movement.Play([new Vec3(0, 0, 0), new Vec3(1, 0, 0), new Vec3(2, 0, 0)], 60, isCycle: false);
        Assert.Equal(60, movement._speed);
        movement.StartRoutine(Record(run, movement, seen));
        f.Step(4);
        Assert.Equal([(2, 1.0 / 3), (1, 2.0 / 3), (0, 1)], seen[..3]);
        Assert.Equal(0, mover.Transform.Position.Z);
        Assert.True(mover.IsDestroyed);
    }

    [Fact]
    public void WithDestroyingClearedPointsAddUpSoASecondPassRunsOverAllOfThemNewestFirst()
    {
        using var f = new EngineFixture();
        var (mover, movement) = Mover(f, Vec3.Zero);
        // With destroying off the mover outlives its pass and the points stay listed. The second
        // call makes the list 1, 2, 3, 4, which is run from the end as 4, 3, 2, 1 after the first
        // pass's 2, 1.
        movement._mustDestroy = false;
        // Ten units a frame is more than any gap here, so a frame is enough to reach the next
        // point.
        movement._speed = 600;
        var visited = new List<double>();
        movement.StartRoutine(Visits(movement.Play([new Vec3(1, 0, 0), new Vec3(2, 0, 0)], false), mover, visited));
        f.Step(3);
        movement.StartRoutine(Visits(movement.Play([new Vec3(3, 0, 0), new Vec3(4, 0, 0)], false), mover, visited));
        f.Step(6);
        Assert.Equal([2, 1, 4, 3, 2, 1], visited);
        Assert.False(mover.IsDestroyed);
    }

    [Fact]
    public void ItTurnsTowardsThePointAfterTheOneItHeadsForAndASnapJumpsOntoTheLastPoint()
    {
        using var f = new EngineFixture();
        var (mover, movement) = Mover(f, new Vec3(1, -5, 0));
        movement._speed = 0.5;
        movement._speedRotation = 60;
        movement._originalAngle = 0;
        // Read from the end, the path goes to (1, 0) and then (1, 10). Both lie straight up from
        // the start at (1, -5), hence the 90 degrees expected.
        List<Vec3> path = [new Vec3(0, 10, 0), new Vec3(1, 10, 0), new Vec3(1, 0, 3)];
        movement.StartRoutine(movement.Play(path, isCycle: true));
        // No frame is stepped after the start, so the whole turn has to happen in the routine's
        // first run, using the frame time left by Mover's step.
        Assert.Equal(90, mover.Transform.Rotation, 4);
        var snapping = new WaypointMovements { _snapAtStart = true };
        Scene.Active.Add(new SceneObject("Scissors") { Components = { snapping } });
        snapping.StartRoutine(snapping.Play(path, isCycle: true));
        // Also checked without a step: the snap happens inside StartRoutine, whatever the speed.
        Assert.Equal(new Vec2(1, 0), snapping.Transform.Position.XY);
    }

    [Fact]
    public void AMoverUnderATurnedAndScaledParentReachesEveryPointThoughItsWorldPlaceIsRounded()
    {
        using var f = new EngineFixture();
        var movement = new WaypointMovements { _speed = 40 };
        var mover = new SceneObject("Needle") { Components = { movement } };
        var piece = new SceneObject("Piece") { Children = { mover } };
        // Turning and scaling make the world position inexact in its last digits, so an arrival
        // test that asked for exact equality could keep the needle from ever finishing.
        piece.Transform.LocalPosition = new Vec3(0.3, 0.7, 0);
        piece.Transform.LocalScale = new Vec3(0.37, 0.37, 1);
        piece.Transform.LocalRotation = 33;
        f.LoadScene("S", s => s.Add(piece));
        f.Step();
        movement.StartRoutine(movement.Play([new Vec3(0.1, 0.2, 0), new Vec3(1.7, -0.9, 0), new Vec3(3.3, 2.9, 0)], isCycle: false));
        // The way is about 6 units long: well within a second at 40 a second.
        for (var frame = 0; frame < 60 && !mover.IsDestroyed; frame++)
        {
            f.Step();
        }
        // Being destroyed is the sign of arrival, and the frame limit above turns a stalled mover
        // into a failure instead of an endless loop.
        Assert.True(mover.IsDestroyed, "The needle reaches the last point and goes.");
        Assert.False(piece.IsDestroyed);
    }

    [Fact]
    public void AHintStartedAgainEndsTheOldOneAndAStoppedHintTakesItsHandAway()
    {
        using var f = new EngineFixture();
        var owner = new SceneObject("Game") { Components = { new Camera() } };
        f.LoadScene("S", s => s.Add(owner));
        var hint = new HintHand();
        var brought = new List<SceneObject>();
        IEnumerator Bring()
        {
            // Waiting a frame before adding the hand lets the second Restart come while the first
            // routine is still pending. Had the first lived on, two hands would be brought.
            yield return null;
            var hand = Scene.Active.Add(new SceneObject("Hand") { Components = { new WaypointMovements() } });
            brought.Add(hand);
            hint.Shown(hand.GetComponent<WaypointMovements>());
        }
        // The camera serves only as a component to run the routines on.
        var component = owner.GetComponent<Camera>()!;
        hint.Restart(component, Bring());
        hint.Restart(component, Bring());
        f.Step(3);
        Assert.Single(brought);
        Assert.NotNull(hint.Hand);
        hint.Stop();
        f.Step();
        Assert.True(brought[0].IsDestroyed);
        Assert.Null(hint.Hand);
    }

    private static (SceneObject Mover, WaypointMovements Movement) Mover(EngineFixture f, Vec3 at)
    {
        var movement = new WaypointMovements();
        var mover = new SceneObject("Hand") { Components = { movement } };
        mover.Transform.LocalPosition = at;
        f.LoadScene("S", s => s.Add(mover));
        // A frame has gone by, so a movement started now steps by a frame's time at once.
        f.Step();
        return (mover, movement);
    }

    /// <summary>
    /// Advances the run itself and passes on what it yields, so the engine waits just as it would
    /// for the bare run.
    /// </summary>
    private static System.Collections.IEnumerator Record(System.Collections.IEnumerator run, WaypointMovements movement, List<(double, double)> seen)
    {
        while (run.MoveNext())
        {
            // The run may destroy its mover on finishing, and a destroyed one has no place worth
            // recording.
            if (movement.IsAlive())
            {
                seen.Add((movement.Transform.Position.X, movement.Progress));
            }
            yield return run.Current;
        }
    }

    private static System.Collections.IEnumerator Visits(System.Collections.IEnumerator run, SceneObject mover, List<double> visited)
    {
        while (run.MoveNext())
        {
            var x = mover.Transform.Position.X;
            // Only changes of x are kept, so frames spent standing on a point do not repeat it.
            if (visited.Count == 0 || visited[^1] != x)
            {
                visited.Add(x);
            }
            yield return run.Current;
        }
    }
}
