using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Pello.Sounds;

/// <summary>
/// An effect written in the recipe language, compiled to sox chains. A recipe is layers joined by "+", then
/// optionally "|" and steps over the whole mix:
/// <code>pluck C6,E6,G6 300ms arp 60ms decay 280ms + sine C7 200ms at 180ms vol -8 | reverb 30</code>
/// A layer is a wave, its pitches (tones only: note names or Hz, a sweep written "from&gt;to", a chord or
/// arpeggio as a comma list), its length, then options. Square and saw waves are softened by a low pass unless
/// the layer sets its own, so that no recipe can be harsh by accident. The step "repeat" makes an ambience: a sound
/// the game starts again every so many seconds, which must run on across each start without a seam.
/// </summary>
public sealed class EffectRecipe
{
    private const double DefaultAttack = 0.002;
    private const double DefaultRelease = 0.01;
    private const double SoftLowPassHz = 2500;
    private const double ReverbTail = 0.8;

    /// <summary>Every layer is high-passed here, so that no generator leaves an offset or rumble under the sound.</summary>
    private const double DcBlockHz = 20;

    /// <summary>Generated waves are at full scale; this much headroom keeps sox's filters from clipping.</summary>
    private const string Headroom = "-12";

    private static readonly Dictionary<string, (string Sox, bool Tonal, bool Harsh)> Waves = new(StringComparer.Ordinal)
    {
        ["sine"] = ("sine", true, false),
        ["triangle"] = ("triangle", true, false),
        ["saw"] = ("sawtooth", true, true),
        ["square"] = ("square", true, true),
        ["pluck"] = ("pluck", true, false),
        ["noise"] = ("whitenoise", false, false),
        ["pink"] = ("pinknoise", false, false),
        ["brown"] = ("brownnoise", false, false),
    };

    /// <summary>The shortest period a repeated sound may have: its cross-fade must fit in it twice over.</summary>
    private const double ShortestRepeat = 2 * Repeats.OverlapSeconds;

    private EffectRecipe(IReadOnlyList<EffectNote> notes, IReadOnlyList<string> master, double levelDb, double? repeatSeconds)
    {
        Notes = notes;
        Master = master;
        LevelDb = levelDb;
        RepeatSeconds = repeatSeconds;
    }

    public IReadOnlyList<EffectNote> Notes { get; }

    /// <summary>The sox chain over the whole mix, padded first when it rings on; empty for none.</summary>
    public IReadOnlyList<string> Master { get; }

    /// <summary>How far this effect sits above or below the loudness target of effects.</summary>
    public double LevelDb { get; }

    /// <summary>For an ambience, how often the game starts it again; none for a sound played once.</summary>
    public double? RepeatSeconds { get; }

    public static EffectRecipe Parse(string text, string where)
    {
        var tokens = text.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var bar = Array.IndexOf(tokens, "|");
        var layerTokens = bar < 0 ? tokens : tokens[..bar];
        var notes = Split(layerTokens, "+").SelectMany(layer => new Reader(layer, where).Layer()).ToList();
        if (notes.Count == 0)
        {
            throw new SourceError(where, "a recipe needs at least one layer.");
        }
        var (master, level, repeat) = bar < 0 ? ([], 0, null) : new Reader(tokens[(bar + 1)..], where).Master();
        return new EffectRecipe(notes, master, level, repeat);
    }

    private static IEnumerable<string[]> Split(string[] tokens, string separator)
    {
        var start = 0;
        for (var i = 0; i <= tokens.Length; i++)
        {
            if (i == tokens.Length || tokens[i] == separator)
            {
                yield return tokens[start..i];
                start = i + 1;
            }
        }
    }

    /// <summary>Reads one layer or the master steps, token by token, failing with the token that is wrong.</summary>
    private sealed class Reader(string[] tokens, string where)
    {
        private int _at;

        public IEnumerable<EffectNote> Layer()
        {
            var waveName = Next("a wave");
            if (!Waves.TryGetValue(waveName, out var wave))
            {
                throw Error($"\"{waveName}\" is no wave; the waves are {string.Join(", ", Waves.Keys)}.");
            }
            var pitches = wave.Tonal ? Next("pitches").Split(',').Select(Sweep).ToList() : [(0.0, 0.0)];
            var length = Time(Next("a length"));
            if (length <= 0)
            {
                // sox reads a synth length of 0 as "for ever".
                throw Error("a layer lasts longer than 0 ms.");
            }
            var layer = Options(new LayerOptions());
            if (Math.Max(layer.Attack, Math.Max(layer.Decay, layer.Release ?? 0)) > length)
            {
                throw Error("an attack, decay or release is longer than its layer.");
            }
            var copies = layer.Scatter is { } scatter ? scatter.Copies(string.Join(' ', tokens)) : [(0.0, 0.0, 0.0)];
            return copies.SelectMany(copy => pitches.Select((pitch, index) => new EffectNote(
                layer.At + copy.OffsetSeconds + (index * layer.Arp), layer.Volume + copy.GainDb,
                Chain(wave.Sox, wave.Tonal, wave.Harsh, pitch, length, layer, copy.Cents))));
        }

