namespace Pello.Bench;

/// <summary>The figures the app is held to, each beside the bare loop where it is a share of it.</summary>
internal static class Goals
{
    /// <summary>A frame in play, drawing included, at the median: at most this many times the bare loop's.</summary>
    public const double FrameMedianShare = 3;

    /// <summary>A frame in play, drawing included, at the 99th percentile: one frame of a 60 Hz display.</summary>
    public const double FrameP99Milliseconds = 16.7;

    public const double UpdateP99Milliseconds = 1;

    public const long AllocatedMedianBytes = 0;

    public const double AllocatedMeanBytes = 1024;

    public const double LoadSeconds = 0.3;

    /// <summary>Launch to the first picture: at most this many times the bare loop's.</summary>
    public const double FirstPictureShare = 1.5;

    public const double MenuMegabytes = 200;

    public const double SceneMegabytes = 240;

    /// <summary>
    /// What counts as no growth over the scene changes: the managed heap after a full collection within a mebibyte,
    /// and resident memory, which the allocator and the native libraries move by a few pages, within four.
    /// </summary>
    public const double ManagedGrowthMegabytes = 1;

    public const double ResidentGrowthMegabytes = 4;
}
