namespace Zarn.Rook;

/// <summary>
/// One kind of bee as authored: taps it takes, its reward and effect, what it wears and holds, its flight time,
/// and for a special bee the halo drawn behind it, which also trails twinkles.
/// </summary>
internal sealed record BeeKind(
    string Name,
    int Health,
    int Reward,
    vq_beeTapper.beeEffects Effect,
    string Hat,
    string Cargo,
    float FlightSeconds,
    string? Halo = null);
