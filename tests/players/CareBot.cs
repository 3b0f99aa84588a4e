using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Vyr.Feeding;
using Vyr.Gestures;
using Vyr.Hints;
using Vyr.Objects;
using Vyr.Scenario;
using Vyr.Triggers;
using Vyr.Washing;

namespace Pello.Players;

/// <summary>
/// Plays a care scene's script through the pointer alone: it finds a state that waits for the child in the shown
/// variant and does that state's gesture on it, a tap, a drag onto its place, a take out of the tip cloud, or a
/// sponge or broom swept over its surface, a dish taken to the front, rinsed at the sink and wiped, a ladle dipped
/// and poured, a spoon filled and fed. A bot that <paramref name="waitsForHints"/> acts only once a hint has
/// shown what to do, then after <paramref name="reactionFrames"/>, at the pace of <paramref name="dragFrames"/> a
/// drag: a child who cannot read, led by the hints alone; one that misses every <paramref name="missEvery"/>-th
/// try lets a carried thing go halfway, or taps beside a thing, and tries again after the next hint. A thing set
/// going by a tilt as well as a tap gets the tilt's stand-in on the desktop, the left arrow key, and a tap in turn.
/// </summary>
public sealed class CareBot(Hands hands, bool waitsForHints = false, int reactionFrames = 0, int dragFrames = 24, int missEvery = 0)
{
    /// <summary>Frames a gesture's flight, fade or finish takes at most before the bot looks again.</summary>
    private const int SettleFrames = 60 * 4;

    /// <summary>Frames a pass of a washer across its surface takes at most: a child scrubs to and fro quicker than it carries things.</summary>
    private const int ScrubFrames = 48;

    /// <summary>World units between two passes of a washer over its surface.</summary>
    private const double PassStep = 0.3;

    /// <summary>The share of the surface's half-width and half-height a sweep reaches from its middle.</summary>
    private const double SweepReach = 0.85;

    /// <summary>Whether the next thing waiting on its place is set going by the tilt's stand-in rather than a tap.</summary>
    private bool _tiltNext = true;

    /// <summary>The gestures the bot has made, for the tests to read.</summary>
    public int Gestures { get; private set; }

    /// <summary>The runner of the variant shown, once there is one.</summary>
    public static ScenarioController? Runner()
    {
        foreach (var runner in SceneObject.FindAll<ScenarioController>())
        {
            if (runner.Object.ActiveInHierarchy)
            {
                return runner;
            }
        }
        return null;
    }

    /// <summary>Does one gesture on a state that waits, then waits until it has taken effect; false when no state waits.</summary>
    public bool Act()
    {
        var state = Waiting();
        if (state is null || (waitsForHints && !Hinted(state)) || Busy(state))
        {
            hands.Step();
            return false;
        }
        hands.Step(reactionFrames);
        state = Waiting();
        if (state is null)
        {
            return false;
        }
        Gestures++;
        if (missEvery > 0 && Gestures % missEvery == 0 && Miss(state))
        {
            return true;
        }
        switch (state)
        {
            case WasherController { IsMoving: true }:
                hands.Step();
                return true;
            case WasherController washer:
                Sweep(washer);
                break;
            case AvatarDragStateController dress:
                hands.Drag(Screen(UIController.GetCloudPosition(Vec3.Zero)), Screen(dress.DragGhost.Transform.Position), dragFrames);
                break;
            case DragStateController drag:
                hands.Drag(Screen(drag.Transform.Position), Screen(drag.DragGhost.AgregatorPosition), dragFrames);
                break;
            case DragAndTapStateController put:
                hands.Drag(Screen(put.Transform.Position), Screen(put.DragGhost.Transform.Position), dragFrames);
                break;
            case DragAndAnimationStateController { IsMoving: true }:
                hands.Step();
                return true;
            case DragAndAnimationStateController { IsWaitingForTiling: true, tilingActivation: true } when TiltNow():
                hands.TapKey(Key.Left);
                break;
            case DragAndAnimationStateController { isClosed: false, IsWaitingForTiling: false } carried:
                hands.Drag(Screen(carried.Transform.Position), Screen(carried.DragGhost.AgregatorPosition), dragFrames);
                break;
            case WashableObjectController wash when wash.IsReadyToWash || wash.IsMoving:
                hands.Step();
                return true;
            case CleanableController { IsCleaningUnderWater: true }:
                hands.Tap(Screen(SinkController.GetInstance()!.GetComponent<Collider>()!.Bounds.Center));
                break;
            case SpoonBodyController ladle:
                Ladle(ladle);
                break;
            case CreatureSpoonController spoon:
                Feed(spoon);
                break;
            default:
                hands.Tap(Screen(state.Collider?.Bounds.Center ?? state.Transform.Position.XY));
                break;
        }
        Settle(state);
        return true;
    }

