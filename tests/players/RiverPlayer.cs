using Zarn.Rook;

namespace Pello.Players;

/// <summary>Plays the river game as a tour shows it.</summary>
public sealed class RiverPlayer() : ArcadePlayer(RiverCatalogue.Id, static () => Each(new RiverBot(0.6).Frame));
