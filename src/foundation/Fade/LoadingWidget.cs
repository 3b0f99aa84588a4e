using Pello.Engine;

namespace Tolvo;

/// <summary>A widget of the fade screen that shows the loader's progress while it is switched on.</summary>
public abstract class LoadingWidget : Component
{
    /// <summary>Shows progress <paramref name="progress"/>, 0 to 1.</summary>
    protected abstract void Show(double progress);

    /// <summary>Shows no progress yet.</summary>
    protected abstract void Clear();

    protected override void OnEnabled()
    {
        Clear();
        SceneLoaderBase.OnLoadProgressChange += Show;
    }

    protected override void OnDisabled() => SceneLoaderBase.OnLoadProgressChange -= Show;
}
