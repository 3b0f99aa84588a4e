using Microsoft.Xna.Framework;
using Pello.Desktop.Rendering;
using Xunit;

namespace Pello.Desktop.Tests;

public sealed class PaintedTilesTests
{
    private const int Width = 512;
    private const int Height = 384;

    /// <summary>
    /// Clouds high up, a dot on a tile's edge and hills along the bottom, as a scrolling backdrop's picture holds
    /// them: every texel within the sampling margin of paint lies in exactly one rectangle, and the clear sky between
    /// the clouds and the hills in none.
    /// </summary>
    [Fact]
    public void EveryTexelNearPaintLiesInOneRectangleAndTheClearSkyInNone()
    {
        var rgba = new byte[Width * Height * 4];
        Paint(rgba, new Rectangle(40, 20, 50, 30));
        Paint(rgba, new Rectangle(300, 40, 100, 25));
        // The last column of a tile and the first row of another: the tiles beside and above are needed too.
        Paint(rgba, new Rectangle(63, 128, 1, 1));
        Paint(rgba, new Rectangle(0, 260, Width, Height - 260));
        var tiles = Find(rgba, Width, Height);
        Assert.NotEmpty(tiles);
        var painted = PaintedArea.Of(rgba, Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var holding = 0;
                foreach (var r in tiles)
                {
                    holding += r.Contains(x, y) ? 1 : 0;
                }
                Assert.True(holding <= 1, $"texel ({x}, {y}) lies in {holding} rectangles");
                if (NearPaint(rgba, x, y))
                {
                    Assert.True(holding == 1, $"texel ({x}, {y}) beside paint lies in no rectangle");
                }
            }
        }
        foreach (var r in tiles)
        {
            Assert.False(r.Intersects(new Rectangle(0, 160, Width, 64)), $"{r} covers the clear sky");
        }
        Assert.True(Area(tiles) < 0.85 * painted.Width * painted.Height);
    }

    [Theory]
    [InlineData("painted all over", Width, Height)]
    [InlineData("too small to tile", 200, 200)]
    [InlineData("dots in tiles set as a chequerboard", Width, Height)]
    [InlineData("clear", Width, Height)]
    public void APictureBestDrawnWholeHasNoRectangles(string picture, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        switch (picture)
        {
            case "painted all over":
                Paint(rgba, new Rectangle(0, 0, width, height), width);
                break;
            case "too small to tile":
                Paint(rgba, new Rectangle(0, 0, 20, 20), width);
                Paint(rgba, new Rectangle(180, 180, 20, 20), width);
                break;
            case "dots in tiles set as a chequerboard":
                // No two marked tiles of a row touch, nor two of a column: a rectangle a tile, more than are kept.
                for (var ty = 0; ty < height / PaintedTiles.TileTexels; ty++)
                {
                    for (var tx = ty % 2; tx < width / PaintedTiles.TileTexels; tx += 2)
                    {
                        Paint(rgba, new Rectangle((tx * PaintedTiles.TileTexels) + 10, (ty * PaintedTiles.TileTexels) + 10, 1, 1), width);
                    }
                }
                break;
        }
        Assert.Empty(Find(rgba, width, height));
    }

    private static Rectangle[] Find(byte[] rgba, int width, int height)
    {
        var tiles = new PaintedTiles();
        tiles.Find(rgba, width, height, PaintedArea.Of(rgba, width, height));
        return tiles.Rectangles.ToArray();
    }

    private static void Paint(byte[] rgba, Rectangle area, int width = Width)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                rgba[(((y * width) + x) * 4) + 3] = 200;
            }
        }
    }

    /// <summary>Whether a texel within the sampling margin of (<paramref name="x"/>, <paramref name="y"/>) holds paint.</summary>
    private static bool NearPaint(byte[] rgba, int x, int y)
    {
        const int margin = PaintedArea.SampledMargin;
        for (var dy = -margin; dy <= margin; dy++)
        {
            for (var dx = -margin; dx <= margin; dx++)
            {
                var (px, py) = (x + dx, y + dy);
                if (px >= 0 && py >= 0 && px < Width && py < Height && rgba[(((py * Width) + px) * 4) + 3] != 0)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static long Area(Rectangle[] tiles)
    {
        long sum = 0;
        foreach (var r in tiles)
        {
            sum += (long)r.Width * r.Height;
        }
        return sum;
    }
}
