using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>
/// The capital letters of both alphabets in a clear upright print hand, each as the strokes a child is taught, in
/// writing order and direction. A letter is drawn in file units on a cap height of <see cref="CapHeight"/> from the
/// baseline at y = 0, y up; marks above the cap (Ё, Й) and tails below the baseline (Д, Ц, Щ, Q) reach out of it.
/// Every picture, guide point and hint path of a letter is made from these strokes alone.
/// </summary>
public static class LetterShapes
{
    public const double CapHeight = 140;

    /// <summary>Points of a curve, one every so many degrees.</summary>
    private const double ArcStep = 6;

    public const string English = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public const string Russian = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ";

    private static readonly Dictionary<char, Vec2[][]> Shapes = Build();

    /// <summary>Whether the letter has strokes.</summary>
    public static bool Has(char letter) => Shapes.ContainsKey(letter);

    /// <summary>The strokes of <paramref name="letter"/>, each a line through its points in the order it is written.</summary>
    public static IReadOnlyList<Vec2[]> Strokes(char letter) =>
        Shapes.TryGetValue(letter, out var strokes) ? strokes : throw new ArgumentException("No strokes for the letter " + letter);

    /// <summary>The box of every stroke's points.</summary>
    public static Rect Bounds(char letter)
    {
        double x0 = double.MaxValue, y0 = double.MaxValue, x1 = double.MinValue, y1 = double.MinValue;
        foreach (var stroke in Strokes(letter))
        {
            foreach (var p in stroke)
            {
                x0 = Math.Min(x0, p.X);
                y0 = Math.Min(y0, p.Y);
                x1 = Math.Max(x1, p.X);
                y1 = Math.Max(y1, p.Y);
            }
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static Dictionary<char, Vec2[][]> Build()
    {
        var s = new Dictionary<char, Vec2[][]>
        {
            ['A'] = [L(0, 0, 50, 140), L(50, 140, 100, 0), L(22, 50, 78, 50)],
            ['B'] = [L(0, 140, 0, 0), J(L(0, 140, 42, 140), Arc(42, 107.5, 34, 32.5, 90, -90), L(42, 75, 0, 75)), J(L(0, 75, 46, 75), Arc(46, 37.5, 40, 37.5, 90, -90), L(46, 0, 0, 0))],
            ['C'] = [Arc(60, 70, 60, 70, 45, 315)],
            ['D'] = [L(0, 140, 0, 0), J(L(0, 140, 30, 140), Arc(30, 70, 62, 70, 90, -90), L(30, 0, 0, 0))],
            ['E'] = [L(0, 140, 0, 0), L(0, 140, 80, 140), L(0, 72, 66, 72), L(0, 0, 80, 0)],
            ['F'] = [L(0, 140, 0, 0), L(0, 140, 80, 140), L(0, 72, 66, 72)],
            ['G'] = [J(Arc(62, 70, 62, 70, 45, 330), L(116, 35, 118, 66, 72, 66))],
            ['H'] = [L(0, 140, 0, 0), L(90, 140, 90, 0), L(0, 72, 90, 72)],
            ['I'] = [L(30, 140, 30, 0), L(0, 140, 60, 140), L(0, 0, 60, 0)],
            ['J'] = [J(L(70, 140, 70, 42), Arc(36, 42, 34, 42, 0, -180))],
            ['K'] = [L(0, 140, 0, 0), L(86, 140, 2, 62), L(30, 88, 90, 0)],
            ['L'] = [L(0, 140, 0, 0, 78, 0)],
            ['M'] = [L(0, 0, 0, 140, 56, 36, 112, 140, 112, 0)],
            ['N'] = [L(0, 0, 0, 140, 92, 0, 92, 140)],
            ['O'] = [Arc(62, 70, 62, 70, 90, 450)],
            ['P'] = [L(0, 140, 0, 0), J(L(0, 140, 42, 140), Arc(42, 104, 38, 36, 90, -90), L(42, 68, 0, 68))],
            ['Q'] = [Arc(62, 70, 62, 70, 90, 450), L(70, 38, 124, -12)],
            ['R'] = [L(0, 140, 0, 0), J(L(0, 140, 42, 140), Arc(42, 104, 38, 36, 90, -90), L(42, 68, 0, 68)), L(36, 68, 90, 0)],
            ['S'] = [J(Arc(50, 105, 46, 35, 30, 270), Arc(50, 35, 50, 35, 90, -150))],
            ['T'] = [L(0, 140, 100, 140), L(50, 140, 50, 0)],
            ['U'] = [J(L(0, 140, 0, 48), Arc(48, 48, 48, 48, 180, 360), L(96, 48, 96, 140))],
            ['V'] = [L(0, 140, 52, 0, 104, 140)],
            ['W'] = [L(0, 140, 32, 0, 68, 104, 104, 0, 136, 140)],
            ['X'] = [L(0, 140, 96, 0), L(96, 140, 0, 0)],
            ['Y'] = [L(0, 140, 50, 72), L(100, 140, 50, 72, 50, 0)],
            ['Z'] = [L(0, 140, 92, 140, 0, 0, 92, 0)],

            ['Б'] = [L(84, 140, 0, 140, 0, 0), J(L(0, 82, 44, 82), Arc(44, 41, 42, 41, 90, -90), L(44, 0, 0, 0))],
            ['Г'] = [L(0, 140, 0, 0), L(0, 140, 82, 140)],
            ['Д'] = [L(28, 140, 88, 140, 88, 18), L(28, 140, 10, 18), L(-6, -22, -6, 18, 104, 18, 104, -22)],
            ['Ё'] = [L(0, 140, 0, 0), L(0, 140, 80, 140), L(0, 72, 66, 72), L(0, 0, 80, 0), L(20, 168, 20, 168), L(60, 168, 60, 168)],
            ['Ж'] = [L(4, 140, 62, 72, 0, 0), L(62, 140, 62, 0), L(120, 140, 62, 72, 124, 0)],
            ['З'] = [J(Arc(46, 105, 44, 35, 150, -90), Arc(46, 35, 50, 35, 90, -150))],
            ['И'] = [L(0, 140, 0, 0, 92, 140, 92, 0)],
            ['Й'] = [L(0, 140, 0, 0, 92, 140, 92, 0), Arc(46, 172, 20, 12, 180, 360)],
            ['Л'] = [L(0, 0, 26, 140, 88, 140, 88, 0)],
            ['П'] = [L(0, 0, 0, 140, 88, 140, 88, 0)],
            ['У'] = [L(0, 140, 52, 56), L(104, 140, 44, 2, 12, 0)],
            ['Ф'] = [L(60, 150, 60, -10), Arc(60, 76, 60, 40, 90, 450)],
            ['Ц'] = [L(0, 140, 0, 18, 100, 18, 100, -22), L(88, 140, 88, 18)],
            ['Ч'] = [J(L(0, 140, 0, 100), Arc(40, 100, 40, 32, 180, 270), L(40, 68, 84, 68)), L(84, 140, 84, 0)],
            ['Ш'] = [L(0, 140, 0, 0, 124, 0, 124, 140), L(62, 140, 62, 0)],
            ['Щ'] = [L(0, 140, 0, 18, 136, 18, 136, -22), L(62, 140, 62, 18), L(124, 140, 124, 18)],
            ['Ъ'] = [L(0, 140, 28, 140, 28, 0), J(L(28, 82, 66, 82), Arc(66, 41, 42, 41, 90, -90), L(66, 0, 28, 0))],
            ['Ы'] = [L(0, 140, 0, 0), J(L(0, 82, 38, 82), Arc(38, 41, 42, 41, 90, -90), L(38, 0, 0, 0)), L(112, 140, 112, 0)],
            ['Ь'] = [L(0, 140, 0, 0), J(L(0, 82, 40, 82), Arc(40, 41, 44, 41, 90, -90), L(40, 0, 0, 0))],
            ['Э'] = [Arc(48, 70, 56, 70, 135, -135), L(34, 72, 104, 72)],
            ['Ю'] = [L(0, 140, 0, 0), L(0, 72, 40, 72), Arc(82, 70, 42, 70, 90, 450)],
            ['Я'] = [J(L(86, 140, 44, 140), Arc(44, 104, 40, 36, 90, 270), L(44, 68, 86, 68)), L(86, 140, 86, 0), L(50, 68, 0, 0)],
        };
        // Letters of the same shape in both alphabets are written alike.
        foreach (var (russian, latin) in new[] { ('А', 'A'), ('В', 'B'), ('Е', 'E'), ('К', 'K'), ('М', 'M'), ('Н', 'H'), ('О', 'O'), ('Р', 'P'), ('С', 'C'), ('Т', 'T'), ('Х', 'X') })
        {
            s[russian] = s[latin];
        }
        return s;
    }

    /// <summary>A line through the points given as x, y pairs.</summary>
    private static Vec2[] L(params double[] xy)
    {
        var points = new Vec2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vec2(xy[2 * i], xy[(2 * i) + 1]);
        }
        return points;
    }

    /// <summary>An arc of the ellipse about (<paramref name="cx"/>, <paramref name="cy"/>) from one angle to another, degrees anticlockwise from the right.</summary>
    private static Vec2[] Arc(double cx, double cy, double rx, double ry, double from, double to)
    {
        var steps = Math.Max(2, (int)Math.Ceiling(Math.Abs(to - from) / ArcStep));
        var points = new Vec2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (from + ((to - from) * i / steps)) * Math.PI / 180;
            points[i] = new Vec2(cx + (rx * Math.Cos(a)), cy + (ry * Math.Sin(a)));
        }
        return points;
    }

    /// <summary>One stroke of several pieces, each starting where the one before ended.</summary>
    private static Vec2[] J(params Vec2[][] pieces)
    {
        var points = new List<Vec2>();
        foreach (var piece in pieces)
        {
            foreach (var p in piece)
            {
                if (points.Count == 0 || (points[^1] - p).Length > 1e-6)
                {
                    points.Add(p);
                }
            }
        }
        return [.. points];
    }
}
