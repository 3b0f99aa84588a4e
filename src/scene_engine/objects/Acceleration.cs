using Pello.Engine;

namespace Vyr.Objects;

/// <summary>
/// The device's acceleration as the tilt gesture reads it. A desktop has none: it reads as upright, (0, -1, 0),
/// and a press of the left arrow key stands in, for its frame, for a tilt to the left, (-0.8, -0.6, 0).
/// </summary>
public static class Acceleration
{
    public static readonly Vec3 Upright = new(0, -1, 0);

    public static readonly Vec3 TiltedLeft = new(-0.8, -0.6, 0);

    public static Vec3 Current => Input.KeyPressed(Key.Left) ? TiltedLeft : Upright;
}
