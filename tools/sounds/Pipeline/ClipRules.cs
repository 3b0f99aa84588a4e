namespace Pello.Sounds;

/// <summary>
/// What a finished clip of one kind must be: a sane length, and a seamless join when it loops. A clip that the game
/// starts again every <see cref="RepeatSeconds"/> instead of looping has its join measured as those repeats sound.
/// </summary>
public sealed record ClipRules(double MinSeconds, double MaxSeconds, bool Loops, double? RepeatSeconds = null)
{
    /// <summary>Quieter than this overall, a clip counts as silent.</summary>
    public const double RmsFloorDb = -45;

    /// <summary>Louder than this at any sample, a clip counts as clipped.</summary>
    public const double PeakCeilingDb = -1;

    /// <summary>A join step larger than this many typical steps is heard as a click.</summary>
    public const double MaxJoinStepRatio = 4;
}
