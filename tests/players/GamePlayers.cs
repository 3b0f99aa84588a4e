using System;
using System.Collections.Generic;
using System.Linq;

namespace Pello.Players;

/// <summary>The scripted player of every game built, by catalogue entry: each a <see cref="GamePlayer"/> of its own type here, found by that type.</summary>
public static class GamePlayers
{
    public static IReadOnlyList<GamePlayer> All { get; } =
    [
        .. typeof(GamePlayer).Assembly.GetTypes()
            .Where(static t => t.IsSubclassOf(typeof(GamePlayer)) && !t.IsAbstract)
            .OrderBy(static t => t.Name, StringComparer.Ordinal)
            .Select(static t => (GamePlayer)Activator.CreateInstance(t)!),
    ];

    /// <summary>The player of the catalogue entry <paramref name="id"/>, or none when no player knows that game.</summary>
    public static GamePlayer? For(string id) => All.FirstOrDefault(player => player.Id == id);
}
