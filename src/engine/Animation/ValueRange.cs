namespace Pello.Engine;

/// <summary>A span of values from which a random one is picked, such as a particle's start size.</summary>
public readonly record struct ValueRange(double Min, double Max)
{
    /// <summary>A range that always gives <paramref name="value"/>.</summary>
    public static ValueRange Of(double value) => new(value, value);

    public static implicit operator ValueRange(double value) => Of(value);

    /// <summary>A value between <see cref="Min"/> and <see cref="Max"/> from the device's random source.</summary>
    public double Pick() => Min == Max ? Min : Min + ((Max - Min) * Runtime.Current.Device.Random.NextDouble());
}
