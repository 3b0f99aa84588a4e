using Pello.Engine;

namespace Kovren;

/// <summary>A piece of the shapes game's interface that a caller may hide: the latest one started is <see cref="Instance"/>.</summary>
public sealed class GameplayUiController : Component
{
    public static GameplayUiController? Instance { get; private set; }

    /// <summary>Hides this piece's own object.</summary>
    public void Hide_UI() => Object.SetActive(false);

    protected override void OnFirstFrame() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
