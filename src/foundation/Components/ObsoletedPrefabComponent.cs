using Pello.Engine;

namespace Tolvo;

/// <summary>Marks a scene object as outdated: at its first frame it says so in an error line and switches the object off.</summary>
public class ObsoletedPrefabComponent : Component
{
    /// <summary>What to use instead, for the reader of the line.</summary>
    public string comment { get; set; } = string.Empty;

    protected override void OnFirstFrame()
    {
        Log.Error("Game object " + Object.Name + " on scene " + SceneLoaderBase.GetCurrentSceneName() + " are obsoleted: " + comment);
        Object.SetActive(false);
    }
}
