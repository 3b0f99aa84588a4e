using System;
using System.Linq;

namespace Pello.Sounds;

/// <summary>
/// An effect of the recipe file: its layers generated one by one, mixed at their times, then the steps over the mix.
/// An ambience (a recipe that repeats) keeps its exact length and is cross-faded for its repeats instead of trimmed.
/// </summary>
public sealed class EffectSound : SoundSource
{
    public const int SampleRate = 44100;

    /// <summary>Where the mix is held before the steps over it, so that reverberation has room to add up without clipping.</summary>
    private const double MixPeak = 0.5;

    private static readonly Mastering EffectMastering = new(TargetLufs: -18, CeilingDb: -2, TrimSilence: true, FadeIn: 0.001, FadeOut: 0.01, OggQuality: 5);
    private static readonly ClipRules EffectRules = new(MinSeconds: 0.02, MaxSeconds: 5, Loops: false);
    private static readonly Mastering AmbienceMastering = new(TargetLufs: -18, CeilingDb: -2, TrimSilence: false, FadeIn: 0, FadeOut: 0, OggQuality: 5);

    /// <summary>How far an ambience's length may stray from its period and overlap: under one sample.</summary>
    private const double LengthTolerance = 0.5 / SampleRate;

    private readonly SourceLine _line;
    private readonly EffectRecipe _recipe;

    public EffectSound(SourceLine line)
        : base(SoundKind.Effect, "", line.Id, $"effects/{line.Id}.ogg", line.Where)
    {
        _line = line;
        _recipe = EffectRecipe.Parse(line.Text, line.Where);
    }

    public override string Recipe => _recipe.RepeatSeconds is null
        ? $"rate={SampleRate} mix={MixPeak}\n{_line.Text}"
        : FormattableString.Invariant($"rate={SampleRate} mix={MixPeak} overlap={Repeats.OverlapSeconds}\n{_line.Text}");

    public override ClipRules Rules => _recipe.RepeatSeconds is { } period
        ? new(period + Repeats.OverlapSeconds - LengthTolerance, period + Repeats.OverlapSeconds + LengthTolerance, Loops: true, RepeatSeconds: period)
        : EffectRules;

    public override Mastering Mastering => _recipe.RepeatSeconds is null ? EffectMastering : AmbienceMastering;

    public override Clip Render(string folder)
    {
        var parts = _recipe.Notes.Select(n => (Note: n, Clip: Sox.Generate(SampleRate, n.Sox))).ToList();
        var frames = parts.Max(p => Frames(p.Note.StartSeconds) + p.Clip.Frames);
        var mix = new float[frames];
        foreach (var (note, clip) in parts)
        {
            ClipEdits.MixInto(mix, 1, clip, Frames(note.StartSeconds), Decibels.ToAmplitude(note.GainDb));
        }
        var peak = mix.Max(Math.Abs);
        var mixed = ClipEdits.Gain(new Clip(mix, 1, SampleRate), Decibels.FromAmplitude(MixPeak / Math.Max(peak, 1e-9)));
        var finished = _recipe.Master.Count > 0 ? Sox.Process(mixed, _recipe.Master) : mixed;
        if (_recipe.RepeatSeconds is { } period)
        {
            finished = Repeats.Crossfade(finished, Frames(period), Frames(Repeats.OverlapSeconds));
        }
        return Mastering.Apply(finished, _recipe.LevelDb);
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);
}