    /// <summary>A try that fails: a carried thing let go halfway to its place, or a tap a little beside a thing; false for a washer, which is not missed.</summary>
    private bool Miss(BaseStateController state)
    {
        var at = state.Transform.Position;
        Vec3? place = state switch
        {
            AvatarDragStateController dress => dress.DragGhost.Transform.Position,
            DragStateController drag => drag.DragGhost.AgregatorPosition,
            DragAndTapStateController put => put.DragGhost.Transform.Position,
            DragAndAnimationStateController { isClosed: false, IsWaitingForTiling: false } carried => carried.DragGhost.AgregatorPosition,
            _ => null,
        };
        switch (state)
        {
            case WasherController or WashableObjectController { IsReadyToWash: true } or CleanableController { IsReadyToWash: true }:
                return false;
            case SpoonBodyController or CreatureSpoonController:
                hands.Drag(Screen(at + new Vec3(0.3, 0.3, 0)), Screen(at + new Vec3(1.5, 1, 0)), dragFrames);
                break;
            case AvatarDragStateController:
                var cloud = UIController.GetCloudPosition(Vec3.Zero);
                hands.Drag(Screen(cloud), Screen(Vec3.Lerp(cloud, place!.Value, 0.5)), dragFrames);
                break;
            case not null when place is { } p:
                hands.Drag(Screen(at), Screen(Vec3.Lerp(at, p, 0.5)), dragFrames);
                break;
            default:
                hands.Tap(Screen(at + new Vec3(0, -1.6, 0)));
                break;
        }
        hands.Step(SettleFrames / 2);
        return true;
    }

    /// <summary>
    /// Whether the hints have shown what to do: the hand moves, or the tip cloud holds the item to take out of it or
    /// shows the ladle or spoon, whose hint is the cloud alone.
    /// </summary>
    private static bool Hinted(BaseStateController state) =>
        ScenarioController.CurrentHandScenario is { IsStarted: true, IsFinished: false }
        || (state is AvatarDragStateController or SpoonBodyController or CreatureSpoonController && UIController.GetInstance()?.Cloud is { ActiveSelf: true })
        || state is WasherController or WashableObjectController { IsReadyToWash: true } or CleanableController { IsReadyToWash: true };

    /// <summary>
    /// Whether the state waits with nothing for a finger to do yet: a zoom that goes by itself, a dish or ladle or
    /// spoon on its way, water running, a creature still eating.
    /// </summary>
    private static bool Busy(BaseStateController state) => state switch
    {
        ZoomOutStateController => true,
        CleanableController dish => dish.IsMoving || dish.IsReadyToWash || (dish.IsCleaningUnderWater && SinkController.GetInstance() is not { IsWaitingForTap: true }),
        SpoonBodyController ladle => ladle.IsMoving,
        CreatureSpoonController spoon => spoon.IsMoving || spoon.IsBlocked || spoon.creatureController.IsEating,
        _ => false,
    };

    /// <summary>The ladle dipped into the big pot for a portion, when it has none, and carried over a bowl that can take one, where it pours by itself.</summary>
    private void Ladle(SpoonBodyController ladle) =>
        DipAndCarry(ladle.spoonRoot, ladle.spoonBody.Object, ladle.Filled, ladle.sourcePotController.Object, ladle.destPotsControllers.Find(static p => p.IsAvailable())?.Object, 2);

    /// <summary>The spoon dipped into the porridge and carried to the creature's mouth, held there a moment for the mouth to open, and let go.</summary>
    private void Feed(CreatureSpoonController spoon) =>
        DipAndCarry(spoon.spoonRoot, spoon.spoonBody.Object, spoon.Filled, spoon.potController.Object, spoon.creatureController.Object, 10);

    /// <summary>
    /// A spoon or ladle taken at <paramref name="root"/>: dipped into <paramref name="source"/> unless
    /// <paramref name="filled"/>, carried till its <paramref name="bowl"/> is over <paramref name="target"/>, held there
    /// <paramref name="hold"/> frames and let go.
    /// </summary>
    private void DipAndCarry(SceneObject root, SceneObject bowl, bool filled, SceneObject source, SceneObject? target, int hold)
    {
        var offset = bowl.Transform.Position - root.Transform.Position;
        var from = root.Transform.Position;
        hands.Press(Screen(from));
        hands.Step();
        if (!filled)
        {
            Carry(from, Opening(source) - offset);
            from = Opening(source) - offset;
            hands.Step(15);
        }
        if (target is not null)
        {
            Carry(from, Opening(target) - offset);
            from = Opening(target) - offset;
        }
        hands.Step(hold);
        hands.Release(Screen(from));
        hands.Step();
    }

