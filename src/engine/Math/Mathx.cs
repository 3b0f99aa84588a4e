/*
 * Stateless scalar maths for blending, stepping, wrapping and smoothing. The angle helpers build
 * on each other: MoveTowardsAngle takes its direction from DeltaAngle, which wraps with Repeat.
 * SmoothDamp is the one that needs memory between calls, and the caller keeps it in the velocity
 * passed by reference.
 */
using System;

namespace Pello.Engine;

/// <summary>Scalar helpers whose rounding and clamping rules the games rely on.</summary>
public static class Mathx
{
    public const double Deg2Rad = Math.PI / 180.0;
    public const double Rad2Deg = 180.0 / Math.PI;

    public static double Clamp01(double v) => v < 0 ? 0 : v > 1 ? 1 : v;

    /// <summary>
    /// The lower bound is tested first and the bounds are not checked against each other. NaN fails
    /// both tests and comes back unchanged.
    /// </summary>
    public static double Clamp(double v, double min, double max) => v < min ? min : v > max ? max : v;

    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;

    public static double Lerp(double a, double b, double t) => a + ((b - a) * Clamp01(t));

    public static double LerpUnclamped(double a, double b, double t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> lies between <paramref name="a"/> and <paramref name="b"/>, clamped; an empty range counts as reached.</summary>
    public static double InverseLerp(double a, double b, double value) => Math.Abs(b - a) < 1e-12 ? 1 : Clamp01((value - a) / (b - a));

    public static double MoveTowards(double current, double target, double maxStep) =>
        Math.Abs(target - current) <= maxStep ? target : current + (Math.Sign(target - current) * maxStep);

    /// <summary>Shortest signed difference between two angles in degrees.</summary>
    public static double DeltaAngle(double current, double target)
    {
        // Wrapping to one turn first makes the short way easy to pick: 350 to 10 gives -340,
        // wrapped to 20; 10 to 350 gives 340, then -20. An exact half turn stays +180.
        var delta = Repeat(target - current, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Turns <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxStep"/> degrees, landing exactly on it.</summary>
    public static double MoveTowardsAngle(double current, double target, double maxStep)
    {
        var delta = DeltaAngle(current, target);
        if (Math.Abs(delta) <= maxStep)
        {
            return target;
        }
        // The result is not wrapped: from 350 towards 10 by 15 gives 365.
        return current + (Math.Sign(delta) * maxStep);
    }

    /// <summary>
    /// Floor rounds down, so negatives wrap upwards: -30 with length 360 gives 330. The clamp
    /// catches rounding spill, and length must be positive.
    /// </summary>
    public static double Repeat(double t, double length) => Clamp(t - (Math.Floor(t / length) * length), 0, length);

    public static double PingPong(double t, double length)
    {
        // A full cycle is there and back: 5 with length 3 stays 5 in the 0..6 cycle, then folds to
        // 1.
        t = Repeat(t, length * 2);
        return length - Math.Abs(t - length);
    }

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(double v) => (int)Math.Round(v, MidpointRounding.ToEven);

    /// <summary>
    /// The tolerance grows with the larger magnitude, and the 1e-9 floor keeps comparisons near
    /// zero usable.
    /// </summary>
    public static bool Approximately(double a, double b) => Math.Abs(a - b) < Math.Max(1e-6 * Math.Max(Math.Abs(a), Math.Abs(b)), 1e-9);

    /// <summary>Critically damped approach with an optional top speed, as a camera or follower uses.</summary>
    public static double SmoothDamp(double current, double target, ref double velocity, double smoothTime, double maxSpeed, double deltaTime)
    {
        smoothTime = Math.Max(0.0001, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        // A cheap approximation of e^-x, the decay over this step.
        var exp = 1 / (1 + x + (0.48 * x * x) + (0.235 * x * x * x));
        var change = current - target;
        var originalTarget = target;
        var maxChange = maxSpeed * smoothTime;
        // Limiting the gap limits the speed: with maxSpeed 10 and smoothTime 0.5, a gap of 20 is
        // treated as 5.
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        // True when the step would pass the real target, from either side; it then lands there and
        // stops.
        if ((originalTarget - current > 0) == (output > originalTarget))
        {
            output = originalTarget;
            velocity = (output - originalTarget) / deltaTime;
        }
        return output;
    }

    /// <summary>
    /// Each axis is damped alone, so maxSpeed limits each component, not the length of the
    /// velocity.
    /// </summary>
    public static Vec2 SmoothDamp(Vec2 current, Vec2 target, ref Vec2 velocity, double smoothTime, double maxSpeed, double deltaTime)
    {
        var vx = velocity.X;
        var vy = velocity.Y;
        var x = SmoothDamp(current.X, target.X, ref vx, smoothTime, maxSpeed, deltaTime);
        var y = SmoothDamp(current.Y, target.Y, ref vy, smoothTime, maxSpeed, deltaTime);
        velocity = new Vec2(vx, vy);
        return new Vec2(x, y);
    }
}
