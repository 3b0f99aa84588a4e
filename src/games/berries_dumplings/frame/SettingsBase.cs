using System.Collections.Generic;
using Pello.Engine;

namespace Games.RoundFrame;

/// <summary>A settings component of a round's scene, looked up by type; its hook runs once.</summary>
public abstract class SettingsBase : Component
{
    private bool isInitialized;

    public void Initialize()
    {
        if (!isInitialized)
        {
            InitializeInherit(this);
        }
        isInitialized = true;
    }

    public Transform GetTransform() => Transform;

    public SceneObject GetGameObject() => Object;

    /// <summary>Every game's own settings leave this empty.</summary>
    protected virtual void InitializeInherit(SettingsBase key)
    {
    }
}

/// <summary>
/// The root of a round's settings: at its first initialization it collects every settings component on its own
/// object and on the active objects below it, in hierarchy order; components added later are not seen.
/// </summary>
public sealed class GameEngineSettings : SettingsBase
{
    public SettingsBase[] settings = [];

    /// <summary>The first collected settings of type <typeparamref name="T"/>, or none.</summary>
    public T? GetSettings<T>() where T : class
    {
        foreach (var entry in settings)
        {
            if (entry is T found)
            {
                return found;
            }
        }
        return null;
    }

    protected override void InitializeInherit(SettingsBase key)
    {
        var found = new List<SettingsBase>();
        Object.GetComponentsInChildren(found);
        settings = [.. found];
    }
}
