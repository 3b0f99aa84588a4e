/*
 * Compares Texture.Stamp with a slow reference blend, byte for byte. Each test copies the surface
 * before painting, stamps the one, runs Reference on the other, and expects the same covered area
 * and the same pixels. Reference finds the brush pixel for each target pixel and leaves the
 * blending to Paint. Random surfaces and tints come from fixed seeds, so a failure can be
 * repeated.
 */
using System;
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>
/// The stamps paint the very bytes of the plain pixel-by-pixel blend below, kept here as the measure: opaque,
/// soft-edged and speckled brushes, tinted and not, turned and not, cut by the texture's edges, on an opaque, a
/// see-through and a clear surface.
/// </summary>
public sealed class StampBlendTests
{
    /// <summary>
    /// The part of a brush to use is given in fractions of its size, so this takes all of it.
    /// </summary>
    private static readonly Rect WholeBrush = new(0, 0, 1, 1);

    /// <summary>A white disc with a one-pixel soft rim, clear outside.</summary>
    private static Texture RoundBrush(int size)
    {
        var brush = new Texture(size, size);
        var r = size / 2.0;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to the disc's. For size 32 the radius is 16: up
                // to 15 is solid, and at 15.25 the alpha is 0.75.
                var d = Math.Sqrt(((x + 0.5 - r) * (x + 0.5 - r)) + ((y + 0.5 - r) * (y + 0.5 - r)));
                brush.SetPixel(x, y, d <= r - 1 ? Color.White : d <= r ? Color.White.WithAlpha((float)(r - d)) : Color.Clear);
            }
        }
        return brush;
    }

    private static Texture Solid(int size, Color colour)
    {
        var brush = new Texture(size, size);
        brush.Fill(colour);
        return brush;
    }

    /// <summary>Random bytes, every alpha, some colour bytes above their alpha as a careless picture has them.</summary>
    private static Texture Speckled(int width, int height, int seed)
    {
        var texture = new Texture(width, height);
        new Random(seed).NextBytes(texture.Pixels);
        return texture;
    }

    /// <summary>
    /// Each row holds the brush, the surface, the area in surface pixels, the part of the brush,
    /// the degrees and the tint. Among them are areas that cross an edge, a tint with channels
    /// outside 0 to 1, a tint of no alpha and a negative turn.
    /// </summary>
    public static TheoryData<string, string, Rect, Rect, double, Color> Cases() => new()
    {
        { "round", "opaque", new Rect(10.3, 7.6, 40, 40), WholeBrush, 0, new Color(0.9f, 0.2f, 0.35f, 1) },
        { "round", "see-through", new Rect(-12.5, 30.2, 40, 40), WholeBrush, 0, Color.White },
        { "round", "clear", new Rect(20, 20, 61.7, 33.1), WholeBrush, 0, new Color(0.1f, 0.6f, 0.95f, 0.55f) },
        { "round", "see-through", new Rect(41, -9, 40, 40), WholeBrush, 37, new Color(0.9f, 0.2f, 0.35f, 1) },
        { "solid", "see-through", new Rect(3.5, 3.5, 20, 20), WholeBrush, 0, new Color(0.3f, 0.8f, 0.4f, 1) },
        { "solid", "opaque", new Rect(30, 50, 25, 12), new Rect(0.25, 0.1, 0.5, 0.7), -200, new Color(0.3f, 0.8f, 0.4f, 0.7f) },
        { "speckled", "see-through", new Rect(-4, -4, 70, 70), WholeBrush, 0, new Color(1.4f, -0.2f, 0.5f, 0.8f) },
        { "speckled", "opaque", new Rect(5.25, 9.75, 33, 47), new Rect(0.1, 0.3, 0.8, 0.4), 90, Color.White },
        { "speckled", "clear", new Rect(50, 40, 30, 30), WholeBrush, 123.4, new Color(0.5f, 0.5f, 0.5f, 0) },
        // At the brush's own size a stamp takes its columns one for one, as a painter's stamps do.
        { "round", "see-through", new Rect(10.3, 7.6, 32, 32), WholeBrush, 0, new Color(0.9f, 0.2f, 0.35f, 1) },
        { "round", "opaque", new Rect(-9.5, 40.2, 32, 32), WholeBrush, 0, new Color(0.1f, 0.6f, 0.95f, 0.55f) },
        { "round", "clear", new Rect(47, 21, 32, 32), WholeBrush, 0, Color.White },
        { "speckled", "see-through", new Rect(20.7, 3.1, 24, 16), WholeBrush, 0, new Color(0.3f, 0.8f, 0.4f, 1) },
        { "solid", "opaque", new Rect(2.2, 50.9, 8, 8), WholeBrush, 0, new Color(0.3f, 0.8f, 0.4f, 1) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AStampPaintsTheBytesOfThePlainBlend(string brushKind, string surfaceKind, Rect area, Rect part, double degrees, Color tint)
    {
        // The last arm takes every other name, so a misspelt kind in a row would quietly run as
        // speckled, or as clear for the surface.
        var brush = brushKind switch
        {
            "round" => RoundBrush(32),
            "solid" => Solid(8, new Color(0.2f, 0.4f, 1, 1)),
            _ => Speckled(24, 16, 3),
        };
        var surface = surfaceKind switch
        {
            "opaque" => Solid(64, new Color(0.1f, 0.7f, 0.2f, 1)),
            "see-through" => Speckled(64, 64, 7),
            _ => new Texture(64, 64),
        };
        // The copy has to be taken before the stamp, as both blends must start from the same
        // bytes.
        var expected = surface.Copy();

        var covered = surface.Stamp(brush, part, area, degrees, tint);
        var reference = Reference(expected, brush, part, area, degrees, tint);

        Assert.Equal(reference, covered);
        Assert.Equal(expected.Pixels, surface.Pixels);
    }

    [Fact]
    public void StampsOfOneTintAfterAnotherPaintEachInItsOwnTint()
    {
        // One brush serves all forty stamps while the tint changes each time, so anything kept
        // from one tint and used for the next would show in the bytes.
        var brush = Speckled(16, 16, 11);
        var surface = Speckled(48, 48, 5);
        var expected = surface.Copy();
        var random = new Random(2);
        for (var i = 0; i < 40; i++)
        {
            var tint = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), i % 3 == 0 ? 1 : random.NextSingle());
            // Corners run from -10 to 50 and sides from 4 to 34 on a surface of 48, so stamps may
            // be cut by an edge or miss the surface altogether.
            var area = new Rect((random.NextDouble() * 60) - 10, (random.NextDouble() * 60) - 10, 4 + (random.NextDouble() * 30), 4 + (random.NextDouble() * 30));
            var degrees = i % 2 == 0 ? 0 : random.NextDouble() * 360;
            // Both surfaces carry their earlier stamps along, so a difference in one stamp also
            // feeds into those laid over it.
            Assert.Equal(Reference(expected, brush, WholeBrush, area, degrees, tint), surface.Stamp(brush, WholeBrush, area, degrees, tint));
        }
        Assert.Equal(expected.Pixels, surface.Pixels);
    }

    /// <summary>
    /// A painter's stroke: stamps of a round brush at its own size a pixel and a half apart, across a surface and off
    /// its edge, each opaque or see-through, over paint that is partly its own.
    /// </summary>
    [Fact]
    public void AStrokeOfStampsAtTheBrushsOwnSizePaintsTheBytesOfThePlainBlend()
    {
        var brush = RoundBrush(20);
        // Byte 43 of a row is the alpha of its pixel 10. Clearing it makes a hole inside the disc
        // whose colour bytes stay, and such a pixel must paint nothing.
        brush.Pixels[(5 * 20 * 4) + 43] = 0;
        var surface = Speckled(61, 45, 9);
        var expected = surface.Copy();
        for (var i = 0; i < 40; i++)
        {
            // Every fifth stamp is half see-through and the rest are opaque.
            var tint = i % 5 == 4 ? new Color(0.2f, 0.9f, 0.6f, 0.5f) : new Color(0.9f, 0.3f, 0.1f, 1);
            var area = new Rect(-12.3 + (i * 1.53), 30.7 - (i * 0.91), 20, 20);
            // This calls the overload without degrees, which has to match the reference at 0.
            Assert.Equal(Reference(expected, brush, WholeBrush, area, 0, tint), surface.Stamp(brush, WholeBrush, area, tint));
        }
        Assert.Equal(expected.Pixels, surface.Pixels);
    }

    /// <summary>The stamp laid pixel by pixel, each blended in single precision as it comes.</summary>
    private static PixelArea Reference(Texture target, Texture brush, Rect part, Rect area, double degrees, Color tint)
    {
        // The tint is clamped before use: 1.4 counts as 1 and -0.2 as 0.
        var clamped = new Color(Math.Clamp(tint.R, 0, 1), Math.Clamp(tint.G, 0, 1), Math.Clamp(tint.B, 0, 1), Math.Clamp(tint.A, 0, 1));
        // Brings the turn into -180 to 180, so -200 becomes 160 and whole turns become 0, which
        // takes the unturned path.
        var turn = Math.IEEERemainder(degrees, 360);
        if (turn == 0)
        {
            // Each pixel the area touches is painted, even if barely: from 10.3 and 40 wide,
            // columns 10 to 50. Cutting to the target here keeps the indices in Paint within its
            // bytes.
            var x0 = Math.Max(0, (int)Math.Floor(area.X));
            var y0 = Math.Max(0, (int)Math.Floor(area.Y));
            var x1 = Math.Min(target.Width, (int)Math.Ceiling(area.XMax));
            var y1 = Math.Min(target.Height, (int)Math.Ceiling(area.YMax));
            if (x1 <= x0 || y1 <= y0)
            {
                return PixelArea.Empty;
            }
            for (var y = y0; y < y1; y++)
            {
                var v = part.Y + ((y + 0.5 - area.Y) / area.Height * part.Height);
                var by = Math.Clamp((int)(v * brush.Height), 0, brush.Height - 1);
                for (var x = x0; x < x1; x++)
                {
                    var u = part.X + ((x + 0.5 - area.X) / area.Width * part.Width);
                    // A pixel's centre can lie just outside the area. In that example column 50
                    // gives u = 1.005, which is column 32 of a 32 wide brush, so it is clamped to
                    // 31.
                    var bx = Math.Clamp((int)(u * brush.Width), 0, brush.Width - 1);
                    Paint(target, x, y, brush, bx, by, clamped);
                }
            }
            return new PixelArea(x0, y0, x1 - x0, y1 - y0);
        }
        var radians = turn * Math.PI / 180;
        var cos = Math.Cos(radians);
        var sin = Math.Sin(radians);
        var centre = area.Center;
        // Half the width and height of the upright box around the turned area; 40 by 40 turned by
        // 37 degrees reaches about 28 each way.
        var reach = new Vec2((Math.Abs(area.Width * cos) + Math.Abs(area.Height * sin)) / 2, (Math.Abs(area.Width * sin) + Math.Abs(area.Height * cos)) / 2);
        var tx0 = Math.Max(0, (int)Math.Floor(centre.X - reach.X));
        var ty0 = Math.Max(0, (int)Math.Floor(centre.Y - reach.Y));
        var tx1 = Math.Min(target.Width, (int)Math.Ceiling(centre.X + reach.X));
        var ty1 = Math.Min(target.Height, (int)Math.Ceiling(centre.Y + reach.Y));
        if (tx1 <= tx0 || ty1 <= ty0)
        {
            return PixelArea.Empty;
        }
        for (var y = ty0; y < ty1; y++)
        {
            for (var x = tx0; x < tx1; x++)
            {
                var dx = x + 0.5 - centre.X;
                var dy = y + 0.5 - centre.Y;
                // The pixel's offset from the centre is turned back into the brush's own
                // directions and scaled, and 0.5 moves the origin from the middle to a corner.
                var u = (((dx * cos) + (dy * sin)) / area.Width) + 0.5;
                var v = ((-(dx * sin) + (dy * cos)) / area.Height) + 0.5;
                // The upright box is larger than the turned area, so its corners fall outside the
                // brush and are skipped, not clamped.
                if (u < 0 || u >= 1 || v < 0 || v >= 1)
                {
                    continue;
                }
                var bx = Math.Clamp((int)((part.X + (u * part.Width)) * brush.Width), 0, brush.Width - 1);
                var by = Math.Clamp((int)((part.Y + (v * part.Height)) * brush.Height), 0, brush.Height - 1);
                Paint(target, x, y, brush, bx, by, clamped);
            }
        }
        // The whole box is reported, including the skipped corners.
        return new PixelArea(tx0, ty0, tx1 - tx0, ty1 - ty0);
    }

    private static void Paint(Texture target, int x, int y, Texture brush, int bx, int by, Color tint)
    {
        // Rows are stored from the top while y counts from the bottom, so y = 0 on a surface 64
        // high is row 63. The brush is read the same way.
        var pixel = target.Pixels.AsSpan((((target.Height - 1 - y) * target.Width) + x) * 4, 4);
        var from = brush.Pixels.AsSpan((((brush.Height - 1 - by) * brush.Width) + bx) * 4, 4);
        var a = from[3] / 255f * tint.A;
        // Without this a brush pixel of no alpha but with colour left in its bytes would still add
        // that colour.
        if (a <= 0)
        {
            return;
        }
        var keep = 1 - a;
        // The brush's colour is taken as already multiplied by its alpha, so only the tint scales
        // it. With a tint of red 1 and alpha 0.5, an opaque brush pixel of 200 over 100 gives 100
        // + 50 = 150.
        pixel[0] = (byte)MathF.Round((from[0] * tint.R * tint.A) + (pixel[0] * keep));
        pixel[1] = (byte)MathF.Round((from[1] * tint.G * tint.A) + (pixel[1] * keep));
        pixel[2] = (byte)MathF.Round((from[2] * tint.B * tint.A) + (pixel[2] * keep));
        pixel[3] = (byte)MathF.Round((a * 255) + (pixel[3] * keep));
    }
}
