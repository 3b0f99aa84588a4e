/*
 * Checks TextureMasking.CopyMasked, which writes paint weighted by a mask's alpha into a third
 * texture and marks what it wrote as changed. Two tests use pictures small enough to work out by
 * hand, and the last recomputes each byte by formula over random paint. A pixel is four bytes with
 * alpha last; the byte array starts at the top row, while y counts from the bottom.
 */
using System;
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>A paint surface seen through a mask.</summary>
public sealed class TextureMaskingTests
{
    [Fact]
    public void PaintShowsWhereTheMaskIsOpaqueFadesWhereItIsHalfAndGoesWhereItIsClear()
    {
        var paint = new Texture(3, 1);
        paint.Fill(Color.Hex("#FF0000"));
        var mask = new Texture(3, 1);
        mask.SetPixel(0, 0, Color.White);
        mask.SetPixel(1, 0, Color.White.WithAlpha(0.5f));
        var shown = new Texture(3, 1);
        shown.Fill(Color.White);
        var version = shown.Version;

        TextureMasking.CopyMasked(paint, mask, shown);

        Assert.Equal(new Color(1, 0, 0, 1), shown.GetPixel(0, 0));
        // Byte 7 is the middle pixel's alpha and byte 4 its red. Half alpha is stored as 128, and
        // (255 * 128 + 127) / 255 = 128, so colour is scaled down together with alpha.
        Assert.Equal(128, shown.Pixels[7]);
        Assert.Equal(shown.Pixels[7], shown.Pixels[4]);
        Assert.Equal(Color.Clear, shown.GetPixel(2, 0));
        Assert.True(shown.Version > version);
        Assert.Throws<ArgumentException>(() => TextureMasking.CopyMasked(paint, new Texture(2, 1), shown));
    }

    [Fact]
    public void ACopyOverAnAreaChangesOnlyThatAreaAndMarksOnlyIt()
    {
        // Rows count from the bottom: the area is the top right pixel of a 2 x 2 picture.
        var paint = new Texture(2, 2);
        paint.Fill(Color.Hex("#FF0000"));
        var mask = new Texture(2, 2);
        mask.Fill(Color.White);
        var shown = new Texture(2, 2);
        var version = shown.Version;

        // The area reaches past the picture and is cut to the single pixel (1, 1), which is also
        // the area that has to be marked.
        TextureMasking.CopyMasked(paint, mask, shown, new PixelArea(1, 1, 5, 5));

        Assert.Equal(new Color(1, 0, 0, 1), shown.GetPixel(1, 1));
        Assert.Equal([Color.Clear, Color.Clear, Color.Clear], [shown.GetPixel(0, 0), shown.GetPixel(1, 0), shown.GetPixel(0, 1)]);
        Assert.Equal(new PixelArea(1, 1, 1, 1), shown.ChangedSince(version));
    }

    /// <summary>
    /// A mask of clear and opaque stretches with soft edges and speckles, over random paint some of it clear: each
    /// pixel of the area is the paint weighted by the mask's alpha, rounded, and clear where either is clear.
    /// </summary>
    [Fact]
    public void EveryPixelIsThePaintWeightedByTheMasksShare()
    {
        const int Width = 53, Height = 9;
        var random = new Random(4);
        var paint = new Texture(Width, Height);
        random.NextBytes(paint.Pixels);
        // Steps over seven pixels at a time and clears only the alpha, so leftover random colour
        // under clear paint must still come out as zero.
        for (var i = 3; i < paint.Pixels.Length; i += 28)
        {
            paint.Pixels[i] = 0;
        }
        var mask = new Texture(Width, Height);
        for (var p = 0; p < Width * Height; p++)
        {
            var x = p % Width;
            // By column: 0 to 10 clear, 11 to 29 opaque, 30 half, 31 to 43 random, 44 to 52
            // opaque.
            mask.Pixels[(p * 4) + 3] = x < 11 ? (byte)0 : x < 30 ? (byte)255 : x == 30 ? (byte)128 : x < 44 ? (byte)random.Next(256) : (byte)255;
        }
        var shown = new Texture(Width, Height);
        random.NextBytes(shown.Pixels);
        var before = (byte[])shown.Pixels.Clone();
        var area = new PixelArea(2, 1, 50, 7);

        TextureMasking.CopyMasked(paint, mask, shown, area);

        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (((Height - 1 - y) * Width) + x) * 4;
                // XMax and YMax are exclusive: columns 2 to 51 and rows 1 to 7 are written,
                // leaving a border that must keep its random bytes.
                var inside = x >= area.X && x < area.XMax && y >= area.Y && y < area.YMax;
                var a = mask.Pixels[i + 3];
                for (var c = 0; c < 4; c++)
                {
                    // Adding 127 rounds to the nearest: 201 * 128 = 25728 gives 101, where plain
                    // division would give 100.
                    var expected = !inside ? before[i + c] : a == 0 || paint.Pixels[i + 3] == 0 ? 0 : ((paint.Pixels[i + c] * a) + 127) / 255;
                    Assert.True(expected == shown.Pixels[i + c], $"pixel ({x}, {y}) byte {c}: {shown.Pixels[i + c]}, not {expected}");
                }
            }
        }
    }
}
