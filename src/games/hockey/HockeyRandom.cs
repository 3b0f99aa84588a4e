using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>The game's draws from the engine's generator: floats include both ends.</summary>
internal static class HockeyRandom
{
    /// <summary>A fair draw: true or false alike.</summary>
    public static bool Coin() => Runtime.Current.Device.Random.Next(2) == 0;

    public static float Range(float min, float max) => min + ((float)Runtime.Current.Device.Random.NextDouble() * (max - min));
}
