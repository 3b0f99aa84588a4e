using System;

namespace Project;

/// <summary>Named timers on real time, kept across runs.</summary>
public interface ITimerManager
{
    void StartTimer(string id);

    void StartTimer(string id, int hours, int minutes, int seconds);

    /// <summary>Starts (or restarts) the timer so that it reads <paramref name="initialTime"/> at once.</summary>
    void StartTimer(string id, TimeSpan initialTime);

    void RemoveTimer(string id);

    bool HasTimer(string id);

    /// <summary>The time since the timer started; zero for no timer.</summary>
    TimeSpan GetTime(string id);

    /// <summary>What is left of <paramref name="period"/>: negative once it has passed, all of it for no timer.</summary>
    TimeSpan GetRestTime(string id, TimeSpan period);
}
