using Pello.Engine;

namespace Project;

/// <summary>Names a special closing sound of a dialog; it plays none and says so in the log.</summary>
public sealed class DialogSpecialSound : Component
{
    public string SoundActionName = string.Empty;

    public void PlaySpecialSound() => Log.Error("DialogSpecialSound - " + SoundActionName);
}
