/*
 * Checks PieceCutter.Cut, which divides a rectangle into a grid of interlocking pieces, each with
 * an SVG outline, a box and a home point. The outlines are parsed into Skia paths and probed point
 * by point for gaps and overlaps, or measured against their cells. The randomness comes from the
 * engine fixture's device, so a fixture is made before each cut and its seed decides the knobs.
 * The last test checks which board records count as valid.
 */
using System;
using System.Collections.Generic;
using Pello.Engine;
using SkiaSharp;
using Xunit;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>The cut of a picture into pieces: they tile it without gaps or overlaps, interlock, and keep a straight border.</summary>
[Collection(SharedStatics.Name)]
public sealed class PieceCutterTests
{
    private static readonly Rect Picture = new(0, 0, 1600, 900);

    public static TheoryData<int, int> Grids => new() { { 2, 2 }, { 3, 2 }, { 4, 2 }, { 3, 3 }, { 4, 3 }, { 1, 4 } };

    [Theory]
    [MemberData(nameof(Grids))]
    public void EveryPointOfThePictureLiesInExactlyOnePiece(int columns, int rows)
    {
        // The seed is built from the grid, 32 for 3 x 2, so each size gets its own cut and a
        // failure can be repeated.
        using var f = new EngineFixture(seed: columns * 10 + rows);
        var pieces = PieceCutter.Cut(Picture, columns, rows, f.Runtime.Device.Random);
        Assert.Equal(columns * rows, pieces.Count);
        // Skia paths hold native memory, so they are disposed once the probing is done.
        var paths = pieces.ConvertAll(static p => SKPath.ParseSvgPathData(p.Outline));
        // A grid of points that never falls on a cell's edge: each lies in one piece's outline, no more, no less.
        for (var y = 3.7; y < Picture.Height; y += 13.1)
        {
            for (var x = 2.3; x < Picture.Width; x += 13.3)
            {
                var inside = 0;
                foreach (var path in paths)
                {
                    inside += path.Contains((float)x, (float)y) ? 1 : 0;
                }
                // A count of 0 means a gap between pieces and 2 or more an overlap.
                Assert.True(inside == 1, $"({x}, {y}) lies in {inside} pieces of a {columns} x {rows} cut.");
            }
        }
        foreach (var path in paths)
        {
            path.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void PiecesComeInReadingOrderWithTheirHomeInTheMiddleOfTheirCellAndTheirKnobsInTheirBox(int columns, int rows)
    {
        using var f = new EngineFixture();
        var pieces = PieceCutter.Cut(Picture, columns, rows, f.Runtime.Device.Random);
        // For 4 x 3 a cell is 400 x 300. The knob's reach is a share of the shorter side, 300
        // here, so it is the same across and down.
        var cell = new Vec2(Picture.Width / columns, Picture.Height / rows);
        var reach = Math.Min(cell.X, cell.Y) * PieceCutter.KnobReach;
        foreach (var piece in pieces)
        {
            // Pieces are numbered row by row: in a 4 x 3 cut, row 2 and column 1 give 2 * 4 + 1 =
            // 9, with its home at (600, 750).
            Assert.Equal((piece.Row * columns) + piece.Column, piece.Index);
            Assert.Equal(new Vec2((piece.Column + 0.5) * cell.X, (piece.Row + 0.5) * cell.Y), piece.Home);
            using var path = SKPath.ParseSvgPathData(piece.Outline);
            var drawn = path.TightBounds;
            Assert.True(drawn.Left >= piece.Box.X && drawn.Right <= piece.Box.XMax && drawn.Top >= piece.Box.Y && drawn.Bottom <= piece.Box.YMax, $"Piece {piece.Index} draws outside its box.");
            // Knobs stick out of inner sides only, and no further than their reach; the border is straight.
            var cellBox = new Rect(piece.Column * cell.X, piece.Row * cell.Y, cell.X, cell.Y);
            // In the second of four columns the left side may lie between 400 - reach - 1 and
            // 400.01. In the first column it may not go below 0, the picture's own edge.
            Assert.InRange(drawn.Left, piece.Column == 0 ? 0 : cellBox.X - reach - 1, cellBox.X + 0.01);
            Assert.InRange(drawn.Top, piece.Row == 0 ? 0 : cellBox.Y - reach - 1, cellBox.Y + 0.01);
            Assert.InRange(drawn.Right, cellBox.XMax - 0.01, piece.Column == columns - 1 ? Picture.Width : cellBox.XMax + reach + 1);
            Assert.InRange(drawn.Bottom, cellBox.YMax - 0.01, piece.Row == rows - 1 ? Picture.Height : cellBox.YMax + reach + 1);
            // The home point is given as a fraction of the box, so it must lie between 0 and 1
            // both ways.
            Assert.InRange(piece.HomeInBox.X, 0, 1);
            Assert.InRange(piece.HomeInBox.Y, 0, 1);
        }
    }

    [Fact]
    public void EveryInnerEdgeHasOneKnobThatSticksOutOfOneOfItsTwoPiecesIntoTheOther()
    {
        using var f = new EngineFixture();
        var pieces = PieceCutter.Cut(Picture, 4, 3, f.Runtime.Device.Random);
        // The width of a cell, 1600 / 4. The loops walk the upright edges at 400, 800 and 1200 in
        // each of the three rows.
        var edge = 400.0;
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                // Boxes are compared rather than outlines: a box grows on the side where its piece
                // has a knob. The slack of 10 keeps a small margin around a box from counting as
                // one.
                var left = pieces[(r * 4) + c].Box;
                var right = pieces[(r * 4) + c + 1].Box;
                var x = edge * (c + 1);
                // Exactly one of the two reaches over the edge between them.
                Assert.True((left.XMax > x + 10) ^ (right.X < x - 10), $"The edge right of cell {c}, {r} interlocks wrongly.");
            }
        }
    }

    [Fact]
    public void TheRandomSourceDecidesTheKnobsSoTheSameSeedCutsTheSameAndAnotherCutsOtherwise()
    {
        // Makes a new fixture for each cut, so the random source starts again from the seed and
        // nothing carries over from the cut before.
        static List<string> Cut(int seed)
        {
            using var f = new EngineFixture(seed: seed);
            return PieceCutter.Cut(Picture, 4, 3, f.Runtime.Device.Random).ConvertAll(static p => p.Outline);
        }

        Assert.Equal(Cut(3), Cut(3));
        Assert.NotEqual(Cut(3), Cut(4));
    }

    /// <summary>
    /// One row breaks the lower bound with its columns and the other the upper bound with its rows,
    /// so both arguments are tried.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 9)]
    public void AGridOutsideOneToEightASideIsRefused(int columns, int rows)
    {
        using var f = new EngineFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => PieceCutter.Cut(Picture, columns, rows, f.Runtime.Device.Random));
    }

    /// <summary>
    /// 3 x 3 makes 9 pieces and is valid, while 2 x 1 has too few and 4 x 4 too many with 16. 12 x
    /// 1 makes twelve pieces and is still refused, so the piece count alone does not decide; twelve
    /// a side is also more than Cut accepts.
    /// </summary>
    [Theory]
    [InlineData("fox", 3, 3, true)]
    [InlineData("fox", 2, 1, false)]
    [InlineData("fox", 4, 4, false)]
    [InlineData("", 2, 2, false)]
    [InlineData("fox", 12, 1, false)]
    public void ABoardRecordNamesAPictureAndFourToTwelvePieces(string picture, int columns, int rows, bool valid) =>
        Assert.Equal(valid, new BoardRecord { picture = picture, columns = columns, rows = rows }.IsValid);
}
