using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Pello.Engine;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// Cuts a picture into a grid of interlocking pieces. Every inner edge gets one round knob, which sticks out of one
/// of the two pieces it parts and into the other, so each piece fits only its own place; the picture's border
/// stays straight. Which way a knob points, and a little of where it sits and how big it is, comes from the random
/// source, so two cuts of one picture differ. Knobs are sized by the smaller side of a cell, so long cells keep
/// round knobs.
/// </summary>
public static class PieceCutter
{
    /// <summary>The fewest and most columns and rows a cut may have.</summary>
    public const int MinCells = 1, MaxCells = 8;

    /// <summary>How far a knob reaches beyond its edge, as a share of the cell's smaller side.</summary>
    public const double KnobReach = 0.3;

    /// <summary>How far a knob's middle may stray from the middle of its edge, as a share of the smaller side.</summary>
    private const double KnobStray = 0.05;

    /// <summary>How much a knob may shrink, as a share of its size.</summary>
    private const double KnobShrink = 0.12;

    /// <summary>File units added around a piece's outline in its box, for the smoothed edge.</summary>
    private const double BoxMargin = 2;

    /// <summary>
    /// The knob as cubic curves along an edge of length 1 from (0, 0), x along the edge, y the reach out of the
    /// piece, for an edge whose smaller cell side is 1: a neck that pinches in, then a plump round head.
    /// </summary>
    private static readonly (Vec2 C1, Vec2 C2, Vec2 End)[] Knob =
    [
        (new(-0.08, 0.0), new(-0.06, 0.02), new(-0.09, 0.1)),
        (new(-0.13, 0.19), new(-0.11, 0.3), new(0.0, 0.3)),
        (new(0.11, 0.3), new(0.13, 0.19), new(0.09, 0.1)),
        (new(0.06, 0.02), new(0.08, 0.0), new(0.14, 0.0)),
    ];

    /// <summary>Where the knob's curves start, left of the edge's middle.</summary>
    private static readonly Vec2 KnobStart = new(-0.14, 0);

