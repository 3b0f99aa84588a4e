namespace Pello.Engine;

/// <summary>Something a routine can wait on that decides for itself when the wait is over.</summary>
public interface IYield
{
    /// <summary>Asked once a frame; the routine resumes when it turns false.</summary>
    bool KeepWaiting { get; }
}

/// <summary>Waits for seconds of game time; one instance can be yielded again and again. Zero still waits a frame.</summary>
public sealed class WaitSeconds(double seconds)
{
    public double Seconds { get; set; } = seconds;
}

/// <summary>Waits for seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(double seconds)
{
    public double Seconds { get; set; } = seconds;
}

/// <summary>Resumes after this frame has been drawn.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}

/// <summary>Resumes after the next physics step; none come while time is stopped.</summary>
public sealed class WaitPhysicsStep
{
    public static readonly WaitPhysicsStep Instance = new();

    private WaitPhysicsStep()
    {
    }
}

/// <summary>Waits while a condition holds.</summary>
public sealed class WaitWhile(System.Func<bool> condition) : IYield
{
    public bool KeepWaiting => condition();
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(System.Func<bool> condition) : IYield
{
    public bool KeepWaiting => !condition();
}

/// <summary>Short names for the common waits.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(double seconds) => new(seconds);

    public static WaitRealSeconds RealSeconds(double seconds) => new(seconds);

    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;

    public static WaitPhysicsStep PhysicsStep => WaitPhysicsStep.Instance;

    public static WaitUntil Until(System.Func<bool> condition) => new(condition);

    public static WaitWhile While(System.Func<bool> condition) => new(condition);
}
