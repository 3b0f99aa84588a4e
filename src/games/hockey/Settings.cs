using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>The hockey scene's settings, filled by the scene; it makes itself known to the others when created.</summary>
public sealed class Settings : Component
{
    public GameSettings gameSettings = new();

    public PuckSettings puckSettings = new();

    public ConveyorSettings conveyorSettings = new();

    public UIObjects uiObjects = new();

    public ObjectsGame objectsGame = new();

    public GameSettings GetGameSettings() => gameSettings;

    public PuckSettings GetPuckSettings() => puckSettings;

    public ConveyorSettings GetConveyorSettings() => conveyorSettings;

    public UIObjects GetUiObjects() => uiObjects;

    public ObjectsGame GetObjectGame() => objectsGame;

    protected override void OnCreated() => ObjectRiferences.settings = this;
}
