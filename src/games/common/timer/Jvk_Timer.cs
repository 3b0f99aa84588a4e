using Pello.Engine;

namespace Games.PelloBerries.Core;

/// <summary>
/// A polled countdown on the game clock (single-precision game seconds, which stand still while the time scale is
/// 0) or on the wall clock (whole seconds since 1970 UTC). Nothing happens when a wait ends until the owner asks
/// <see cref="IfReady"/>. A pause freezes that answer on the time left; a resume re-arms the timer on the game
/// clock for that time. A new timer runs on the game clock and is ready at once. Setters return the timer, so
/// calls chain: <c>new Jvk_Timer().Wait(3)</c>.
/// </summary>
public sealed class Jvk_Timer
{
    private double waitUntil;
    private double delayTime;
    private bool useRealTime;
    private bool isPaused;

    /// <summary>The time left when the timer was paused, in seconds despite its name.</summary>
    private double hashLeftTimeInMs;

    public Jvk_Timer Wait(int value) => Wait((float)value);

    /// <summary>Arms the timer on the game clock; the end is summed in single precision, as the game clock is.</summary>
    public Jvk_Timer Wait(float value)
    {
        useRealTime = false;
        delayTime = value;
        waitUntil = GameTime() + value;
        return this;
    }

    public Jvk_Timer Wait(double value)
    {
        useRealTime = false;
        delayTime = value;
        waitUntil = (double)GameTime() + value;
        return this;
    }

    public Jvk_Timer Wait(int value, bool useRealTime) => useRealTime ? WaitReal(value) : Wait(value);

    public Jvk_Timer Wait(float value, bool useRealTime) => useRealTime ? WaitReal(value) : Wait(value);

    public Jvk_Timer Wait(double value, bool useRealTime) => useRealTime ? WaitReal(value) : Wait(value);

    /// <summary>Moves the end and the length of the current wait later by <paramref name="value"/>; a paused timer keeps answering from its stored time left.</summary>
    public Jvk_Timer IncreaseWait(double value)
    {
        waitUntil += value;
        delayTime += value;
        return this;
    }

    public Jvk_Timer IncreaseWait(int value) => IncreaseWait((double)value);

    public Jvk_Timer IncreaseWait(float value) => IncreaseWait((double)value);

    /// <summary>Stores the time left and freezes <see cref="IfReady"/> on it; a second pause keeps the first one's time.</summary>
    public Jvk_Timer Pause()
    {
        if (!isPaused)
        {
            isPaused = true;
            hashLeftTimeInMs = GetLeftTimeInMs();
        }
        return this;
    }

    /// <summary>Re-arms on the game clock for the time stored by the last pause (0 when never paused: ready at once).</summary>
    public Jvk_Timer Resume()
    {
        useRealTime = false;
        isPaused = false;
        delayTime = hashLeftTimeInMs;
        waitUntil = (double)GameTime() + hashLeftTimeInMs;
        return this;
    }

    /// <summary>Seconds until the wait ends (negative after it), despite the name.</summary>
    public double GetLeftTimeInMs() => waitUntil - Now();

    /// <summary>Whole seconds until the wait ends, truncated toward zero.</summary>
    public int GetLeftTimeInS() => (int)(waitUntil - Now());

    /// <summary>The share of the wait gone: 0 when armed, 1 when it ends, above 1 after; arm it with a positive delay first.</summary>
    public double GetPercentInDouble() => (delayTime - (waitUntil - Now())) / delayTime;

    public bool IfPaused() => isPaused;

    public bool IfReady() => isPaused ? hashLeftTimeInMs <= 0 : waitUntil <= Now();

    private static float GameTime() => (float)Time.GameTime;

    private Jvk_Timer WaitReal(double value)
    {
        useRealTime = true;
        delayTime = value;
        waitUntil = Jvk_Helper.GetCurrentTimeInS() + value;
        return this;
    }

    private double Now() => useRealTime ? Jvk_Helper.GetCurrentTimeInS() : GameTime();
}
