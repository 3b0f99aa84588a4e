using System;
using System.Collections.Generic;
using System.Threading;
using SkiaSharp;

namespace Pello.Engine.Ui;

/// <summary>
/// Runs of figures (digits and the marks a clock or a score puts between them) drawn glyph by glyph from blobs kept
/// per weight, size and character, so a clock or a counter whose text changes every frame draws without making a
/// blob each time. The glyphs are those a blob of the whole run would place: a run is drawn without kerning either way.
/// </summary>
internal static class FigureGlyphs
{
    /// <summary>The most blobs kept; past it, all are let go and kept again as they are drawn.</summary>
    private const int MostKept = 512;

    private static readonly Lock Gate = new();

    private static readonly Dictionary<(bool Bold, float Size, char Glyph), SKTextBlob?> Kept = [];

    /// <summary>Whether every character of <paramref name="chars"/> is a figure or a mark drawn between figures.</summary>
    public static bool AreFigures(ReadOnlySpan<char> chars)
    {
        foreach (var c in chars)
        {
            if (!char.IsAsciiDigit(c) && c is not (':' or '.' or ',' or '/' or '-' or '+' or '%' or ' '))
            {
                return false;
            }
        }
        return !chars.IsEmpty;
    }

    /// <summary>Draws <paramref name="chars"/> in <paramref name="font"/> from <paramref name="x"/> on <paramref name="baseline"/>.</summary>
    public static void Draw(SKCanvas canvas, ReadOnlySpan<char> chars, SKFont font, bool bold, float x, float baseline, SKPaint paint)
    {
        lock (Gate)
        {
            foreach (var c in chars)
            {
                var glyph = new ReadOnlySpan<char>(in c);
                var key = (bold, font.Size, c);
                if (!Kept.TryGetValue(key, out var blob))
                {
                    if (Kept.Count >= MostKept)
                    {
                        LetGo();
                    }
                    blob = SKTextBlob.Create(glyph, font);
                    Kept.Add(key, blob);
                }
                if (blob is not null)
                {
                    canvas.DrawText(blob, x, baseline, paint);
                }
                x += font.MeasureText(glyph);
            }
        }
    }

    private static void LetGo()
    {
        foreach (var blob in Kept.Values)
        {
            blob?.Dispose();
        }
        Kept.Clear();
    }
}
