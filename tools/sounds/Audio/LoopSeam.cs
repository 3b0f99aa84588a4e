using System;

namespace Pello.Sounds;

/// <summary>
/// Making a clip loop without a seam, and measuring the seam of one. A tune is rendered past its loop length so that
/// the notes and reverberation that ring over the end are kept; that tail is then added onto the head, which is what
/// a listener hears at that moment of the second time round. The result repeats with no step at the join.
/// </summary>
public static class LoopSeam
{
    private const double SeamWindowSeconds = 0.02;
    private const double LevelWindowSeconds = 0.05;

    /// <summary>The first <paramref name="loopFrames"/> frames of <paramref name="render"/> with everything after them folded back onto the start.</summary>
    public static Clip Fold(Clip render, int loopFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loopFrames, 1);
        var loop = render.WithLength(loopFrames);
        for (var at = loopFrames; at < render.Frames; at += loopFrames)
        {
            var count = Math.Min(loopFrames, render.Frames - at);
            ClipEdits.MixInto(loop.Samples, render.Channels, render.Slice(at, count), 0, 1);
        }
        return loop;
    }

    /// <summary>
    /// How the join of a looping clip compares with the rest of it. <c>StepRatio</c> is the sample step across the
    /// join over the RMS of the steps in the 20 ms on either side: about 1 is seamless, a click reads 5 and more.
    /// <c>LevelStepDb</c> is the RMS of the first 50 ms over that of the last 50 ms.
    /// </summary>
    public static (double StepRatio, double LevelStepDb) Measure(Clip loop)
    {
        var window = Math.Min(loop.Frames / 2, (int)(SeamWindowSeconds * loop.SampleRate));
        var worst = 0.0;
        for (var c = 0; c < loop.Channels; c++)
        {
            var seam = Math.Abs(Sample(loop, 0, c) - Sample(loop, loop.Frames - 1, c));
            var sum = 0.0;
            for (var f = 1; f < window; f++)
            {
                var head = Sample(loop, f, c) - Sample(loop, f - 1, c);
                var tail = Sample(loop, loop.Frames - f, c) - Sample(loop, loop.Frames - f - 1, c);
                sum += (head * head) + (tail * tail);
            }
            var typical = Math.Sqrt(sum / Math.Max(1, 2 * (window - 1)));
            worst = Math.Max(worst, seam / Math.Max(typical, 1e-6));
        }
        var level = Math.Min(loop.Frames / 2, (int)(LevelWindowSeconds * loop.SampleRate));
        var levelStep = Levels.Of(loop.Slice(0, level)).RmsDb - Levels.Of(loop.Slice(loop.Frames - level, level)).RmsDb;
        return (worst, levelStep);
    }

    private static double Sample(Clip clip, int frame, int channel) => clip.Samples[(frame * clip.Channels) + channel];
}
