using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Zarn.Rook;

namespace Pello.Players;

/// <summary>
/// A scripted player of the plane game that plays through the pointer alone. At its <see cref="Pace"/>
/// it decides whether to hold its finger on the screen or to lift it: it picks the apple it wants (a special one or
/// a bomb before a plain one, the nearest first), works out where the plane would be when that apple arrives if it
/// held on and if it let go, and takes the way that brings the plane nearer, unless that way runs into an
/// obstacle; against a wall it climbs. The pace's wrong decisions do the opposite.
/// </summary>
public sealed class PlaneBot(double interval, int wrongEvery = 0)
{
    /// <summary>Seconds ahead an apple must arrive in to be wanted, and a special one may arrive in to come first.</summary>
    private const double Soonest = 0.15;
    private const double SpecialHorizon = 1.2;

    /// <summary>Seconds ahead it watches for obstacles.</summary>
    private const double ObstacleHorizon = 1.4;

    /// <summary>The cost of a way that runs into an obstacle, in world units of missing an apple.</summary>
    private const double BumpCost = 1000;

    private const double Step = 1.0 / 60;

    /// <summary>A point of the play field to hold the finger on: clear of the HUD's buttons and of Pello.</summary>
    public static readonly Vec2 HoldPoint = new(Screen.Width / 2, Screen.Height / 2);

    public Pace Pace { get; } = new(interval, wrongEvery, startsAtOnce: true);

    /// <summary>Whether its finger is on the screen.</summary>
    public bool Holding { get; private set; }

    public int Decisions => Pace.Actions;

    /// <summary>Plays one frame: a decision when one is due, then the frame.</summary>
    public void Frame(Hands f)
    {
        if (!Pace.Holds())
        {
            Pace.Restart();
            Decide(f);
        }
        f.Step();
    }

    /// <summary>Lifts the finger, if it is down.</summary>
    public void Lift(Hands f)
    {
        if (Holding)
        {
            f.Release(HoldPoint);
            Holding = false;
        }
    }

    private void Decide(Hands f)
    {
        if (vq_basicGameRules.inst is not vq_AirplaneGameRules rules || SceneObject.Find(PlaneScene.PenguinName)?.GetComponent<vq_Penguin>() is not { } penguin)
        {
            return;
        }
        var climb = rules.IsStopped || Cost(rules, penguin, hold: true) < Cost(rules, penguin, hold: false);
        climb ^= Pace.NextIsWrong;
        Pace.Count();
        if (climb && !Holding)
        {
            f.Press(HoldPoint);
            Holding = true;
        }
        else if (!climb)
        {
            Lift(f);
        }
    }

    /// <summary>How far the plane would miss the wanted apple holding on or letting go, and whether it would bump meanwhile.</summary>
    private static double Cost(vq_AirplaneGameRules rules, vq_Penguin penguin, bool hold)
    {
        var speed = Math.Max(rules.CurrentSpeed, rules.CruisingSpeed * 0.5) * rules.screenWidth;
        var path = Path(rules, penguin, hold, Math.Max(SpecialHorizon, ObstacleHorizon));
        var cost = 0.0;
        if (Wanted(penguin, speed) is { } apple)
        {
            cost += Math.Abs(At(path, apple.Arrival) - apple.Height);
        }
        var x = penguin.Transform.Position.X;
        var half = PlaneArt.PlaneBox / 2;
        foreach (var obstacle in SceneObject.FindAll<vq_AirplaneObstacle>())
        {
            foreach (var box in obstacle.Object.GetComponentsInChildren<BoxCollider>())
            {
                var bounds = box.Bounds;
                var enter = (bounds.X - (x + half.X)) / speed;
                var leave = (bounds.XMax - (x - half.X)) / speed;
                for (var t = Math.Max(0, enter); t <= Math.Min(leave, ObstacleHorizon); t += Step)
                {
                    var y = At(path, t);
                    if (y + half.Y > bounds.Y && y - half.Y < bounds.YMax)
                    {
                        cost += BumpCost;
                        break;
                    }
                }
            }
        }
        return cost;
    }

    /// <summary>The apple it wants: the first special one arriving soon, else the nearest plain one; its arrival in seconds and its height.</summary>
    private static (double Arrival, double Height)? Wanted(vq_Penguin penguin, double speed)
    {
        var x = penguin.Transform.Position.X;
        (double, double)? plain = null;
        (double, double)? special = null;
        foreach (var apple in SceneObject.FindAll<vq_Apple>())
        {
            var arrival = (apple.Transform.Position.X - x) / (speed * apple.scrollSpeed);
            if (apple.touched || arrival < Soonest)
            {
                continue;
            }
            var height = apple.Transform.Position.Y;
            if (apple.appleType != vq_Apple.TApple.good && arrival < SpecialHorizon && (special is null || arrival < special.Value.Item1))
            {
                special = (arrival, height);
            }
            else if (plain is null || arrival < plain.Value.Item1)
            {
                plain = (arrival, height);
            }
        }
        return special ?? plain;
    }

    /// <summary>The plane's altitude at each step of <paramref name="seconds"/> ahead, holding on or letting go, by the plane's own rule.</summary>
    private static List<double> Path(vq_AirplaneGameRules rules, vq_Penguin penguin, bool hold, double seconds)
    {
        var path = new List<double>();
        double altitude = penguin.Altitude;
        double throttle = penguin.Throttle;
        for (var t = 0.0; t <= seconds; t += Step)
        {
            throttle += hold ? penguin.throttleAccel * Step : -penguin.throttleAccel * Step * rules.gameSettings.gravity;
            throttle = Math.Clamp(throttle, -penguin.maxThrottle, penguin.maxThrottle);
            altitude += throttle * Step * 60;
            if (altitude >= penguin.maxAltitude || altitude <= penguin.minAltitude)
            {
                altitude = Math.Clamp(altitude, penguin.minAltitude, penguin.maxAltitude);
                throttle = 0;
            }
            path.Add(altitude);
        }
        return path;
    }

    private static double At(List<double> path, double seconds) => path[Math.Clamp((int)(seconds / Step), 0, path.Count - 1)];
}
