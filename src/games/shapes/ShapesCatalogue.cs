using Project;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The shapes game in the catalogue: its scene as the app registers it, and its tuning asset given to its entry.
/// The entry itself is the game's line in the app's catalogue data ("game_forms", its cover and its endless
/// session records).
/// </summary>
public static class ShapesCatalogue
{
    public const string Id = FormsGameController.GameId;

    /// <summary>The scene the app registers for the game.</summary>
    public static AppScene Scene { get; } = new(ShapesScene.Name, ShapesScene.Build);

    /// <summary>Gives the game's entry its tuning when it has none; the rounds do not depend on it.</summary>
    public static void Attach(Game? entry)
    {
        if (entry is { id: Id, specificSettings: null })
        {
            entry.specificSettings = new FormsDiffucultySettings();
        }
    }
}