        public (IReadOnlyList<string> Master, double Level, double? Repeat) Master()
        {
            var (chain, tail, level, repeat) = (new List<string>(), 0.0, 0.0, (double?)null);
            while (_at < tokens.Length)
            {
                var step = Next("a step");
                switch (step)
                {
                    case "reverb":
                        chain.AddRange(["reverb", Sox.Number(Number("reverberance in percent")), "50", "60"]);
                        tail = Math.Max(tail, ReverbTail);
                        break;
                    case "echo":
                        var delay = Time(Next("an echo delay"));
                        var decay = Number("an echo decay from 0 to 1");
                        chain.AddRange(["echo", "0.8", "0.9", Sox.Number(delay * 1000), Sox.Number(decay)]);
                        tail = Math.Max(tail, (4 * delay) + 0.1);
                        break;
                    case "lowpass" or "highpass":
                        chain.AddRange([step, Sox.Number(Number("a frequency in Hz"))]);
                        break;
                    case "level":
                        level = Number("a level in dB");
                        break;
                    case "repeat":
                        repeat = Time(Next("a repeat period"));
                        if (repeat < ShortestRepeat)
                        {
                            throw Error($"a repeated sound needs a period of at least {Sox.Number(ShortestRepeat * 1000)} ms.");
                        }
                        break;
                    default:
                        throw Error($"\"{step}\" is no step over the mix; the steps are reverb, echo, lowpass, highpass, level, repeat.");
                }
            }
            return (tail > 0 ? ["pad", "0", Sox.Number(tail), .. chain] : chain, level, repeat);
        }

        private LayerOptions Options(LayerOptions layer)
        {
            while (_at < tokens.Length)
            {
                var option = Next("an option");
                layer = option switch
                {
                    "at" => layer with { At = Time(Next("a start time")) },
                    "arp" => layer with { Arp = Time(Next("an arpeggio step")) },
                    "attack" => layer with { Attack = Time(Next("an attack time")) },
                    "decay" => layer with { Decay = Time(Next("a decay time")), Release = null },
                    "release" => layer with { Release = Time(Next("a release time")), Decay = 0 },
                    "vol" => layer with { Volume = Number("a volume in dB") },
                    "lowpass" => layer with { LowPass = Number("a frequency in Hz") },
                    "highpass" => layer with { HighPass = Number("a frequency in Hz") },
                    "band" => layer with { Band = (Number("a band centre in Hz"), Number("a band width in Hz")) },
                    "tremolo" => layer with { Tremolo = (Number("a tremolo rate in Hz"), Number("a tremolo depth in percent")) },
                    "detune" => layer with { Detune = Number("a detune in cents") },
                    "phaser" => layer with { Phaser = true },
                    "scatter" => layer with { Scatter = ScatterOption() },
                    _ => throw Error($"\"{option}\" is no layer option; the options are at, arp, attack, decay, release, vol, lowpass, highpass, band, tremolo, detune, phaser, scatter."),
                };
            }
            return layer;
        }

        /// <summary>"scatter N over T": N copies of the layer, over T from its start.</summary>
        private Scatter ScatterOption()
        {
            var count = Number("a count of copies");
            if (count < 1 || count != Math.Floor(count))
            {
                throw Error($"\"{Sox.Number(count)}\" is no count of copies: write a whole number from 1.");
            }
            var over = Next("\"over\"");
            return over == "over" ? new Scatter((int)count, Time(Next("a span"))) : throw Error($"write \"scatter {Sox.Number(count)} over\" and a span, not \"{over}\".");
        }

