using System.Collections.Generic;

namespace Kovren;

/// <summary>One game's levels in the star-saves file.</summary>
public sealed class GameSettings
{
    /// <summary>The game's name from <see cref="ScenesInfo"/>, its scene's name but for "game_letters_en".</summary>
    public string id = string.Empty;

    public List<LevelSettings> levels = [];

    public int Get_EarnedStarsInAllLevels()
    {
        var sum = 0;
        foreach (var level in levels)
        {
            sum += level.stars;
        }
        return sum;
    }

    public int Get_SummOfMaxStarsInAllLevels()
    {
        var sum = 0;
        foreach (var level in levels)
        {
            sum += level.maxStars;
        }
        return sum;
    }
}
