namespace Zarn.Rook;

/// <summary>One kind of butterfly as authored: the wings it shows, what it wears and carries, its type and its reward.</summary>
internal sealed record ButterflyKind(string Name, string Wings, vq_butterfly.TButterfly Type, int Reward, string Hat = "hat_none", string Cargo = "cargo_none");
