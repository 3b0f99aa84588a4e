using Project;

namespace Letters;

/// <summary>The letters game in the catalogue: two entries share its scene, the main one and the English alphabet's.</summary>
public static class LettersCatalogue
{
    public const string Id = "game_letters";

    /// <summary>The English alphabet's entry, whatever the app's language.</summary>
    public const string EnglishId = "Letters_en";

    public static GameCatalogue<LettersDiffucultySettings> Game { get; } = new(Id, new AppScene(LettersScene.Name, LettersScene.Build));

    /// <summary>Its tuning holds the English alphabet, not the app's language.</summary>
    public const string EnglishTuningPath = "games/letters/tuning_en";

    public static GameCatalogue<LettersDiffucultySettings> English { get; } = new(EnglishId, Game.Scene, EnglishTuningPath);
}
