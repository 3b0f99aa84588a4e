using System;
using System.Globalization;

namespace Pello.Engine;

/// <summary>A straight (not premultiplied) RGBA colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex) => TryHex(hex, out var c) ? c : throw new FormatException($"Not a colour: {hex}");

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the '#' may be left out); gives whether it was one.</summary>
    public static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }
        if (s.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, double t)
    {
        var k = (float)Mathx.Clamp01(t);
        return new(a.R + ((b.R - a.R) * k), a.G + ((b.G - a.G) * k), a.B + ((b.B - a.B) * k), a.A + ((b.A - a.A) * k));
    }

    /// <summary>Packs to bytes R, G, B, A in one little-endian word.</summary>
    public uint ToRgba32()
    {
        static uint Byte(float c) => (uint)Math.Clamp((int)MathF.Round(c * 255f), 0, 255);
        return Byte(R) | (Byte(G) << 8) | (Byte(B) << 16) | (Byte(A) << 24);
    }
}
