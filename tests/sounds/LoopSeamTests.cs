using System;
using Xunit;

namespace Pello.Sounds.Tests;

public class LoopSeamTests
{
    private const int Rate = 8000;
    private const double Period = 2;
    private static readonly double[] Starts = [0, 0.5, 1.0, 1.5, 1.9];

    /// <summary>
    /// Folding one round rendered past its end gives exactly what the second round of an endless performance
    /// sounds like: the notes of round one still ringing under the notes of round two.
    /// </summary>
    [Fact]
    public void FoldedLoopSoundsLikeTheSecondRoundOfAnEndlessPerformance()
    {
        var oneRound = Signals.Notes(Starts, ring: 0.8, Period, rounds: 1, seconds: Period + 1, Rate);
        var twoRounds = Signals.Notes(Starts, ring: 0.8, Period, rounds: 2, seconds: (2 * Period) + 1, Rate);
        var loopFrames = (int)(Period * Rate);

        var loop = LoopSeam.Fold(oneRound, loopFrames);
        var secondRound = twoRounds.Slice(loopFrames, loopFrames);

        Assert.Equal(loopFrames, loop.Frames);
        for (var i = 0; i < loopFrames; i++)
        {
            Assert.Equal(secondRound.Samples[i], loop.Samples[i], 1e-5);
        }
    }

    [Fact]
    public void JoinOfACutRenderStepsAndJoinOfAFoldedOneDoesNot()
    {
        // The last note starts 0.1 s before the end and rings on 0.8 s: cut there, the loop clicks. At 437.5 Hz the
        // cut falls on a crest of it; a whole number of cycles would end on a zero crossing and hide the step.
        const int FullRate = 44100;
        var render = Signals.Notes(Starts, ring: 0.8, Period, rounds: 1, seconds: Period + 1, FullRate, hz: 437.5);
        var loopFrames = (int)(Period * FullRate);

        var cut = LoopSeam.Measure(render.WithLength(loopFrames)).StepRatio;
        var folded = LoopSeam.Measure(LoopSeam.Fold(render, loopFrames)).StepRatio;

        Assert.True(cut > ClipRules.MaxJoinStepRatio, $"cut join {cut}");
        Assert.True(folded < 2, $"folded join {folded}");
    }

    [Fact]
    public void ASineOfWholeCyclesLoopsWithoutAStep()
    {
        var (step, level) = LoopSeam.Measure(Signals.Sine(100, 0.5, 1, 8000));

        Assert.True(step < 1.5, $"step {step}");
        Assert.True(Math.Abs(level) < 0.5, $"level step {level}");
    }
}
