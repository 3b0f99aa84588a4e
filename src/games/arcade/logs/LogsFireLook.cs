using Pello.Engine;

namespace Zarn.Rook;

/// <summary>What the fire shows when a log lands in it: sparks for a bad log, which it wants, and a puff of smoke for any other.</summary>
public sealed class LogsFireLook : Component
{
    public Template? sparks;

    public Template? smoke;

    /// <summary>Where both appear: over the flames (world).</summary>
    public Vec3 burstPlace;

    public void Sparks() => sparks?.Instantiate(burstPlace, 0);

    public void Smoke() => smoke?.Instantiate(burstPlace, 0);
}
