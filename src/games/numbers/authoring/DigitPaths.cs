using System.Collections.Generic;
using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// Where a digit's tracing slots lie, in the order the digit is written (the guide's <c>data-points</c>), and where
/// its lollipop's stick meets it (the syrup digit's <c>data-stick</c>): file units of the digit's 400 x 520 box,
/// y down, read from the digits' drawing.
/// </summary>
internal static class DigitPaths
{
    /// <summary>The middle of a digit's box, which sits on the digit's place.</summary>
    public static readonly Vec2 BoxMiddle = new(200, 260);

    public static string Band(int digit) => Id(digit, "band");

    public static string Guide(int digit) => Id(digit, "guide");

    public static string Full(int digit) => Id(digit, "full");

    /// <summary>The slots of <paramref name="digit"/> in tracing order; none when the drawing lacks them.</summary>
    public static IReadOnlyList<Vec2> Slots(int digit) => VectorArt.Load(NumbersArt.Digits)?.PointsOf(Guide(digit), "data-points") ?? [];

    /// <summary>Where the stick meets <paramref name="digit"/>: the bottom middle of its box when the drawing does not say.</summary>
    public static Vec2 Stick(int digit) =>
        VectorArt.Load(NumbersArt.Digits)?.PointsOf(Full(digit), "data-stick") is [var stick] ? stick : new Vec2(BoxMiddle.X, 2 * BoxMiddle.Y);

    /// <summary>A point of the box in the digit's own world units, from its middle.</summary>
    public static Vec3 Local(Vec2 file) => new((file.X - BoxMiddle.X) / NumbersArt.UnitsPerWorld, (BoxMiddle.Y - file.Y) / NumbersArt.UnitsPerWorld, 0);

    private static string Id(int digit, string piece) => "digit_" + digit.ToString(Device.Invariant) + "_" + piece;
}
