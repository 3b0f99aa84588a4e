using Pello.Engine;

namespace Tolvo.Tests;

/// <summary>Reading a rendered picture: a pixel compared with the colour it should have.</summary>
internal static class Pixels
{
    /// <summary><paramref name="expected"/> when the pixel at <paramref name="at"/> (screen units, y up) is within a tolerance of it, else the pixel, so a failure shows the colour found.</summary>
    public static Color Near(this Texture frame, Vec2 at, Color expected, float tolerance = 0.06f)
    {
        var c = frame.GetPixel((int)at.X, (int)at.Y);
        var close = System.Math.Abs(c.R - expected.R) < tolerance && System.Math.Abs(c.G - expected.G) < tolerance && System.Math.Abs(c.B - expected.B) < tolerance;
        return close ? expected : c;
    }
}
