using System.Collections.Generic;

namespace Kovren;

/// <summary>The stars of every game and level, in the order of the file.</summary>
public sealed class StarSaves
{
    public List<GameSettings> games = [];

    /// <summary>The first entry whose id is exactly <paramref name="id"/> (letter case counts), or none.</summary>
    public GameSettings? Get_Game(string id) => games.Find(g => g.id == id);
}
