using Zarn.Rook;

namespace Pello.Players;

/// <summary>Plays the butterflies game as a tour shows it.</summary>
public sealed class ButterfliesPlayer() : ArcadePlayer(ButterfliesCatalogue.Id, static () => Each(new ButterflyBot(1).Frame), static () => vq_butterfliesGameRules.Instance is { } rules && ButterflyBot.Answerable(rules));
