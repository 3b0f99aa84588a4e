using System;

namespace Pello.Engine;

/// <summary>Conversions between float samples in -1..1 and 16-bit PCM.</summary>
internal static class Pcm16
{
    /// <summary>Full scale of a 16-bit sample; -1 maps to -32767 so the scale is symmetric.</summary>
    public const float FullScale = 32767f;

    public static short FromFloat(float sample)
    {
        var scaled = sample * FullScale;
        if (scaled >= FullScale)
        {
            return short.MaxValue;
        }
        if (scaled <= -FullScale)
        {
            return -short.MaxValue;
        }
        return (short)MathF.Round(scaled);
    }

    public static void FromFloat(ReadOnlySpan<float> source, Span<short> destination)
    {
        for (var i = 0; i < source.Length; i++)
        {
            destination[i] = FromFloat(source[i]);
        }
    }

    public static float ToFloat(short sample) => sample / FullScale;
}
