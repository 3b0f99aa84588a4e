namespace Pello.Bench;

/// <summary>What a run of frames measured: times in milliseconds, allocation in bytes a frame.</summary>
internal sealed record FrameFigures(
    int Frames,
    double DrawnMedian,
    double DrawnP99,
    double UpdateP99,
    long AllocatedMedian,
    double AllocatedMean);
