namespace Project;

/// <summary>A stage loader's request: the scene to switch to.</summary>
public sealed class StageSceneLoaderRequest(string sceneName)
{
    public string SceneName { get; } = sceneName;

    public bool IsDone { get; set; }
}
