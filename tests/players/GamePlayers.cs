using System;
using System.Collections.Generic;
using Pello.Testing;
using Zarn.Rook;

namespace Pello.Players;

/// <summary>The scripted player of every game built, by catalogue entry.</summary>
public static class GamePlayers
{
    public static IReadOnlyList<GamePlayer> All { get; } =
    [
        new ArcadePlayer(BeesCatalogue.Id, static () => Each(new BeeBot(0.6).Frame)),
        new ArcadePlayer(ButterfliesCatalogue.Id, static () => Each(new ButterflyBot(1).Frame), static () => vq_butterfliesGameRules.Instance is { } rules && ButterflyBot.Answerable(rules)),
        new ArcadePlayer(LogsCatalogue.Id, static () => Each(new LogBot(0.8).Frame)),
        new ArcadePlayer(RiverCatalogue.Id, static () => Each(new RiverBot(0.6).Frame)),
        new ArcadePlayer(PlaneCatalogue.Id, static () => new PlaneBot(0.25) is var bot ? (bot.Frame, bot.Lift) : default),
        new ArcadePlayer(PhotohuntCatalogue.Id, static () => Each(new PhotoBot(1).Frame)),
        new NumbersPlayer(),
        new ShapesPlayer(),
        new GalleryPlayer(),
        new JigsawPlayer(),
    ];

    /// <summary>The player of the catalogue entry <paramref name="id"/>, or none when no player knows that game.</summary>
    public static GamePlayer? For(string id)
    {
        foreach (var player in All)
        {
            if (player.Id == id)
            {
                return player;
            }
        }
        return null;
    }

    /// <summary>A bot that only plays frames: it holds no finger down across a tap of the pause button.</summary>
    private static (Action<Hands> Frame, Action<Hands> BeforePause) Each(Action<Hands> frame) => (frame, static _ => { });
}
