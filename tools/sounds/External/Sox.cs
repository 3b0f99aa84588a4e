using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Runtime.InteropServices;

namespace Pello.Sounds;

/// <summary>
/// The sound processor: generates tones and noise, filters, resamples and encodes. Clips cross the pipe as raw
/// 32-bit float, so no step between two programs loses precision or clips.
/// </summary>
public static class Sox
{
    private const string Program = "sox";

    /// <summary>
    /// Quiet (only failures), no dither (the pipeline's own steps decide levels and word length), and repeatable:
    /// noise is seeded the same every run, so that a recipe always makes the same clip.
    /// </summary>
    private static readonly string[] Global = ["-V1", "-D", "-R"];

    /// <summary>Generates a clip from nothing through <paramref name="effects"/> (which start with a synth).</summary>
    public static Clip Generate(int sampleRate, IEnumerable<string> effects) =>
        ToClip(ExternalTool.Run(Program, [.. Global, "-n", .. RawFormat(1, sampleRate), "-", .. effects]), 1, sampleRate);

    /// <summary>Reads any file sox knows, converted to the given channels and rate, through <paramref name="effects"/>.</summary>
    public static Clip Read(string path, int channels, int sampleRate, IEnumerable<string> effects) =>
        ToClip(ExternalTool.Run(Program, [.. Global, path, .. RawFormat(channels, sampleRate), "-", .. effects]), channels, sampleRate);

    /// <summary>Passes a clip through <paramref name="effects"/>; they must keep its channels and rate.</summary>
    public static Clip Process(Clip clip, IEnumerable<string> effects)
    {
        var format = RawFormat(clip.Channels, clip.SampleRate);
        var output = ExternalTool.Run(Program, [.. Global, .. format, "-", .. format, "-", .. effects], ToBytes(clip));
        return ToClip(output, clip.Channels, clip.SampleRate);
    }

    /// <summary>Writes a clip to <paramref name="path"/> in the format its extension names, with that format's <paramref name="options"/>, through <paramref name="effects"/>.</summary>
    public static void Write(Clip clip, string path, IEnumerable<string> options, IEnumerable<string> effects) =>
        ExternalTool.Run(Program, [.. Global, .. RawFormat(clip.Channels, clip.SampleRate), "-", .. options, path, .. effects], ToBytes(clip));

    public static string Number(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    private static string[] RawFormat(int channels, int sampleRate) =>
        ["-t", "f32", "-c", channels.ToString(CultureInfo.InvariantCulture), "-r", sampleRate.ToString(CultureInfo.InvariantCulture)];

    public static byte[] ToBytes(Clip clip) => MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();

    public static Clip ToClip(byte[] raw, int channels, int sampleRate)
    {
        var samples = MemoryMarshal.Cast<byte, float>(raw.AsSpan()).ToArray();
        // A stream cut short mid-frame loses its last partial frame rather than failing the clip.
        var whole = samples.Length - (samples.Length % channels);
        return new Clip(whole == samples.Length ? samples : samples.Take(whole).ToArray(), channels, sampleRate);
    }
}
