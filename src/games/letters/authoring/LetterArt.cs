using System;
using System.Collections.Generic;
using System.Text;
using Pello.Engine;

namespace Letters;

/// <summary>
/// The pictures of a letter, made from its strokes as SVG drawings in file units (the cap height is
/// <see cref="LetterShapes.CapHeight"/>): the letter itself in its colour with a darker edge and a light line, which
/// is also the mask its painting is measured on, and the guide a child traces over, a pale band with a dashed middle
/// and a green dot where each stroke starts. Each is made once a run and shared.
/// </summary>
public static class LetterArt
{
    /// <summary>File units a world unit: the cap height is six world units.</summary>
    public const double FilePerUnit = LetterShapes.CapHeight / 6;

    /// <summary>Mask and painting pixels a world unit, the density the painter measures its brushes at.</summary>
    public const double PixelsPerUnit = 100;

    /// <summary>Room round the strokes, file units.</summary>
    public const double Margin = 22;

    /// <summary>The letter's stroke: its edge, its body, its light line.</summary>
    public const double EdgeWidth = 22;
    private const double BodyWidth = 17;
    private const double LightWidth = 4;

    /// <summary>The guide: its rim, its band, its dashes, the start dots.</summary>
    private const double RimWidth = 34;
    private const double BandWidth = 29;
    private const double DashWidth = 3;
    private const string Dashes = "9 8";
    private const double StartDot = 8;

    /// <summary>Vowels are red, the signs green, the other consonants blue, as children's primers colour them.</summary>
    private const string Vowels = "AEIOUАЕЁИОУЫЭЮЯ";
    private const string Signs = "ЪЬ";

    private static readonly Dictionary<string, VectorArt?> Made = [];

    /// <summary>The letter's box in file units, with the margin.</summary>
    public static Rect Box(char letter)
    {
        var b = LetterShapes.Bounds(letter);
        return new Rect(b.X - Margin, b.Y - Margin, b.Width + (2 * Margin), b.Height + (2 * Margin));
    }

    /// <summary>The letter in its colours.</summary>
    public static ArtPart Letter(char letter) => Drawing(letter, "letter", () =>
    {
        var (shade, body, light) = Colours(letter);
        var path = Path(letter);
        return Stroke(path, shade, EdgeWidth) + Stroke(path, body, BodyWidth, -1.2, -1.2) + Stroke(path, light, LightWidth, -3, -3);
    });

    /// <summary>The letter once mastered, for its tile: in the gold of the stars, with a star of its own at its top left (the picture sits at the tile's top right).</summary>
    public static ArtPart Mastered(char letter) => Drawing(letter, "mastered", () =>
    {
        var path = Path(letter);
        var star = Star(30, 30, 26);
        return Stroke(path, "#F3A425", EdgeWidth) + Stroke(path, "#FFCB35", BodyWidth, -1.2, -1.2) + Stroke(path, "#FFE78C", LightWidth, -3, -3)
            + FormattableString.Invariant($"""<path d="{star}" fill="#F3A425" stroke="#F3A425" stroke-width="6"/><path d="{star}" fill="#FFCB35" transform="translate(-1.5 -1.5)"/>""");
    });

    /// <summary>The guide traced over.</summary>
    public static ArtPart Guide(char letter) => Drawing(letter, "guide", () =>
    {
        var path = Path(letter);
        var text = new StringBuilder(Stroke(path, "#E9CFA4", RimWidth) + Stroke(path, "#FFFFFF", BandWidth));
        text.Append(FormattableString.Invariant($"""<path d="{path}" fill="none" stroke="#CBAE82" stroke-width="{DashWidth}" stroke-dasharray="{Dashes}"/>"""));
        var box = Box(letter);
        foreach (var stroke in LetterShapes.Strokes(letter))
        {
            var p = Svg(stroke[0], box);
            text.Append(FormattableString.Invariant($"""<circle cx="{p.X:0.##}" cy="{p.Y:0.##}" r="{StartDot}" fill="#348D4B"/><circle cx="{p.X:0.##}" cy="{p.Y:0.##}" r="{StartDot - 2.5}" fill="#52B152"/>"""));
        }
        return text.ToString();
    });

    /// <summary>The letter drawn to a texture of <see cref="PixelsPerUnit"/> a world unit: the mask its painting is measured on.</summary>
    public static Texture Raster(char letter)
    {
        var art = Letter(letter);
        return ArtSystem.Of().Complete(ArtSystem.Of().RequestExact(art, PixelsPerUnit / FilePerUnit)) ?? throw new InvalidOperationException("The letter " + letter + " is not drawn.");
    }

    /// <summary>A point of the strokes in the SVG's frame, y down.</summary>
    public static Vec2 Svg(Vec2 p, Rect box) => new(p.X - box.X, box.YMax - p.Y);

    /// <summary>A point of the strokes in world units about the box's centre, y up.</summary>
    public static Vec2 World(Vec2 p, Rect box) => (p - box.Center) / FilePerUnit;

    /// <summary>The letter's shade, base and light colours.</summary>
    public static (string Shade, string Base, string Light) Colours(char letter) =>
        Vowels.Contains(letter) ? ("#C72C4D", "#F04357", "#FF868C")
        : Signs.Contains(letter) ? ("#348D4B", "#52B152", "#8DD674")
        : ("#2F80D2", "#47A6F0", "#97D4FF");

    private static string Path(char letter)
    {
        var box = Box(letter);
        var text = new StringBuilder();
        foreach (var stroke in LetterShapes.Strokes(letter))
        {
            for (var i = 0; i < stroke.Length; i++)
            {
                var p = Svg(stroke[i], box);
                text.Append(FormattableString.Invariant($"{(i == 0 ? "M" : " L")}{p.X:0.##} {p.Y:0.##}"));
            }
            if (stroke.Length == 1)
            {
                var p = Svg(stroke[0], box);
                text.Append(FormattableString.Invariant($" L{p.X:0.##} {p.Y:0.##}"));
            }
            text.Append(' ');
        }
        return text.ToString().TrimEnd();
    }

    /// <summary>A plump five-pointed star about (<paramref name="x"/>, <paramref name="y"/>), its points <paramref name="radius"/> out.</summary>
    private static string Star(double x, double y, double radius)
    {
        var text = new StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var angle = (-Math.PI / 2) + (i * Math.PI / 5);
            var r = i % 2 == 0 ? radius : radius * 0.5;
            text.Append(FormattableString.Invariant($"{(i == 0 ? "M" : " L")}{x + (r * Math.Cos(angle)):0.##} {y + (r * Math.Sin(angle)):0.##}"));
        }
        return text.Append(" Z").ToString();
    }

    private static string Stroke(string path, string colour, double width, double dx = 0, double dy = 0) =>
        FormattableString.Invariant($"""<path d="{path}" fill="none" stroke="{colour}" stroke-width="{width}" transform="translate({dx} {dy})"/>""");

    private static ArtPart Drawing(char letter, string name, Func<string> body)
    {
        var key = "letters/" + ((int)letter).ToString(Device.Invariant) + "/" + name;
        if (!Made.TryGetValue(key, out var art))
        {
            var box = Box(letter);
            var svg = FormattableString.Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {box.Width:0.##} {box.Height:0.##}" stroke-linecap="round" stroke-linejoin="round">{body()}</svg>""");
            art = VectorArt.Parse(svg, key);
            Made[key] = art;
        }
        return art?.Whole ?? throw new InvalidOperationException("The " + name + " of " + letter + " is not drawn.");
    }
}
