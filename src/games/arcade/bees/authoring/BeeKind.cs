namespace Zarn.Rook;

/// <summary>One kind of bee as authored: taps it takes, its reward and effect, what it wears and holds, and its flight time.</summary>
internal sealed record BeeKind(
    string Name,
    int Health,
    int Reward,
    vq_beeTapper.beeEffects Effect,
    string Hat,
    string Cargo,
    float FlightSeconds,
    bool Sparkles = false);
