using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// A widget of the fade screen that shows the loader's progress while it is switched on. It never moves back
/// while it is on: a transition reports its loadables' share and then its scene's own load, each from the start,
/// and a bar that ran backwards between them would look broken; it waits until the progress passes its place.
/// </summary>
public abstract class LoadingWidget : Component
{
    private double _shown;
    private Action<double>? _onProgress;

    /// <summary>Shows progress <paramref name="progress"/>, 0 to 1.</summary>
    protected abstract void Show(double progress);

    /// <summary>Shows no progress yet.</summary>
    protected abstract void Clear();

    protected override void OnEnabled()
    {
        Clear();
        _shown = 0;
        SceneLoaderBase.OnLoadProgressChange += _onProgress ??= OnProgress;
    }

    protected override void OnDisabled() => SceneLoaderBase.OnLoadProgressChange -= _onProgress;

    private void OnProgress(double progress)
    {
        if (progress < _shown)
        {
            return;
        }
        _shown = progress;
        Show(progress);
    }
}
