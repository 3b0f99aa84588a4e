using System;

namespace Pello.Sounds;

/// <summary>
/// An ambience that the game starts again every period instead of looping it: the clip is one period and an overlap
/// long, its head fading in while its tail fades out, with equal power, so that each start takes over from the last
/// one's continuing sound. The two overlapping parts are different stretches of the same render, so their sum keeps
/// its level; and a start that comes a frame or two late only shifts the cross-fade, where an exact loop would break
/// into a gap.
/// </summary>
public static class Repeats
{
    /// <summary>How long each start fades in over the end of the last one.</summary>
    public const double OverlapSeconds = 0.3;

    /// <summary>The first period and overlap of <paramref name="render"/> (padded with silence if it is shorter), with equal-power fades over the overlap at both ends.</summary>
    public static Clip Crossfade(Clip render, int periodFrames, int overlapFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(overlapFrames, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(periodFrames, overlapFrames);
        var clip = render.WithLength(periodFrames + overlapFrames);
        for (var f = 0; f < overlapFrames; f++)
        {
            var angle = Math.PI / 2 * (f + 0.5) / overlapFrames;
            Scale(clip, f, Math.Sin(angle));
            Scale(clip, periodFrames + f, Math.Cos(angle));
        }
        return clip;
    }

    /// <summary>What the repeats sound like once they are running: the clip with its overlap folded back onto its head, one period long.</summary>
    public static Clip SteadyState(Clip clip, double periodSeconds) =>
        LoopSeam.Fold(clip, (int)Math.Round(periodSeconds * clip.SampleRate));

    private static void Scale(Clip clip, int frame, double factor)
    {
        for (var c = 0; c < clip.Channels; c++)
        {
            clip.Samples[(frame * clip.Channels) + c] *= (float)factor;
        }
    }
}
