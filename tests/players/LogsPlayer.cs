using Zarn.Rook;

namespace Pello.Players;

/// <summary>Plays the logs game as a tour shows it.</summary>
public sealed class LogsPlayer() : ArcadePlayer(LogsCatalogue.Id, static () => Each(new LogBot(0.8).Frame));
