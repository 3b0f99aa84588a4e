using Pello.Engine;

namespace Games.FruitRain;

/// <summary>One kind of thrown object: its drawing (and halves, when it has them), what a cut reports, its splat's colour, and its glow's.</summary>
internal sealed record FruitKind(string Name, string Art, int Score, Color Splat, bool Halves = true, Color? Glow = null);
