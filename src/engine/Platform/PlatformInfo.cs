using System;
using System.Diagnostics;
using System.Reflection;

namespace Pello.Engine;

/// <summary>What the app says of itself: its version text, its identifier, whether it is a debug build, and its operating system.</summary>
public sealed record PlatformInfo(string Version, string Identifier, bool IsDebugBuild, PlatformKind Kind)
{
    private const string FallbackVersion = "1.0.0";

    /// <summary>Read from the program's own assembly: its informational version without build metadata, its name, how it was compiled.</summary>
    public static PlatformInfo FromAssembly(Assembly? assembly)
    {
        var version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(version))
        {
            version = assembly?.GetName().Version?.ToString(3) ?? FallbackVersion;
        }
        // "1.2.3+5f2c1e" carries the commit after the '+': the version text is the part before it.
        var plus = version.IndexOf('+');
        if (plus > 0)
        {
            version = version[..plus];
        }
        var debug = assembly?.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;
        return new PlatformInfo(version, assembly?.GetName().Name ?? "app", debug, CurrentKind());
    }

    public static PlatformKind CurrentKind() =>
        OperatingSystem.IsLinux() ? PlatformKind.Linux
        : OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Other;
}
