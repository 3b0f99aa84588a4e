namespace Pello.Engine;

/// <summary>What every source is heard through: the master volume and the global pause.</summary>
public static class AudioListener
{
    /// <summary>The master volume, 0 to 1.</summary>
    public static double Volume
    {
        get => AudioSystem.Of().ListenerVolume;
        set => AudioSystem.Of().ListenerVolume = value;
    }

    /// <summary>Holds every source but those that ignore the listener's pause; held sounds keep their place and still count as playing.</summary>
    public static bool Pause
    {
        get => AudioSystem.Of().ListenerPaused;
        set => AudioSystem.Of().ListenerPaused = value;
    }
}
