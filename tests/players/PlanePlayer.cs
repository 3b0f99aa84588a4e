using Zarn.Rook;

namespace Pello.Players;

/// <summary>Plays the plane game as a tour shows it.</summary>
public sealed class PlanePlayer() : ArcadePlayer(PlaneCatalogue.Id, static () => new PlaneBot(0.25) is var bot ? (bot.Frame, bot.Lift) : default);
