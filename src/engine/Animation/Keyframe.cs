namespace Pello.Engine;

/// <summary>
/// A point of a <see cref="Curve"/>: a value at a time, with the slopes (value per second) it leaves on either
/// side. An infinite slope holds the previous value until the next key, for stepped curves.
/// </summary>
public readonly record struct Keyframe(double Time, double Value, double InTangent = 0, double OutTangent = 0)
{
    /// <summary>A key whose segment after it holds its value until the next key.</summary>
    public static Keyframe Step(double time, double value) => new(time, value, double.PositiveInfinity, double.PositiveInfinity);
}