    /// <summary>The middle of the collider that a ladle's or spoon's bowl must meet on <paramref name="thing"/>.</summary>
    private static Vec3 Opening(SceneObject thing) => new(thing.GetComponent<Collider>()!.Bounds.Center, 0);

    /// <summary>Moves the held finger from <paramref name="from"/> to <paramref name="to"/> at the pace of a drag.</summary>
    private void Carry(Vec3 from, Vec3 to)
    {
        for (var i = 1; i <= dragFrames; i++)
        {
            hands.MoveTo(Screen(Vec3.Lerp(from, to, (double)i / dragFrames)));
            hands.Step();
        }
    }

    /// <summary>The state a child would act on now: a washer in use first, then the first state that waits.</summary>
    public static BaseStateController? Waiting()
    {
        var runner = Runner();
        if (runner is null || runner.IsFinished)
        {
            return null;
        }
        BaseStateController? first = null;
        foreach (var state in runner.Object.Parent!.GetComponentsInChildren<BaseStateController>())
        {
            if (!state.IsStarted || state.IsFinished || !state.Enabled || state is TriggerStateController { Collider.Enabled: false })
            {
                continue;
            }
            if (state is WasherController)
            {
                return state;
            }
            first ??= state;
        }
        return first;
    }

    /// <summary>What waits now, for a failure to name: each started, unfinished state with its object and whether it is enabled.</summary>
    public static string Describe()
    {
        if (Runner() is not { } runner)
        {
            return "no script";
        }
        var parts = new List<string>();
        foreach (var state in runner.Object.Parent!.GetComponentsInChildren<BaseStateController>())
        {
            if (state.IsStarted && !state.IsFinished)
            {
                parts.Add(state.Object.Name + "/" + state.StateId + (state.Enabled ? "" : " (disabled)") + " at " + state.Transform.Position);
            }
        }
        return parts.Count == 0 ? "nothing" : string.Join(", ", parts);
    }

    /// <summary>Whether to tilt this time: tilts and taps take turns.</summary>
    private bool TiltNow()
    {
        _tiltNext = !_tiltNext;
        return !_tiltNext;
    }

    /// <summary>Steps until the state has finished or has nothing more moving, at most a few seconds.</summary>
    private void Settle(BaseStateController state)
    {
        for (var i = 0; i < SettleFrames && !state.IsFinished; i++)
        {
            hands.Step();
            if (state is WashedThingController { IsReadyToWash: true } or CleanableController { IsCleaningUnderWater: true } || (state is DragAndAnimationStateController { IsMoving: false } && i >= 30))
            {
                return;
            }
        }
        hands.Step(30);
    }

    /// <summary>Takes the washer from its home and sweeps it to and fro over its surface, row by row, until the surface is clean.</summary>
    private void Sweep(WasherController washer)
    {
        var surface = washer.Dust!.Transform.Position;
        var size = washer.Dust.GetComponent<Collider>()?.Bounds.Size ?? new Vec2(4, 4);
        var (reachX, reachY) = (size.X / 2 * SweepReach, size.Y / 2 * SweepReach);
        var offset = new Vec3(washer.deltaX, washer.deltaY, 0);
        var start = surface + new Vec3(-reachX, reachY, 0) - offset;
        hands.Drag(Screen(washer.Transform.Position), Screen(start), dragFrames, release: false);
        var rows = new List<double>();
        for (var y = reachY; y >= -reachY; y -= PassStep)
        {
            rows.Add(y);
        }
        var left = true;
        foreach (var y in rows)
        {
            var from = surface + new Vec3(left ? -reachX : reachX, y, 0) - offset;
            var to = surface + new Vec3(left ? reachX : -reachX, y - (PassStep / 2), 0) - offset;
            var pass = Math.Min(dragFrames, ScrubFrames);
            for (var i = 1; i <= pass && !washer.IsFinished; i++)
            {
                hands.MoveTo(Screen(Vec3.Lerp(from, to, (double)i / pass)));
                hands.Step();
            }
            left = !left;
            if (washer.IsFinished)
            {
                break;
            }
        }
        hands.Release(Screen(surface));
        hands.Step();
    }

    private static Vec2 Screen(Vec3 world) => Screen(world.XY);

    private static Vec2 Screen(Vec2 world) => (Camera.Main ?? throw new InvalidOperationException("No main camera in " + Scene.Active?.Name + " paused " + Project.Gameplay.Paused)).WorldToScreen(world);
}
