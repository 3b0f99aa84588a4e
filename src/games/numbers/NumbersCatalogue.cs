using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The numbers game in the catalogue: its scene as the app registers it, and its tuning asset, read from the
/// content folder ("games/numbers/tuning.json") and given to its catalogue entry. The entry itself is the game's
/// line in the app's catalogue data.
/// </summary>
public static class NumbersCatalogue
{
    public const string Id = NumbersScene.Name;

    public const string TuningPath = "games/numbers/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<NumeralsDiffucultySettings> Game { get; } = new(Id, new AppScene(NumbersScene.Name, NumbersScene.Build), TuningPath);
}
