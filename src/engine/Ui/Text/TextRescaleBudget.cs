namespace Pello.Engine.Ui;

/// <summary>
/// How many texts that only grew or shrank on the screen may be rasterised again in one frame. A list of tiles that
/// scales as it scrolls would otherwise rasterise a dozen texts in the frame they all cross a size step; past the
/// budget a text keeps its picture, drawn a little off its size, and takes its turn in a later frame. New and
/// changed texts are never held back. Kept by the runtime, used from the frame's thread only.
/// </summary>
internal static class TextRescaleBudget
{
    public const int PerFrame = 1;

    /// <summary>Takes one rasterisation of this frame's budget; false when it is spent.</summary>
    public static bool TryTake()
    {
        var state = Runtime.CurrentState;
        var frame = Runtime.CurrentFrame;
        if (frame != state.RescaleFrame)
        {
            state.RescaleFrame = frame;
            state.RescalesSpent = 0;
        }
        if (state.RescalesSpent >= PerFrame)
        {
            return false;
        }
        state.RescalesSpent++;
        return true;
    }
}
