using Pello.Engine;

namespace Project;

/// <summary>Keeps its object across scene changes.</summary>
public sealed class DontDestroyObjectOnLoad : Component
{
    protected override void OnCreated() => Object.KeepAcrossScenes();
}
