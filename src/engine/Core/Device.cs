using System;
using System.Globalization;

// The device is the one place that reads the machine's clock, chance and language.
#pragma warning disable RS0030

namespace Pello.Engine;

/// <summary>
/// The one injected value that answers what the app may not ask the machine directly: the kind of device, the
/// date, chance and the system language. Tests give a fixed clock and seed.
/// </summary>
public sealed class Device
{
    private readonly Func<DateTime> _utcNow;

    public Device(DeviceKind kind, int seed, string systemLanguage, Func<DateTime>? utcNow = null)
    {
        Kind = kind;
        Seed = seed;
        Random = new Random(seed);
        SystemLanguage = systemLanguage;
        _utcNow = utcNow ?? DefaultUtcNow;
    }

    public DeviceKind Kind { get; }

    /// <summary>True only for a device that answers as a phone: advertising, analytics and notifications exist there.</summary>
    public bool IsMobile => Kind == DeviceKind.Phone;

    public int Seed { get; }

    /// <summary>The app's one source of chance, seeded at start.</summary>
    public Random Random { get; }

    /// <summary>The operating system's language by its English name ("English", "Russian", ...).</summary>
    public string SystemLanguage { get; }

    public DateTime UtcNow => _utcNow();

    public DateTime Now => _utcNow().ToLocalTime();

    /// <summary>The culture used for anything the user reads; numbers in logs and files use the invariant culture.</summary>
    public static CultureInfo Invariant => CultureInfo.InvariantCulture;

    private static DateTime DefaultUtcNow() => DateTime.UtcNow;

    /// <summary>The system language's English name from a locale text such as "ru_RU.UTF-8", or from the process culture when it is empty.</summary>
    public static string LanguageFromLocale(string? locale)
    {
        var name = locale;
        if (string.IsNullOrWhiteSpace(name) || name is "C" or "POSIX" or "C.UTF-8")
        {
            name = CultureInfo.CurrentUICulture.Name;
        }
        var code = name.Split('.', '@')[0].Replace('_', '-');
        try
        {
            var culture = CultureInfo.GetCultureInfo(code);
            while (!culture.Parent.Equals(CultureInfo.InvariantCulture) && !string.IsNullOrEmpty(culture.Parent.Name))
            {
                culture = culture.Parent;
            }
            return string.IsNullOrEmpty(culture.EnglishName) || culture.Equals(CultureInfo.InvariantCulture) ? "English" : culture.EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return "English";
        }
    }
}
