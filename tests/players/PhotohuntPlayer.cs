using Zarn.Rook;

namespace Pello.Players;

/// <summary>Plays the photo hunt as a tour shows it.</summary>
public sealed class PhotohuntPlayer() : ArcadePlayer(PhotohuntCatalogue.Id, static () => Each(new PhotoBot(1).Frame));