        /// <summary>The sox chain of one note, raised by <paramref name="cents"/>: its pitch for a tone, its band for a noise.</summary>
        private static List<string> Chain(string wave, bool tonal, bool harsh, (double From, double To) pitch, double length, LayerOptions layer, double cents)
        {
            var len = Sox.Number(length);
            var chain = new List<string> { "synth", len, wave };
            if (tonal)
            {
                chain.Add(Frequency(wave, pitch.From, pitch.To, cents));
            }
            if (tonal && layer.Detune != 0)
            {
                chain.AddRange(["synth", len, wave, "mix", Frequency(wave, pitch.From, pitch.To, cents + layer.Detune)]);
            }
            chain.AddRange(["gain", Headroom, "highpass", Sox.Number(DcBlockHz)]);
            if (layer.HighPass is { } high)
            {
                chain.AddRange(["highpass", Sox.Number(high)]);
            }
            if ((layer.LowPass ?? (harsh ? SoftLowPassHz : (double?)null)) is { } low)
            {
                chain.AddRange(["lowpass", Sox.Number(low)]);
            }
            if (layer.Band is { } band)
            {
                var shift = tonal ? 1 : Math.Pow(2, cents / 1200);
                chain.AddRange(["bandpass", Sox.Number(band.Centre * shift), Sox.Number(band.Width * shift) + "h"]);
            }
            if (layer.Tremolo is { } tremolo)
            {
                chain.AddRange(["tremolo", Sox.Number(tremolo.Rate), Sox.Number(tremolo.Depth)]);
            }
            if (layer.Phaser)
            {
                chain.AddRange(["phaser", "0.8", "0.74", "3", "0.4", "0.5", "-t"]);
            }
            chain.AddRange(["fade", "h", Sox.Number(layer.Attack)]);
            // A decay dies away linearly in decibels (an exponential fall, as a struck thing does); a release is a smooth end.
            chain.AddRange(layer.Decay > 0
                ? ["fade", "l", "0", len, Sox.Number(layer.Decay)]
                : ["fade", "h", "0", len, Sox.Number(layer.Release ?? DefaultRelease)]);
            return chain;
        }

        /// <summary>
        /// A sox frequency, raised by <paramref name="cents"/>: one value, or a sweep. Sines sweep exponentially, as
        /// pitch is heard; sox's exponential sweep of the other waves gives a wave stuck at one side, so they sweep
        /// linearly.
        /// </summary>
        private static string Frequency(string wave, double from, double to, double cents)
        {
            var factor = Math.Pow(2, cents / 1200);
            var sweep = wave == "sine" ? '/' : ':';
            return from == to ? Sox.Number(from * factor) : $"{Sox.Number(from * factor)}{sweep}{Sox.Number(to * factor)}";
        }

        private (double From, double To) Sweep(string text)
        {
            var parts = text.Split('>');
            if (parts.Length > 2)
            {
                throw Error($"\"{text}\" sweeps more than once; write one \"from>to\".");
            }
            var from = Frequency(parts[0]);
            return (from, parts.Length == 2 ? Frequency(parts[1]) : from);
        }

        private double Frequency(string text)
        {
            if (Pitch.TryParseKey(text, out var key))
            {
                return Pitch.HzOfKey(key);
            }
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hz) && hz is > 0 and < 20000
                ? hz
                : throw Error($"\"{text}\" is no pitch: write a note such as C5 or F#4, or a frequency in Hz.");
        }

        private double Time(string text)
        {
            var (digits, scale) = text.EndsWith("ms", StringComparison.Ordinal) ? (text[..^2], 0.001)
                : text.EndsWith('s') ? (text[..^1], 1.0)
                : throw Error($"\"{text}\" is no time: write it with ms or s, as 120ms or 0.5s.");
            return double.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0
                ? value * scale
                : throw Error($"\"{text}\" is no time.");
        }

        private double Number(string what)
        {
            var text = Next(what);
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Error($"\"{text}\" is not {what}.");
        }

        private string Next(string what) => _at < tokens.Length ? tokens[_at++] : throw Error($"{what} is missing at the end.");

        private SourceError Error(string message) => new(where, message);
    }

    /// <summary>A layer's options as read so far, with their defaults.</summary>
    private sealed record LayerOptions
    {
        public double At { get; init; }

        public double Arp { get; init; }

        public double Attack { get; init; } = DefaultAttack;

        public double Decay { get; init; }

        public double? Release { get; init; }

        public double Volume { get; init; }

        public double? LowPass { get; init; }

        public double? HighPass { get; init; }

        public (double Centre, double Width)? Band { get; init; }

        public (double Rate, double Depth)? Tremolo { get; init; }

        public double Detune { get; init; }

        public bool Phaser { get; init; }

        public Scatter? Scatter { get; init; }
    }
}
