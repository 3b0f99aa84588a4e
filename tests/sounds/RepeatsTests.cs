using System;
using Xunit;

namespace Pello.Sounds.Tests;

public class RepeatsTests
{
    private const int Rate = 8000;
    private const double Period = 2;
    private const double Window = 0.05;

    /// <summary>
    /// The game starts an ambience again after each period, on a frame, so a start may come a frame late. Played
    /// that way, the cross-faded clip holds its level through every start: no dip, no swell, no gap.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.0 / 60)]
    [InlineData(2.0 / 60)]
    public void RepeatsStartedOnTimeOrAFrameLateHoldTheirLevelThroughEachStart(double lateSeconds)
    {
        var clip = Repeats.Crossfade(Signals.Hiss(0.3, Period + 1, Rate), Frames(Period), Frames(Repeats.OverlapSeconds));
        var starts = new[] { 0, Frames(Period + lateSeconds), Frames((2 * Period) + (2 * lateSeconds)) };
        var played = new float[starts[^1] + clip.Frames];
        foreach (var start in starts)
        {
            ClipEdits.MixInto(played, 1, clip, start, 1);
        }

        var steady = Levels.Of(clip.Slice(Frames(0.5), Frames(1))).RmsDb;
        // From the end of the first fade-in to the start of the last fade-out: across both restarts.
        for (var at = Frames(Repeats.OverlapSeconds); at + Frames(Window) < starts[^1] + Frames(Period); at += Frames(Window))
        {
            var level = Levels.Of(new Clip(played.AsSpan(at, Frames(Window)).ToArray(), 1, Rate)).RmsDb;
            Assert.True(Math.Abs(level - steady) < 1.5, $"{level - steady:0.00} dB at {(double)at / Rate:0.000} s");
        }
    }

    [Fact]
    public void TheClipIsAPeriodAndAnOverlapLongAndItsSteadyStateAPeriod()
    {
        var clip = Repeats.Crossfade(Signals.Hiss(0.3, Period / 2, Rate), Frames(Period), Frames(Repeats.OverlapSeconds));

        Assert.Equal(Frames(Period + Repeats.OverlapSeconds), clip.Frames);
        Assert.Equal(Frames(Period), Repeats.SteadyState(clip, Period).Frames);
        Assert.Equal(0, clip.Samples[^1]);
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * Rate);
}
