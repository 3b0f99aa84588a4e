using Pello.Engine;

namespace Games.FruitRain;

/// <summary>The game's draws from the engine's generator: floats include both ends, integers exclude the upper one.</summary>
internal static class FruitRandom
{
    public static double Range(double min, double max) => min + (Runtime.Current.Device.Random.NextDouble() * (max - min));

    public static int Below(int count) => Runtime.Current.Device.Random.Next(count);
}
