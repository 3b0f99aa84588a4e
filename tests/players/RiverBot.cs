using System;
using Pello.Engine;
using Pello.Testing;
using Project;
using Zarn.Rook;
using Kind = Zarn.Rook.vq_riverObject.TRiverObjectType;

namespace Pello.Players;

/// <summary>
/// A scripted player of the river game that plays through the pointer alone. It sees what floats towards the bear
/// as far as the screen shows, and plans its lanes in steps of its <see cref="Pace"/>'s interval, a lane at
/// most a step: each thing is worth its points (honey and clocks most) in the step it reaches the bear, a thing in
/// the way costs. When the best plan starts with a move it taps that lane button; the pace's wrong
/// taps go to the other button instead.
/// </summary>
public sealed class RiverBot(double interval, int wrongEvery = 0)
{
    /// <summary>A tap lasts two frames: down in one, up in the next.</summary>
    private const int TapFrames = 2;

    /// <summary>World units ahead of the bear the player sees: the screen's width right of him.</summary>
    private const double Horizon = 1150;

    /// <summary>World units a distance unit of the river covers.</summary>
    private const double UnitsPerDistance = 1024;

    public Pace Pace { get; } = new(interval, wrongEvery, startsAtOnce: true);

    public int Taps => Pace.Actions;

    /// <summary>Plays one frame: a tap when one is due and the plan moves the bear.</summary>
    public void Frame(Hands f)
    {
        if (Pace.Holds() || !Gameplay.IsPlaying || vq_basicGameRules.inst is not vq_riverGameRules rules)
        {
            f.Step();
            return;
        }
        var wanted = PlannedLane(rules);
        if (wanted == rules.lane)
        {
            f.Step();
            return;
        }
        var up = (wanted > rules.lane) ^ Pace.NextIsWrong;
        Pace.Count();
        Pace.Restart(TapFrames);
        Tap(f, up);
    }

    /// <summary>Taps the up or the down button where it shows.</summary>
    public static void Tap(Hands f, bool up) => f.Tap(ButtonPoint(up));

    public static Vec2 ButtonPoint(bool up) =>
        Camera.Main!.WorldToScreen((up ? RiverArt.UpButtonPlace : RiverArt.DownButtonPlace).XY);

    /// <summary>The lane the best plan is in during its first step: the bear's own, or one beside it. Ties keep the bear's lane.</summary>
    private int PlannedLane(vq_riverGameRules rules)
    {
        var worth = StepWorth(rules);
        var lanes = rules.lanes.Length;
        var best = new double[lanes];
        for (var step = worth.GetLength(0) - 1; step >= 0; step--)
        {
            var next = (double[])best.Clone();
            for (var lane = 0; lane < lanes; lane++)
            {
                var onward = next[lane];
                onward = Math.Max(onward, lane > 0 ? next[lane - 1] : double.MinValue);
                onward = Math.Max(onward, lane < lanes - 1 ? next[lane + 1] : double.MinValue);
                best[lane] = worth[step, lane] + onward;
            }
        }
        var chosen = rules.lane;
        foreach (var lane in new[] { rules.lane - 1, rules.lane + 1 })
        {
            if (lane >= 0 && lane < lanes && best[lane] > best[chosen])
            {
                chosen = lane;
            }
        }
        return chosen;
    }

    /// <summary>What each lane holds in each step of the plan: the worth of the things that reach the bear then.</summary>
    private double[,] StepWorth(vq_riverGameRules rules)
    {
        var speed = Math.Max(rules.CurrentSpeed, 0.05) * UnitsPerDistance;
        var steps = (int)Math.Ceiling(Horizon / speed / Pace.Interval) + 1;
        var worth = new double[steps, rules.lanes.Length];
        var bearX = rules.Bear!.Transform.Position.X;
        foreach (var item in SceneObject.FindAll<vq_riverObject>())
        {
            var ahead = item.Transform.Position.X - bearX;
            var lane = Array.IndexOf(rules.lanes, (float)item.Transform.Position.Y);
            if (item.touched || ahead < -40 || ahead > Horizon || lane < 0)
            {
                continue;
            }
            var step = Math.Min((int)(Math.Max(ahead, 0) / speed / Pace.Interval), steps - 1);
            worth[step, lane] += Value(item.objectType);
        }
        return worth;
    }

    private static double Value(Kind kind) => kind switch
    {
        Kind.honey => 50,
        Kind.time => 30,
        Kind.laundry => 5,
        Kind.obstacle => -40,
        _ => 2,
    };
}
