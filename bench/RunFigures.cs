namespace Pello.Bench;

/// <summary>
/// What one measured process reports to the bench: the frames of its scene in play, how long the scene took to
/// load, its resident memory in the menu and in the scene, and, for the run of scene changes, the growth of
/// memory between its first and its last change. A figure it could not measure is none; <see cref="Note"/> says
/// why.
/// </summary>
internal sealed record RunFigures
{
    public string Scene { get; init; } = string.Empty;

    public FrameFigures? Frames { get; init; }

    public double? LoadSeconds { get; init; }

    public double? MenuMegabytes { get; init; }

    /// <summary>Private dirty memory in the menu, in mebibytes.</summary>
    public double? MenuPrivateDirtyMegabytes { get; init; }

    /// <summary>The load of the scene while its frames are measured: in play, or for the menu, dragged along.</summary>
    public LoadFigures? Load { get; init; }

    /// <summary>The load of the menu left at rest, no finger on it.</summary>
    public LoadFigures? RestLoad { get; init; }

    public double? SceneMegabytes { get; init; }

    public int? SceneChanges { get; init; }

    public double? ResidentGrowthMegabytes { get; init; }

    public double? ManagedGrowthMegabytes { get; init; }

    public string? Note { get; init; }
}
