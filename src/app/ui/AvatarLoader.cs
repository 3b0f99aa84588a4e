using Pello.Engine;

namespace Project;

/// <summary>
/// Places an avatar model from the resources under <see cref="placeHolder"/> and tells the controller on this
/// same object (<see cref="AvatarControllerBase.OnAvatarLoaded"/>). One model at a time. The model is always the
/// "Normal" one: the mode chooses none.
/// </summary>
public sealed class AvatarLoader : Component
{
    /// <summary>Resource path of a model: avatar name, variant folder, avatar name.</summary>
    public const string PathFormat = "Assets/Avatars/{0}/{1}/{2}";

    /// <summary>The variant folder every model is loaded from.</summary>
    public const string ModelVariant = "Normal";

    public bool selectCurrentDifficulty;

    public string avatarName = string.Empty;

    public DifficultyMode avatarType = DifficultyMode.Normal;

    public SceneObject? placeHolder;

    private SceneObject? _avatarObj;

    /// <summary>The model placed now, if any.</summary>
    public SceneObject? Placed => _avatarObj;

    /// <summary>Replaces the placed model.</summary>
    public void SetAvatarMode(DifficultyMode mode)
    {
        avatarType = mode;
        _avatarObj?.DestroyImmediate();
        _avatarObj = null;
        Load();
    }

    protected override void OnFirstFrame()
    {
        if (selectCurrentDifficulty)
        {
            avatarType = DifficultyMode.Hard;
        }
        Load();
    }

    private void Load()
    {
        _avatarObj?.Destroy();
        _avatarObj = null;
        var path = string.Format(Device.Invariant, PathFormat, avatarName, ModelVariant, avatarName);
        if (Resources.Load<Template>(path) is not { } template)
        {
            return;
        }
        var placed = template.Instantiate(placeHolder);
        _avatarObj = placed;
        var model = placed.GetComponent<IAvatarModel>();
        Object.Send<AvatarControllerBase>(c => c.OnAvatarLoaded(model));
    }
}
