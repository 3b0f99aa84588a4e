using Project;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The shapes game in the catalogue: its scene as the app registers it, and its tuning, the built-in defaults,
/// given to its entry (the rounds do not depend on it). The entry itself is the game's line in the app's catalogue
/// data ("game_forms", its cover and its endless session records).
/// </summary>
public static class ShapesCatalogue
{
    public const string Id = FormsGameController.GameId;

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<FormsDiffucultySettings> Game { get; } = new(Id, new AppScene(ShapesScene.Name, ShapesScene.Build));
}
