using System;
using Pello.Engine;

namespace Project;

/// <summary>
/// The one lock that keeps the character from talking over herself: a line may start at most once every
/// <see cref="Seconds"/> of real time, pauses included. It is app-wide and outlives scenes. Each take of the lock
/// schedules its own release, and any release frees it, so the lock ends 5 s after the earliest take still
/// pending, not the latest.
/// </summary>
public static class PelloVoiceCooldown
{
    /// <summary>Seconds from a take of the lock to its release.</summary>
    public const double Seconds = 5;

    private static readonly Action Release = static () => m_IsLocked = false;

    private static bool m_IsLocked;

    /// <summary>True while locked. Otherwise takes the lock and gives false: the caller may speak now.</summary>
    public static bool IsLocked()
    {
        if (m_IsLocked)
        {
            return true;
        }
        UpdateCooldown();
        return false;
    }

    /// <summary>Takes the lock and schedules its release, whatever its state.</summary>
    public static void UpdateCooldown()
    {
        m_IsLocked = true;
        Runtime.Current.After(Seconds, Release, unscaled: true);
    }
}