    /// <summary>
    /// Cuts <paramref name="picture"/> into <paramref name="columns"/> x <paramref name="rows"/> pieces, in reading
    /// order (index = row x columns + column). Grids outside 1 to 8 a side are refused.
    /// </summary>
    public static List<PieceCut> Cut(Rect picture, int columns, int rows, Random random)
    {
        if (columns is < MinCells or > MaxCells || rows is < MinCells or > MaxCells)
        {
            throw new ArgumentOutOfRangeException(nameof(columns), $"A cut has 1 to 8 columns and rows, not {columns} x {rows}.");
        }
        var cell = new Vec2(picture.Width / columns, picture.Height / rows);
        var unit = Math.Min(cell.X, cell.Y);
        // Inner edges: a vertical one right of each cell but the last column, a horizontal one below each cell but the last row.
        var vertical = new Edge[columns - 1, rows];
        var horizontal = new Edge[columns, rows - 1];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns - 1; c++)
            {
                vertical[c, r] = Edge.Random(random, unit);
            }
        }
        for (var r = 0; r < rows - 1; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                horizontal[c, r] = Edge.Random(random, unit);
            }
        }
        var pieces = new List<PieceCut>(columns * rows);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                pieces.Add(Piece(picture, cell, c, r, columns, rows, vertical, horizontal));
            }
        }
        return pieces;
    }

    private static PieceCut Piece(Rect picture, Vec2 cell, int c, int r, int columns, int rows, Edge[,] vertical, Edge[,] horizontal)
    {
        var x0 = picture.X + (c * cell.X);
        var y0 = picture.Y + (r * cell.Y);
        var x1 = x0 + cell.X;
        var y1 = y0 + cell.Y;
        var path = new Outline(new Vec2(x0, y0));
        // Clockwise on the screen: top left to right, down the right, bottom right to left, up the left. A knob
        // that sticks out of the piece reaches away from its middle; the edge's sign says from which side.
        path.Side(new Vec2(x1, y0), r > 0 ? horizontal[c, r - 1].Facing(-1) : null);
        path.Side(new Vec2(x1, y1), c < columns - 1 ? vertical[c, r].Facing(1) : null);
        path.Side(new Vec2(x0, y1), r < rows - 1 ? horizontal[c, r].Facing(1) : null);
        path.Side(new Vec2(x0, y0), c > 0 ? vertical[c - 1, r].Facing(-1) : null);
        var box = path.Bounds;
        box = new Rect(box.X - BoxMargin, box.Y - BoxMargin, box.Width + (2 * BoxMargin), box.Height + (2 * BoxMargin));
        return new PieceCut((r * columns) + c, c, r, path.Text(), box, new Vec2((x0 + x1) / 2, (y0 + y1) / 2));
    }

    /// <summary>
    /// One inner edge: its knob sticks out of the piece before it (left or above) when <see cref="Out"/> is 1,
    /// else out of the piece after it; its middle strays by <see cref="Stray"/> and its size is <see cref="Size"/>,
    /// both in file units.
    /// </summary>
    private readonly record struct Edge(int Out, double Stray, double Size)
    {
        public static Edge Random(Random random, double unit) => new(
            random.Next(2) == 0 ? 1 : -1,
            ((random.NextDouble() * 2) - 1) * KnobStray * unit,
            unit * (1 - (random.NextDouble() * KnobShrink)));

        /// <summary>The edge as seen by a piece on side <paramref name="side"/> (1 before it, -1 after it).</summary>
        public Edge Facing(int side) => this with { Out = Out * side };
    }

    /// <summary>A piece's outline as it is written: moves along straight sides with a knob's curves where a side has one.</summary>
    private sealed class Outline(Vec2 start)
    {
        private readonly StringBuilder _text = new StringBuilder("M").Append(Number(start.X)).Append(' ').Append(Number(start.Y));
        private Vec2 _at = start;
        private Rect _bounds = new(start.X, start.Y, 0, 0);

        public Rect Bounds => _bounds;

        /// <summary>A side from where the outline is to <paramref name="end"/>, with the knob of <paramref name="edge"/> on it when there is one.</summary>
        public void Side(Vec2 end, Edge? edge)
        {
            if (edge is not { } e)
            {
                Line(end);
                return;
            }
            var along = (end - _at).Normalized;
            // Out of the piece is to the left of the way round, the way drawn clockwise with y down.
            var outward = new Vec2(along.Y, -along.X) * e.Out;
            // The stray goes the same way for both pieces of an edge, which go round it in opposite directions.
            var forward = along.X + along.Y > 0 ? along : -along;
            var middle = ((_at + end) / 2) + (forward * e.Stray);
            Vec2 On(Vec2 knob) => middle + (along * (knob.X * e.Size)) + (outward * (knob.Y * e.Size));
            Line(On(KnobStart));
            foreach (var (c1, c2, to) in Knob)
            {
                Curve(On(c1), On(c2), On(to));
            }
            Line(end);
        }

        public string Text() => _text.Append('Z').ToString();

        private void Line(Vec2 to)
        {
            _text.Append(" L").Append(Number(to.X)).Append(' ').Append(Number(to.Y));
            Reach(to);
        }

        private void Curve(Vec2 c1, Vec2 c2, Vec2 to)
        {
            _text.Append(" C").Append(Number(c1.X)).Append(' ').Append(Number(c1.Y))
                .Append(' ').Append(Number(c2.X)).Append(' ').Append(Number(c2.Y))
                .Append(' ').Append(Number(to.X)).Append(' ').Append(Number(to.Y));
            // A curve stays within its control points.
            Reach(c1);
            Reach(c2);
            Reach(to);
        }

        private void Reach(Vec2 p)
        {
            _bounds = _bounds.Encapsulate(p);
            _at = p;
        }

        private static string Number(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
