using System.Collections;
using Pello.Engine;
using Tolvo;

namespace Project.Behaviours;

/// <summary>
/// Switches to <see cref="sceneName"/> when it starts, after <see cref="delay"/> seconds of game time, and then
/// removes its object; with <see cref="parentalPermissionRequired"/> it asks the parents' gate first and, refused,
/// only removes its object.
/// </summary>
public sealed class LoadSceneBehaviour : Component
{
    public string sceneName = string.Empty;
    public float delay;
    public bool parentalPermissionRequired;

    /// <summary>Kept with the behaviour; nothing reads it.</summary>
    public string loaderSceneName = string.Empty;

    protected override void OnFirstFrame()
    {
        if (parentalPermissionRequired)
        {
            ParentalGate.ShowGate(OnGate);
        }
        else
        {
            StartRoutine(Load());
        }
    }

    private void OnGate(bool allowed)
    {
        if (!this.IsAlive())
        {
            return;
        }
        if (allowed)
        {
            StartRoutine(Load());
        }
        else
        {
            Object.Destroy();
        }
    }

    private IEnumerator Load()
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }
        SceneLoaderBase.SwitchToScene(sceneName, -1);
        yield return null;
        Object.Destroy();
    }
}
