using Games.PelloBerries;

namespace Pello.Players;

/// <summary>Plays the berry game with the berry bot.</summary>
public sealed class BerriesPlayer() : RoundPlayer(BerriesCatalogue.Id, static () => new BerryBot(0.8, 8).Frame);
