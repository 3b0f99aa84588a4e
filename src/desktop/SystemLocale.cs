using System;
using Pello.Engine;

namespace Pello.Desktop;

/// <summary>
/// The operating system's language. Unix-like systems say it in the locale variables, the first set one of
/// LC_ALL, LC_MESSAGES and LANG winning, as the C library reads them; elsewhere, and when none is set, the
/// process's interface culture answers.
/// </summary>
public static class SystemLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The system language by its English name, as <see cref="Device.SystemLanguage"/> holds it.</summary>
    public static string Language() => Device.LanguageFromLocale(Locale(Environment.GetEnvironmentVariable, !OperatingSystem.IsWindows()));

    /// <summary>The locale text that decides the language, or none to let the process culture decide.</summary>
    public static string? Locale(Func<string, string?> variable, bool readsVariables)
    {
        if (!readsVariables)
        {
            return null;
        }
        foreach (var name in Variables)
        {
            var value = variable(name);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return value;
            }
        }
        return null;
    }
}
