using System;
using System.Collections.Generic;
using System.Text;

namespace Pello.Engine.Ui;

/// <summary>A stretch of text drawn one way: bold or not, in one colour.</summary>
internal readonly record struct TextSpan(int Start, int Length, bool Bold, Color Color);

/// <summary>
/// Reads the markup a text may carry: <c>&lt;b&gt;</c>…<c>&lt;/b&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> (or
/// #RRGGBBAA)…<c>&lt;/color&gt;</c>, nested. Anything else, a malformed tag included, is plain text.
/// </summary>
internal static class RichText
{
    /// <summary>Fills <paramref name="plain"/> with the visible characters and <paramref name="spans"/> with their styles.</summary>
    public static void Parse(string source, bool rich, bool bold, Color color, StringBuilder plain, List<TextSpan> spans, List<Color> colorStack)
    {
        plain.Clear();
        spans.Clear();
        colorStack.Clear();
        var boldDepth = bold ? 1 : 0;
        var current = color;
        var spanStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (rich && source[i] == '<' && TryTag(source, i, out var length, out var tag, out var tagColor))
            {
                Close(plain, spans, ref spanStart, boldDepth > 0, current);
                switch (tag)
                {
                    case Tag.BoldOn:
                        boldDepth++;
                        break;
                    case Tag.BoldOff when boldDepth > (bold ? 1 : 0):
                        boldDepth--;
                        break;
                    case Tag.ColorOn:
                        colorStack.Add(current);
                        current = tagColor;
                        break;
                    case Tag.ColorOff when colorStack.Count > 0:
                        current = colorStack[^1];
                        colorStack.RemoveAt(colorStack.Count - 1);
                        break;
                }
                i += length;
                continue;
            }
            plain.Append(source[i]);
            i++;
        }
        Close(plain, spans, ref spanStart, boldDepth > 0, current);
    }

    private static void Close(StringBuilder plain, List<TextSpan> spans, ref int start, bool bold, Color color)
    {
        if (plain.Length > start)
        {
            spans.Add(new TextSpan(start, plain.Length - start, bold, color));
        }
        start = plain.Length;
    }

    private enum Tag
    {
        BoldOn,
        BoldOff,
        ColorOn,
        ColorOff,
    }

    private static bool TryTag(string s, int at, out int length, out Tag tag, out Color color)
    {
        color = default;
        tag = default;
        length = 0;
        var close = s.IndexOf('>', at);
        if (close < 0)
        {
            return false;
        }
        length = close - at + 1;
        var body = s.AsSpan(at + 1, close - at - 1);
        if (body.SequenceEqual("b"))
        {
            tag = Tag.BoldOn;
            return true;
        }
        if (body.SequenceEqual("/b"))
        {
            tag = Tag.BoldOff;
            return true;
        }
        if (body.SequenceEqual("/color"))
        {
            tag = Tag.ColorOff;
            return true;
        }
        if (body.StartsWith("color=#") && body.Length is 13 or 15)
        {
            try
            {
                color = Color.Hex(body[6..].ToString());
                tag = Tag.ColorOn;
                return true;
            }
            catch (FormatException)
            {
                return false;
            }
        }
        return false;
    }
}
