using Games.PelloDumplings;

namespace Pello.Players;

/// <summary>Plays the dumpling game with the dumpling bot.</summary>
public sealed class DumplingsPlayer() : RoundPlayer(DumplingsCatalogue.Id, static () => new DumplingBot(0.7, 8).Frame);
