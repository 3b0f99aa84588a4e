namespace Kovren;

/// <summary>The games of the star-saves file, in the file's order; the file stores the names, never the numbers.</summary>
public enum ScenesInfo
{
    fireplace_details = 0,
    PelloBerries = 1,
    game_photohunt = 2,
    game_forms = 3,
    game_letters = 4,
    game_letters_en = 5,
    game_numerals = 6,
    game_fruit_rain = 7,
    fireplace_common = 8,
    fireplace_toys = 9,
    game_airplane = 10,
    PelloHockey = 11,
    game_bees = 12,
    PelloMusic = 13,
    PelloDumplings = 14,
    game_river = 15,
    game_butterflies = 16,
    game_logs = 17,
}
