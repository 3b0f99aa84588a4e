namespace Games.PelloHockey;

/// <summary>
/// The hockey scene's components, each written here by the component itself when it is created and read by the
/// others from their first frame on. Nothing clears them when the scene ends: the next scene overwrites them.
/// </summary>
public static class ObjectRiferences
{
    public static GamaeManager? gamaeManager;

    public static Settings? settings;

    public static PelloAnimationController? pelloAnimationController;

    public static ConveyorController? conveyorController;

    public static SoundController? soundController;

    public static PelloSoundController? pelloSoundController;

    public static WallsSoundController? wallsSoundController;

    public static BonusSoundsSource? bonusSoundsSource;

    public static PenguinController? penguinController;
}
