using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// When a special apple is due: the apples made since the last draw of a bomb, and for each special kind the
/// seconds of play since the last one and the interval until the next. They are static and last as long as the
/// app: <see cref="Init"/> draws new intervals but keeps the timers, so a new round goes on where the last left off.
/// </summary>
public static class vq_AppleCounters
{
    /// <summary>Apples made since the last draw of a bomb.</summary>
    public static int apple;

    public static float appleClockTimer;

    public static float appleGoldTimer;

    public static float appleBoostTimer;

    public static float appleClockCurrent;

    public static float appleGoldCurrent;

    public static float appleBoostCurrent;

    /// <summary>A round begins: no apple counted yet, and the three intervals drawn from <paramref name="settings"/>.</summary>
    public static void Init(PlaneGameParameters settings)
    {
        apple = 0;
        appleClockCurrent = Uniform(settings.timeDelayFrom, settings.timeDelayTo);
        appleGoldCurrent = Uniform(settings.candyDelayFrom, settings.candyDelayTo);
        appleBoostCurrent = Uniform(settings.boostDelayFrom, settings.boostDelayTo);
    }

    /// <summary>A playing frame: the three timers gain the engine's frame time.</summary>
    public static void Tick()
    {
        var frame = (float)Time.DeltaTime;
        appleClockTimer += frame;
        appleGoldTimer += frame;
        appleBoostTimer += frame;
    }

    /// <summary>Every count, timer and interval back to 0.</summary>
    public static void Reset()
    {
        apple = 0;
        appleClockTimer = appleGoldTimer = appleBoostTimer = 0;
        appleClockCurrent = appleGoldCurrent = appleBoostCurrent = 0;
    }

    /// <summary>A random number from <paramref name="from"/> to <paramref name="to"/>, both ends included.</summary>
    public static float Uniform(float from, float to)
    {
        var random = Runtime.Current.Device.Random;
        return from + ((to - from) * ((float)random.Next(int.MaxValue) / (int.MaxValue - 1)));
    }
}
