using System.Diagnostics;
using Pello.Engine;
using Project.Controllers;
using Tolvo;

namespace Pello.Bench;

/// <summary>
/// Watches the app's scene changes: whether a scene is up and settled (active, no transition running, the screen
/// uncovered), and how long the last change took to load: from the moment the fade covered the screen to the end
/// of the update after the one in which the new scene became active, so its first-frame hooks count too.
/// </summary>
internal sealed class SceneWatch
{
    private long _covered = -1;
    private int _activatedFrame = -1;

    public SceneWatch()
    {
        SceneLoaderBase.OnScreenObscured += () => _covered = Stopwatch.GetTimestamp();
        Scene.ActiveChanged += (_, _) => _activatedFrame = _covered >= 0 ? Time.FrameCount : -1;
    }

    /// <summary>The load time of the last scene change, in seconds; none before one has ended.</summary>
    public double? LastLoadSeconds { get; private set; }

    public static bool MenuIsUp() => Settled(SelectGameController.SceneName) && Project.App.GameManager is not null;

    public static bool Settled(string scene) =>
        Scene.Active.Name == scene && !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown;

    /// <summary>Forgets the last load, so the next change's is awaited.</summary>
    public void Reset() => LastLoadSeconds = null;

    /// <summary>Called at the end of every update step.</summary>
    public void UpdateEnded()
    {
        if (_activatedFrame < 0 || Time.FrameCount <= _activatedFrame)
        {
            return;
        }
        LastLoadSeconds = Stopwatch.GetElapsedTime(_covered).TotalSeconds;
        _activatedFrame = -1;
        _covered = -1;
    }
}
