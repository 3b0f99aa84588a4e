/*
 * Checks the geometry of ShapeOutline on a plain rounded square and on the game's own shapes.
 * Offset moves the edges and returns an outline with new corners, Trace turns the corners into
 * points, and Spaced picks evenly parted points from those. Coordinates have y running down, so
 * clockwise on the screen is top, right, bottom, left.
 */
using System.Linq;
using Minigames.Forms.Scripts.Outline;
using Pello.Engine;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>The outline every picture of a shape is made from: its true offsets and the points along it.</summary>
[Collection(SharedStatics.Name)]
public sealed class OutlineTests
{
    private static ShapeOutline RoundedSquare(double half, double radius) => new(
    [
        new Corner(new Vec2(-half, -half), radius),
        new Corner(new Vec2(half, -half), radius),
        new Corner(new Vec2(half, half), radius),
        new Corner(new Vec2(-half, half), radius),
    ]);

    /// <summary>
    /// The square has half-side 100 and rounding 10. An offset of 18 gives 118 and 28, and -5 gives
    /// 95 and 5; -11 gives 89, but the rounding stops at 0 instead of reaching -1.
    /// </summary>
    [Theory]
    [InlineData(18, 118, 28)]
    [InlineData(-11, 89, 0)]
    [InlineData(-5, 95, 5)]
    public void AnOffsetMovesEveryEdgeAndGrowsOrShrinksTheRoundingOfItsCorners(double distance, double corner, double radius)
    {
        var grown = RoundedSquare(100, 10).Offset(distance);
        Assert.All(grown.Corners, c => Assert.Equal(radius, c.Radius, 9));
        Assert.Equal(corner, grown.Corners[1].Point.X, 9);
        Assert.Equal(-corner, grown.Corners[1].Point.Y, 9);
    }

    [Fact]
    public void AnInwardCornerSharpensAsTheOutlineGrowsAndRoundsAsItShrinks()
    {
        var star = ShapeOutlines.Of(ShapeKind.Star);
        var inner = star.Corners[1].Radius;
        // An inward corner goes the other way from an outward one: growing takes from its radius,
        // down to 0 at the least, and shrinking adds to it.
        Assert.Equal(0, star.Offset(18).Corners[1].Radius);
        Assert.Equal(inner + 11, star.Offset(-11).Corners[1].Radius, 9);
    }

    [Fact]
    public void CornersGivenAnticlockwiseAreTurnedRoundSoEveryOutlineRunsClockwiseOnTheScreen()
    {
        var turned = new ShapeOutline([new Corner(new Vec2(0, 0), 0), new Corner(new Vec2(0, 10), 0), new Corner(new Vec2(10, 10), 0)]);
        // The corners given run down and then right, which is anticlockwise, so they are reversed
        // and the last one given comes first.
        Assert.Equal(new Vec2(10, 10), turned.Corners[0].Point);
        var top = ShapeOutline.Spaced(ShapeOutlines.Of(ShapeKind.Circle).Trace(), 4);
        // Four points on the circle lie a quarter apart: after the first come right, bottom and
        // left.
        Assert.True(top[1].X > 200 && top[2].Y > 200 && top[3].X < -200, string.Join(" ", top));
    }

    [Theory]
    [InlineData(ShapeKind.Circle)]
    [InlineData(ShapeKind.Semicircle)]
    [InlineData(ShapeKind.Star)]
    [InlineData(ShapeKind.Triangle)]
    public void SixteenSlotsLieAnEqualWayApartAlongTheOutlineAndTheOutlineFitsItsBox(ShapeKind kind)
    {
        var outline = ShapeOutlines.Of(kind);
        var traced = outline.Trace();
        var slots = ShapeOutline.Spaced(traced, 16);
        var gap = ShapeOutline.Length(traced) / 16;
        Assert.Equal(16, slots.Count);
        // The gap is measured along the outline but the distance straight, so a pair round a
        // corner comes out shorter, and the lower bound leaves room for that. The remainder by 16
        // closes the ring from slot 15 to slot 0.
        Assert.All(Enumerable.Range(0, 16), i => Assert.InRange(Vec2.Distance(slots[i], slots[(i + 1) % 16]), gap * 0.6, gap * 1.001));
        var box = outline.Bounds;
        Assert.True(box.Width <= ShapeOutlines.Box + 1e-6 && box.Height <= ShapeOutlines.Box + 1e-6, box.ToString());
        Assert.Equal(0, box.Center.X, 6);
        Assert.Equal(0, box.Center.Y, 6);
    }
}
