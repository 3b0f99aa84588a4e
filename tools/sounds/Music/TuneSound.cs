using System;
using System.IO;

namespace Pello.Sounds;

/// <summary>
/// A tune of the music folder, rendered as a seamless loop: written to MIDI, played by the synthesiser a few
/// seconds past its end, and the part past the end folded back onto the head. Levelled under the voices.
/// </summary>
public sealed class TuneSound : SoundSource
{
    public const int SampleRate = 44100;

    /// <summary>How long after the end the synthesiser keeps rendering: the longest release and reverberation.</summary>
    private const double TailSeconds = 4;

    /// <summary>The very end of the tail is faded, so the fold adds no step even where something still rings.</summary>
    private const double TailFadeSeconds = 1;

    /// <summary>The synthesiser's own output gain; the level is set afterwards, this only keeps its mix clean.</summary>
    private const double SynthGain = 0.4;

    private static readonly Mastering MusicMastering = new(TargetLufs: -21, CeilingDb: -2, TrimSilence: false, FadeIn: 0, FadeOut: 0, OggQuality: 5);
    private static readonly ClipRules MusicRules = new(MinSeconds: 8, MaxSeconds: 240, Loops: true);

    private readonly string _text;
    private readonly Tune _tune;

    public TuneSound(string id, string file, string text)
        : base(SoundKind.Music, "", id, $"music/{id}.ogg", file)
    {
        _text = text;
        _tune = TuneParser.Parse(file, text);
    }

    public override string Recipe => FormattableString.Invariant($"rate={SampleRate} tail={TailSeconds}/{TailFadeSeconds} gain={SynthGain} font={FluidSynth.SoundFont}\n{_text}");

    public override ClipRules Rules => MusicRules;

    public override Mastering Mastering => MusicMastering;

    /// <summary>The loop's length in frames: the tune's length in ticks at its tempo.</summary>
    public int LoopFrames => (int)Math.Round(_tune.LoopTicks * _tune.SecondsPerTick * SampleRate);

    public override Clip Render(string folder)
    {
        var tailTicks = (int)Math.Ceiling(TailSeconds / _tune.SecondsPerTick);
        var midi = Path.Combine(folder, "tune.mid");
        File.WriteAllBytes(midi, MidiFile.Write(_tune, _tune.LoopTicks + tailTicks));
        var tailFrames = (int)(TailSeconds * SampleRate);
        var render = FluidSynth.Render(midi, SampleRate, SynthGain, folder).WithLength(LoopFrames + tailFrames);
        var tail = ClipEdits.Fade(render.Slice(LoopFrames, tailFrames), 0, TailFadeSeconds);
        var head = render.Slice(0, LoopFrames);
        return Mastering.Apply(LoopSeam.Fold(Join(head, tail), LoopFrames));
    }

    private static Clip Join(Clip head, Clip tail)
    {
        var samples = new float[head.Samples.Length + tail.Samples.Length];
        head.Samples.CopyTo(samples, 0);
        tail.Samples.CopyTo(samples, head.Samples.Length);
        return head.WithSamples(samples);
    }
}
