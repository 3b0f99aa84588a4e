using System;
using System.Collections.Generic;
using System.Text;

namespace Pello.Engine.Ui;

/// <summary>A stretch of text drawn one way: bold or not, in one colour, inside a link (its index) or not (-1).</summary>
internal readonly record struct TextSpan(int Start, int Length, bool Bold, Color Color, int Link);

/// <summary>Where a link's identifier lies in the source text, so reading markup never makes strings.</summary>
internal readonly record struct LinkSource(int Start, int Length);

/// <summary>
/// Reads the markup a text may carry: <c>&lt;b&gt;</c>…<c>&lt;/b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> (or
/// #RRGGBBAA, or a plain colour name such as red or orange)…<c>&lt;/color&gt;</c>, nested, and
/// <c>&lt;link="id"&gt;</c>…<c>&lt;/link&gt;</c>. Anything else, a malformed tag included, is plain text. One
/// instance is reused; its lists hold the last text read.
/// </summary>
internal sealed class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["red"] = new(1, 0, 0),
        ["orange"] = new(1, 0.647f, 0),
        ["yellow"] = new(1, 0.922f, 0.016f),
        ["green"] = new(0, 0.5f, 0),
        ["lime"] = new(0, 1, 0),
        ["cyan"] = new(0, 1, 1),
        ["blue"] = new(0, 0, 1),
        ["purple"] = new(0.5f, 0, 0.5f),
        ["magenta"] = new(1, 0, 1),
        ["brown"] = new(0.647f, 0.165f, 0.165f),
    };

    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedBySpan = Named.GetAlternateLookup<ReadOnlySpan<char>>();

    private readonly List<Color> _colorStack = [];
    private int _spanStart;

    /// <summary>The visible characters.</summary>
    public StringBuilder Plain { get; } = new();

    /// <summary>The styles of <see cref="Plain"/>, in order, covering it.</summary>
    public List<TextSpan> Spans { get; } = [];

    /// <summary>The links, in order of appearance.</summary>
    public List<LinkSource> Links { get; } = [];

    /// <summary>
    /// Reads <paramref name="source"/> (markup only when <paramref name="rich"/>), starting in the given weight and
    /// colour; the characters of link <paramref name="highlightLink"/> take <paramref name="highlightColor"/>.
    /// </summary>
    public void Parse(string source, bool rich, bool bold, Color color, int highlightLink = -1, Color highlightColor = default)
    {
        Plain.Clear();
        Spans.Clear();
        Links.Clear();
        _colorStack.Clear();
        _spanStart = 0;
        var baseBold = bold ? 1 : 0;
        var boldDepth = baseBold;
        var current = color;
        var link = -1;
        var i = 0;
        while (i < source.Length)
        {
            if (rich && source[i] == '<' && TryTag(source, i, out var length, out var tag, out var tagColor, out var id))
            {
                Close(boldDepth > 0, Shown(current, link, highlightLink, highlightColor), link);
                switch (tag)
                {
                    case Tag.BoldOn:
                        boldDepth++;
                        break;
                    case Tag.BoldOff when boldDepth > baseBold:
                        boldDepth--;
                        break;
                    case Tag.ColorOn:
                        _colorStack.Add(current);
                        current = tagColor;
                        break;
                    case Tag.ColorOff when _colorStack.Count > 0:
                        current = _colorStack[^1];
                        _colorStack.RemoveAt(_colorStack.Count - 1);
                        break;
                    case Tag.LinkOn:
                        Links.Add(id);
                        link = Links.Count - 1;
                        break;
                    case Tag.LinkOff:
                        link = -1;
                        break;
                }
                i += length;
                continue;
            }
            Plain.Append(source[i]);
            i++;
        }
        Close(boldDepth > 0, Shown(current, link, highlightLink, highlightColor), link);
    }

    private static Color Shown(Color color, int link, int highlightLink, Color highlightColor) =>
        link >= 0 && link == highlightLink ? highlightColor : color;

    private void Close(bool bold, Color color, int link)
    {
        if (Plain.Length > _spanStart)
        {
            Spans.Add(new TextSpan(_spanStart, Plain.Length - _spanStart, bold, color, link));
        }
        _spanStart = Plain.Length;
    }

    private enum Tag
    {
        BoldOn,
        BoldOff,
        ColorOn,
        ColorOff,
        LinkOn,
        LinkOff,
    }

    private static bool TryTag(string s, int at, out int length, out Tag tag, out Color color, out LinkSource id)
    {
        color = default;
        tag = default;
        id = default;
        length = 0;
        var close = s.IndexOf('>', at);
        if (close < 0)
        {
            return false;
        }
        length = close - at + 1;
        var body = s.AsSpan(at + 1, close - at - 1).Trim();
        switch (body)
        {
            case "b":
                tag = Tag.BoldOn;
                return true;
            case "/b":
                tag = Tag.BoldOff;
                return true;
            case "/color":
                tag = Tag.ColorOff;
                return true;
            case "/link":
                tag = Tag.LinkOff;
                return true;
        }
        if (TryValue(body, "color=", out var colorName))
        {
            tag = Tag.ColorOn;
            return TryColor(colorName, out color);
        }
        if (TryValue(body, "link=", out var linkId))
        {
            tag = Tag.LinkOn;
            s.AsSpan().Overlaps(linkId, out var offset);
            id = new LinkSource(offset, linkId.Length);
            return true;
        }
        return false;
    }

    /// <summary>The value after <paramref name="name"/>, without its quotes and spaces.</summary>
    private static bool TryValue(ReadOnlySpan<char> body, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!body.StartsWith(name, StringComparison.Ordinal))
        {
            return false;
        }
        value = body[name.Length..].Trim();
        if (value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0])
        {
            value = value[1..^1];
        }
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryHex(value, out color);
        }
        return NamedBySpan.TryGetValue(value, out color);
    }
}
