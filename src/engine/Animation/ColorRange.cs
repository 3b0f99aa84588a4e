namespace Pello.Engine;

/// <summary>Two colours between which a random blend is picked, such as a particle's start colour.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    /// <summary>A blend of <see cref="Min"/> and <see cref="Max"/> from the device's random source.</summary>
    public Color Pick() => Min == Max ? Min : Color.Lerp(Min, Max, Runtime.Current.Device.Random.NextDouble());
}
