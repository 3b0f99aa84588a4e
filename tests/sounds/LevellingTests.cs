using System;
using System.Linq;
using Xunit;

namespace Pello.Sounds.Tests;

/// <summary>Loudness, limiting and the finishing steps: the numbers every clip is held to.</summary>
public class LevellingTests
{
    /// <summary>A sine of amplitude A reads 20·log10(A) − 3.01 LUFS near 1 kHz, whatever the sample rate, and a second identical channel adds 3 LU.</summary>
    [Theory]
    [InlineData(16000, 1, 1.0, -3.01)]
    [InlineData(32000, 1, 0.5, -9.03)]
    [InlineData(44100, 1, 0.1, -23.01)]
    [InlineData(48000, 1, 0.1, -23.01)]
    [InlineData(44100, 2, 0.1, -20.0)]
    public void LoudnessOfASineIsItsPowerNearOneKilohertz(int sampleRate, int channels, double amplitude, double expected)
    {
        var loudness = Loudness.Integrated(Signals.Sine(997, amplitude, 2, sampleRate, channels));

        Assert.InRange(loudness, expected - 0.1, expected + 0.1);
    }

    /// <summary>
    /// The gates drop the silent blocks around a sound (ungated, this padding would read about 4 LU lower); the blocks
    /// that straddle its edges still count at their share, as the standard has it, so the padded tone reads 0.4 LU
    /// under the bare one.
    /// </summary>
    [Fact]
    public void SilenceAroundASoundIsGatedOutAndAShortSoundStillReads()
    {
        var alone = Loudness.Integrated(Signals.Sine(997, 0.1, 3));
        var padded = Loudness.Integrated(Signals.Sine(997, 0.1, 3, silenceBefore: 2, silenceAfter: 3));
        var click = Loudness.Integrated(Signals.Sine(997, 0.1, 0.05));

        Assert.InRange(padded, alone - 0.5, alone - 0.3);
        Assert.InRange(click, alone - 0.5, alone + 0.5);
        Assert.Equal(Decibels.Floor, Loudness.Integrated(Clip.Silence(1, 1, 44100)));
    }

    [Fact]
    public void LimiterHoldsEveryPeakUnderTheCeilingAndLeavesQuietSoundAlone()
    {
        var loud = Signals.Sine(784, 1.5, 0.5);
        var quiet = Signals.Sine(784, 0.3, 0.5);

        var limited = Limiter.Apply(loud, -2);
        var untouched = Limiter.Apply(quiet, -2);

        Assert.True(Levels.Of(limited).PeakDb <= -2 + 1e-6, $"peak {Levels.Of(limited).PeakDb}");
        Assert.Equal(quiet.Samples, untouched.Samples);
    }

    [Fact]
    public void LimiterHoldsASoundThatIsLoudestAtItsFirstSample()
    {
        var struck = new Clip([.. Enumerable.Range(0, 4410).Select(i => (float)(1.5 * Math.Cos(2 * Math.PI * 784 * i / 44100) * Math.Exp(-i / 800.0)))], 1, 44100);

        Assert.True(Levels.Of(Limiter.Apply(struck, -2)).PeakDb <= -2 + 1e-6);
    }

    [Fact]
    public void MasteringTrimsLevelsLimitsAndFadesAClip()
    {
        var mastering = new Mastering(TargetLufs: -16, CeilingDb: -2, TrimSilence: true, FadeIn: 0.005, FadeOut: 0.02, OggQuality: 5);
        var quietWithSilence = Signals.Sine(440, 0.01, 0.5, silenceBefore: 1, silenceAfter: 2);

        var finished = mastering.Apply(quietWithSilence);
        var levels = Levels.Of(finished);

        Assert.InRange(levels.Seconds, 0.5, 0.62);
        Assert.InRange(levels.Loudness, -16.3, -15.7);
        Assert.True(levels.PeakDb <= -2 + 1e-6);
        Assert.Equal(0, finished.Samples[0], 1e-4);
        Assert.Equal(0, finished.Samples[^1], 1e-4);
    }

    [Fact]
    public void TrimKeepsTheQuietStartOfASound()
    {
        // A soft onset 40 dB under the body of the sound, as a voiced consonant before a vowel.
        var onset = Signals.Sine(300, 0.01, 0.05);
        var body = Signals.Sine(300, 1, 0.3);
        var clip = new Clip([.. new float[4410], .. onset.Samples, .. body.Samples], 1, 44100);

        var trimmed = ClipEdits.TrimSilence(clip, 50, 0.04, 0.06);

        Assert.InRange(trimmed.Seconds, 0.35, 0.35 + 0.04 + 0.06 + 0.011);
    }
}
