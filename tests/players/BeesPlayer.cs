using Zarn.Rook;

namespace Pello.Players;

/// <summary>Plays the bees game as a tour shows it.</summary>
public sealed class BeesPlayer() : ArcadePlayer(BeesCatalogue.Id, static () => Each(new BeeBot(0.6).Frame));
