using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Pello.Engine.Ui;

/// <summary>
/// Lays a text out in pixels: parses its markup, breaks it into lines at spaces (and at line feeds), finds the
/// best-fitting size, places the lines by the alignment, and paints them. Arrows the typeface lacks ("►", "◄")
/// are drawn as shapes of their own. One instance is reused for every text of a kind.
/// </summary>
internal sealed class TextLayout : IDisposable
{
    private const double Unbounded = 1e9;

    private readonly RichText _markup = new();
    private char[] _plain = new char[64];
    private readonly SKPaint _paint = new();
    private int _length;
    private readonly List<Line> _lines = [];
    private readonly SKFont _regular = new() { Subpixel = true, Edging = SKFontEdging.Antialias };
    private readonly SKFont _bold = new() { Subpixel = true, Edging = SKFontEdging.Antialias };
    private double _fontPixels;

    /// <summary>The size used, in the text's units (the best fit when that is on).</summary>
    public double FittedSize { get; private set; }

    /// <summary>Bounds of the laid-out lines in pixels, x right and y down from the box's upper left.</summary>
    public SKRect Ink { get; private set; }

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public Vec2 Extent { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>Lays out <paramref name="request"/> in a box of <paramref name="box"/> units at <paramref name="pixels"/> pixels a unit.</summary>
    public void Arrange(in TextRequest request, Vec2 box, double pixels)
    {
        _markup.Parse(request.Content, request.Rich, request.Bold, request.Color, request.HighlightLink, request.HighlightColor);
        var parsed = _markup.Plain;
        _length = parsed.Length;
        if (_plain.Length < _length)
        {
            _plain = new char[Math.Max(_length, _plain.Length * 2)];
        }
        parsed.CopyTo(0, _plain.AsSpan(), _length);
        var width = box.X > 0 ? box.X * pixels : Unbounded;
        var height = box.Y > 0 ? box.Y * pixels : Unbounded;
        var wrap = request.Wrap && box.X > 0;
        var size = request.BestFit ? BestFit(request, width, height, wrap, pixels) : request.Size;
        FittedSize = size;
        Break(size * pixels, width, wrap);
        if (request.ClipLines && box.Y > 0)
        {
            DropLinesBelow(height, request.LineSpacing);
        }
        Place(request.Alignment, box.X * pixels, box.Y * pixels, request.LineSpacing);
    }

    /// <summary>Paints the lines onto <paramref name="canvas"/>, the outline first when there is one.</summary>
    public void Paint(SKCanvas canvas, in TextRequest request, double pixels)
    {
        // One paint for every text, reset to its defaults, so painting a changed text allocates no paint.
        var paint = _paint;
        paint.Reset();
        paint.IsAntialias = true;
        if (request.OutlineColor.A > 0 && request.OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = (float)(request.OutlineWidth * pixels * 2);
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.Color = ToSkia(request.OutlineColor);
            PaintLines(canvas, paint, outline: true);
            paint.Style = SKPaintStyle.Fill;
        }
        PaintLines(canvas, paint, outline: false);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _regular.Dispose();
        _bold.Dispose();
    }

    private double BestFit(in TextRequest request, double width, double height, bool wrap, double pixels)
    {
        // Sizes are whole units; the largest that fits wins, else the smallest allowed.
        var low = (int)Math.Ceiling(Math.Max(1, request.MinSize));
        var high = (int)Math.Floor(Math.Max(low, request.MaxSize));
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            Break(mid * pixels, width, wrap);
            if (Fits(width, height, request.LineSpacing))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private bool Fits(double width, double height, double lineSpacing)
    {
        if (BlockHeight(_lines.Count, lineSpacing) > height + 0.5)
        {
            return false;
        }
        foreach (var line in _lines)
        {
            if (line.Width > width + 0.5)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Breaks the text into lines at <paramref name="fontPixels"/>; a word wider than a line stays whole.</summary>
    private void Break(double fontPixels, double width, bool wrap)
    {
        SetFontSize(fontPixels);
        _lines.Clear();
        var text = _plain;
        var count = _length;
        var lineStart = 0;
        var lineEnd = 0;
        double lineWidth = 0;
        var i = 0;
        while (i < count)
        {
            if (text[i] == '\n')
            {
                _lines.Add(new Line(lineStart, lineEnd, lineWidth));
                i++;
                lineStart = lineEnd = i;
                lineWidth = 0;
                continue;
            }
            var wordStart = i;
            while (i < count && text[i] == ' ')
            {
                i++;
            }
            var spaceEnd = i;
            while (i < count && text[i] != ' ' && text[i] != '\n')
            {
                i++;
            }
            if (i == spaceEnd)
            {
                // Trailing spaces before a break or the end do not count.
                continue;
            }
            var spaces = Measure(wordStart, spaceEnd);
            var word = Measure(spaceEnd, i);
            if (wrap && lineEnd > lineStart && lineWidth + spaces + word > width)
            {
                _lines.Add(new Line(lineStart, lineEnd, lineWidth));
                lineStart = spaceEnd;
                lineWidth = word;
            }
            else
            {
                lineWidth += spaces + word;
            }
            lineEnd = i;
        }
        _lines.Add(new Line(lineStart, lineEnd, lineWidth));
    }

    private void DropLinesBelow(double height, double lineSpacing)
    {
        while (_lines.Count > 1 && BlockHeight(_lines.Count, lineSpacing) > height + 0.5)
        {
            _lines.RemoveAt(_lines.Count - 1);
        }
    }

    private double LineHeight(double lineSpacing) => _regular.Spacing * lineSpacing;

    private double BlockHeight(int lines, double lineSpacing)
    {
        _regular.GetFontMetrics(out var m);
        return lines == 0 ? 0 : (LineHeight(lineSpacing) * (lines - 1)) + (m.Descent - m.Ascent);
    }

    /// <summary>Places each line by the alignment in a box of the given pixels (0 means a point) and measures the ink.</summary>
    private void Place(TextAnchor alignment, double boxWidth, double boxHeight, double lineSpacing)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        _regular.GetFontMetrics(out var m);
        var block = BlockHeight(_lines.Count, lineSpacing);
        var top = row switch
        {
            0 => 0,
            1 => (boxHeight - block) / 2,
            _ => boxHeight - block,
        };
        var lineHeight = LineHeight(lineSpacing);
        double widest = 0;
        var ink = SKRect.Empty;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var x = column switch
            {
                0 => 0,
                1 => (boxWidth - line.Width) / 2,
                _ => boxWidth - line.Width,
            };
            var baseline = top + (i * lineHeight) - m.Ascent;
            _lines[i] = line with { X = x, Baseline = baseline };
            widest = Math.Max(widest, line.Width);
            var box = new SKRect((float)x, (float)(baseline + m.Ascent), (float)(x + line.Width), (float)(baseline + m.Descent));
            ink = i == 0 ? box : SKRect.Union(ink, box);
        }
        Ink = ink;
        Extent = new Vec2(widest, block);
    }

    /// <summary>The links of the text laid out last, as sources in its content.</summary>
    public List<LinkSource> Links => _markup.Links;

    /// <summary>Adds, per line, the box each link covers, in pixels (x right and y down from the box's upper left).</summary>
    public void CollectLinkBoxes(List<(int Link, SKRect Box)> boxes)
    {
        if (_markup.Links.Count == 0)
        {
            return;
        }
        _regular.GetFontMetrics(out var m);
        foreach (var line in _lines)
        {
            var x = line.X;
            var at = line.Start;
            while (at < line.End)
            {
                var length = Piece(at, line.End, out var span, out var symbol);
                var width = Width(at, length, span, symbol);
                if (span.Link >= 0)
                {
                    var box = new SKRect((float)x, (float)(line.Baseline + m.Ascent), (float)(x + width), (float)(line.Baseline + m.Descent));
                    if (boxes.Count > 0 && boxes[^1].Link == span.Link && Math.Abs(boxes[^1].Box.Right - box.Left) < 0.5f && boxes[^1].Box.Top == box.Top)
                    {
                        box = SKRect.Union(boxes[^1].Box, box);
                        boxes.RemoveAt(boxes.Count - 1);
                    }
                    boxes.Add((span.Link, box));
                }
                x += width;
                at += length;
            }
        }
    }

    private void PaintLines(SKCanvas canvas, SKPaint paint, bool outline)
    {
        foreach (var line in _lines)
        {
            var x = line.X;
            var at = line.Start;
            while (at < line.End)
            {
                var length = Piece(at, line.End, out var span, out var symbol);
                var font = span.Bold ? _bold : _regular;
                if (!outline)
                {
                    paint.Color = ToSkia(span.Color);
                }
                if (symbol)
                {
                    PaintArrow(canvas, paint, _plain[at], (float)x, (float)line.Baseline);
                }
                else if (FigureGlyphs.AreFigures(Chars(at, length)))
                {
                    FigureGlyphs.Draw(canvas, Chars(at, length), font, span.Bold, (float)x, (float)line.Baseline, paint);
                }
                else
                {
                    var chars = Chars(at, length);
                    using var blob = SKTextBlob.Create(chars, font);
                    if (blob is not null)
                    {
                        canvas.DrawText(blob, (float)x, (float)line.Baseline, paint);
                    }
                }
                x += Width(at, length, span, symbol);
                at += length;
            }
        }
    }

    /// <summary>Width in pixels of the characters from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    private double Measure(int start, int end)
    {
        double width = 0;
        var at = start;
        while (at < end)
        {
            var length = Piece(at, end, out var span, out var symbol);
            width += Width(at, length, span, symbol);
            at += length;
        }
        return width;
    }

    private double Width(int at, int length, TextSpan span, bool symbol) =>
        symbol ? ArrowAdvance * _fontPixels : (span.Bold ? _bold : _regular).MeasureText(Chars(at, length));

    /// <summary>The longest run from <paramref name="at"/> in one span that is all drawn by the typeface, or one arrow.</summary>
    private int Piece(int at, int end, out TextSpan span, out bool symbol)
    {
        span = SpanAt(at);
        end = Math.Min(end, span.Start + span.Length);
        var face = span.Bold ? _bold : _regular;
        symbol = IsArrow(_plain[at]) && !face.ContainsGlyph(_plain[at]);
        if (symbol)
        {
            return 1;
        }
        var i = at + 1;
        while (i < end && !(IsArrow(_plain[i]) && !face.ContainsGlyph(_plain[i])))
        {
            i++;
        }
        return i - at;
    }

    private TextSpan SpanAt(int index)
    {
        var spans = _markup.Spans;
        for (var i = 0; i < spans.Count; i++)
        {
            var s = spans[i];
            if (index < s.Start + s.Length)
            {
                return s;
            }
        }
        return spans[^1];
    }

    private ReadOnlySpan<char> Chars(int start, int length) => _plain.AsSpan(start, length);

    private void SetFontSize(double fontPixels)
    {
        _fontPixels = Math.Max(1, fontPixels);
        _regular.Typeface = Fonts.Regular;
        _bold.Typeface = Fonts.Bold;
        _regular.Size = (float)_fontPixels;
        _bold.Size = (float)_fontPixels;
    }

    /// <summary>Advance of a drawn arrow, in ems.</summary>
    private const double ArrowAdvance = 0.8;

    private static bool IsArrow(char c) => c is '►' or '▶' or '◄' or '◀';

    private void PaintArrow(SKCanvas canvas, SKPaint paint, char arrow, float x, float baseline)
    {
        var em = (float)_fontPixels;
        var left = x + (0.1f * em);
        var right = x + (0.7f * em);
        var middle = baseline - (0.36f * em);
        var half = 0.3f * em;
        var (tail, tip) = arrow is '►' or '▶' ? (left, right) : (right, left);
        using var builder = new SKPathBuilder();
        builder.MoveTo(tail, middle - half);
        builder.LineTo(tip, middle);
        builder.LineTo(tail, middle + half);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private static SKColor ToSkia(Color c) => new((byte)(Mathx.Clamp01(c.R) * 255), (byte)(Mathx.Clamp01(c.G) * 255), (byte)(Mathx.Clamp01(c.B) * 255), (byte)(Mathx.Clamp01(c.A) * 255));

    /// <summary>One laid-out line: its characters, width, and where it is drawn.</summary>
    private readonly record struct Line(int Start, int End, double Width, double X = 0, double Baseline = 0);
}
