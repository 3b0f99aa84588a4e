namespace Games.PelloMusic;

/// <summary>The rhythm scene's components that others reach: each writes itself here when it is created; a new scene overwrites them.</summary>
public static class ObjectRefernces
{
    public static GameManager? gameManager;

    public static SoundsController? soundsController;

    public static BonusSoundsSource? bonusSoundsSource;
}
