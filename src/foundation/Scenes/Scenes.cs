using System.Text.Json.Serialization;

namespace Tolvo;

/// <summary>
/// The app's scenes; a value's name is its scene's name. None, MainMenu and HomeADSBox share −1, which stands for
/// a name that is no scene of this list, so never take the name of a −1 value as a scene's name. Values 2 to 9
/// name no scene.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<Scenes>))]
public enum Scenes
{
    None = -1,
    MainMenu = -1,
    HomeADSBox = -1,
    InitScene = 0,
    RateMeScene = 1,
    SelectGame = 10,
    fireplace_details = 11,
    PelloBerries = 12,
    game_photohunt = 13,
    game_forms = 14,
    game_letters = 15,
    game_numerals = 16,
    game_fruit_rain = 17,
    fireplace_common = 18,
    fireplace_toys = 19,
    game_bees = 20,
    game_logs = 21,
    game_airplane = 22,
    game_butterflies = 23,
    PelloDumplings = 24,
    PelloHockey = 25,
    PelloMusic = 26,
    game_river = 27,
    game_puzzles2 = 28,
}
