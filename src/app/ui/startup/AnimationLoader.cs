using Pello.Engine;

namespace Project;

/// <summary>
/// Keeps one of three animation variants by difficulty mode, once, when it is created: with the app running the
/// Normal one (or, without <see cref="useCurrentLevel"/>, the highest mode opened), in a scene started on its
/// own the stored "current_mode". The other two are destroyed at once.
/// </summary>
public sealed class AnimationLoader : Component
{
    public SceneObject? easyObject;
    public SceneObject? normalObject;
    public SceneObject? hardObject;
    public bool useCurrentLevel = true;

    public void LoadAnimation(DifficultyMode mode)
    {
        if (ModeChoice.Pick(mode, easyObject, normalObject, hardObject) is not { } chosen)
        {
            return;
        }
        chosen.SetActive(true);
        foreach (var other in (SceneObject?[])[easyObject, normalObject, hardObject])
        {
            if (other is not null && other != chosen)
            {
                other.DestroyImmediate();
            }
        }
    }

    protected override void OnCreated()
    {
        DifficultyMode mode;
        if (App.Controller is not null)
        {
            mode = useCurrentLevel ? DifficultyMode.Normal : App.Player?.Progress.GetMaxOpenedDifficultyLevel() ?? DifficultyMode.Normal;
        }
        else
        {
            mode = (DifficultyMode)StoredSettings.GetInt(GameplayContext.CurrentModeKey);
        }
        LoadAnimation(mode);
    }
}
