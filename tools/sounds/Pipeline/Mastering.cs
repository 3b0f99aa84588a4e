using System;

namespace Pello.Sounds;

/// <summary>
/// The finishing steps of every clip of a kind: trim the silence around it, bring it to one integrated loudness,
/// hold its peaks under a ceiling, fade its ends, and the encoder quality. Part of every clip's hash.
/// </summary>
public sealed record Mastering(double TargetLufs, double CeilingDb, bool TrimSilence, double FadeIn, double FadeOut, int OggQuality)
{
    /// <summary>What counts as the silence around a sound: this far under its loudest 10 ms.</summary>
    private const double SilenceRangeDb = 50;
    private const double KeepBefore = 0.04;
    private const double KeepAfter = 0.06;

    /// <summary>Limiting lowers the loudness a little; this many rounds of gain and limiting bring it back to target.</summary>
    private const int LevellingRounds = 2;

    public Clip Apply(Clip clip, double levelOffsetDb = 0)
    {
        if (TrimSilence)
        {
            clip = ClipEdits.TrimSilence(clip, SilenceRangeDb, KeepBefore, KeepAfter);
        }
        for (var round = 0; round < LevellingRounds; round++)
        {
            var loudness = Loudness.Integrated(clip);
            if (loudness <= Decibels.Floor)
            {
                break;
            }
            clip = Limiter.Apply(ClipEdits.Gain(clip, TargetLufs + levelOffsetDb - loudness), CeilingDb);
        }
        return FadeIn > 0 || FadeOut > 0 ? ClipEdits.Fade(clip, FadeIn, FadeOut) : clip;
    }

    /// <summary>Every setting of the finishing as it enters a clip's hash, the constants too: invariant numbers, each named.</summary>
    public string Describe() => FormattableString.Invariant(
        $"mastering target={TargetLufs} ceiling={CeilingDb} trim={TrimSilence}:{SilenceRangeDb}/{KeepBefore}/{KeepAfter} rounds={LevellingRounds} fades={FadeIn}/{FadeOut} quality={OggQuality}");
}
