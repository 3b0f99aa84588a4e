using System;

namespace Tolvo;

/// <summary>
/// The gate every start-up hook of the base library passes first. It is open when the program starts and takes
/// the settings' <see cref="TolvoSettingsData.static_awake_initialization"/> once the settings are loaded.
/// </summary>
public static class AwakeStatic
{
    /// <summary>Whether start-up hooks run.</summary>
    public static bool enabled { get; set; } = true;

    /// <summary>Returns while the gate is open; otherwise ends the calling hook by throwing <see cref="SkipAwakeStatic"/>.</summary>
    /// <param name="target">The type whose hook runs; only for the reader of a stack.</param>
    public static void Done(Type target)
    {
        _ = target;
        if (!enabled)
        {
            throw new SkipAwakeStatic();
        }
    }

    /// <summary>Ends a start-up hook that the settings switched off; the engine's log shows it as an exception.</summary>
    public sealed class SkipAwakeStatic : Exception
    {
        public SkipAwakeStatic()
            : base("by Tolvo Settings.")
        {
            Source = string.Empty;
        }

        public override string StackTrace => string.Empty;
    }
}
