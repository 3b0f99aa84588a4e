using Pello.Desktop.Rendering;
using Pello.Engine;

namespace Pello.Desktop;

/// <summary>
/// What the command line asked for. Absent values are none: the host picks the default data folder, a window
/// sized to the display and a fresh seed. <see cref="Game"/> is carried as given; the app checks it once it has a
/// catalogue.
/// </summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    /// <summary>The catalogue entry to launch after boot, as its tile would.</summary>
    public string? Game { get; init; }

    public DeviceKind Device { get; init; } = DeviceKind.Desktop;

    /// <summary>Window size in pixels; none for a size that fits the display.</summary>
    public WindowSize? Size { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The renderer asked for; none for the one that suits the graphics driver.</summary>
    public RendererKind? Renderer { get; init; }

    public int? Seed { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Log the start's milestones, timed from the launch.</summary>
    public bool TraceStart { get; init; }
}

/// <summary>A window's client size in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}
