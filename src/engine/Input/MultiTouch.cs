namespace Pello.Engine;

/// <summary>
/// Whether a scene asks for more than one finger at a time. The pointer follows one finger whatever it says; a
/// scene that sets it restores the value it found when it goes.
/// </summary>
public static class MultiTouch
{
    public static bool Enabled { get; set; }
}
