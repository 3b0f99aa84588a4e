namespace Pello.Engine;

/// <summary>The clocks of the running frame. Game time follows the time scale; unscaled and real time do not.</summary>
public static class Time
{
    /// <summary>The physics step, in game seconds.</summary>
    public const double FixedDeltaTime = 0.02;

    /// <summary>Longest game time one frame may advance, so a stall does not jump the game.</summary>
    public const double MaximumDeltaTime = 1.0 / 3.0;

    private static Clock C => Runtime.Current.Clock;

    /// <summary>
    /// Game seconds this frame took; inside a physics step, the step, which is game time already: a faster time
    /// scale brings more steps, not longer ones.
    /// </summary>
    public static double DeltaTime => C.InPhysicsStep ? FixedDeltaTime : C.DeltaTime;

    public static double UnscaledDeltaTime => C.UnscaledDeltaTime;

    /// <summary>Game seconds since start, constant within a frame.</summary>
    public static double GameTime => C.GameTime;

    public static double UnscaledTime => C.UnscaledTime;

    /// <summary>Real seconds since start, as the host measured them.</summary>
    public static double RealTime => C.RealTime;

    /// <summary>Multiplies game time; 0 stops it. From 0 to 100.</summary>
    public static double TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Mathx.Clamp(value, 0, 100);
    }

    /// <summary>Game seconds per frame, smoothed over recent frames.</summary>
    public static double SmoothDeltaTime => C.SmoothDeltaTime;

    public static int FrameCount => C.FrameCount;

    public static bool InPhysicsStep => C.InPhysicsStep;
}

/// <summary>The runtime's clock state, advanced once a frame.</summary>
internal sealed class Clock
{
    public double DeltaTime;
    public double UnscaledDeltaTime;
    public double GameTime;
    public double UnscaledTime;
    public double RealTime;
    public double TimeScale = 1;
    public double SmoothDeltaTime = 1.0 / 60;
    public int FrameCount;
    public bool InPhysicsStep;
    public double PhysicsAccumulator;

    public void Advance(double realSeconds)
    {
        FrameCount++;
        RealTime += realSeconds;
        UnscaledDeltaTime = System.Math.Min(realSeconds, Time.MaximumDeltaTime);
        UnscaledTime += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * TimeScale;
        GameTime += DeltaTime;
        SmoothDeltaTime += (DeltaTime - SmoothDeltaTime) * 0.2;
        PhysicsAccumulator += DeltaTime;
    }
}
