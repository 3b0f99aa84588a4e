/*
 * Builds a fresh record in memory on each call; SavesController writes it when the stored one
 * cannot be read.
 */
namespace Kovren;

/// <summary>The star-saves record of a first run: the app's 18 games in the fixed order, every level at 0 stars.</summary>
public static class DefaultSavesCreator
{
    private const int TimedGameMaxStars = 5;

    public static StarSaves Get_DefaultSaves()
    {
        var saves = new StarSaves();
        // GetValues sorts by number, so the numbers in ScenesInfo set the order of the entries.
        foreach (var game in System.Enum.GetValues<ScenesInfo>())
        {
            var (levels, maxStars) = LevelsOf(game);
            var entry = new GameSettings { id = game.ToString() };
            for (var i = 0; i < levels; i++)
            {
                entry.levels.Add(new LevelSettings { id = i, stars = 0, maxStars = maxStars });
            }
            saves.games.Add(entry);
        }
        return saves;
    }

    /// <summary>
    /// A game with no case of its own falls to the last one: one level of up to 5 stars. By
    /// contrast, game_letters gets 33 levels of 3, at most 99 stars.
    /// </summary>
    private static (int Levels, int MaxStars) LevelsOf(ScenesInfo game) => game switch
    {
        ScenesInfo.game_forms => (10, 1),
        ScenesInfo.game_letters => (33, 3),
        ScenesInfo.game_letters_en => (26, 3),
        ScenesInfo.game_numerals => (9, 3),
        ScenesInfo.fireplace_details or ScenesInfo.fireplace_common or ScenesInfo.fireplace_toys => (1, 1),
        _ => (1, TimedGameMaxStars),
    };
}
