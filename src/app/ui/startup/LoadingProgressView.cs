using Pello.Engine;

namespace Project;

/// <summary>A loading screen's host of a progress view: it finds the view under <see cref="progress"/> at start and does nothing more.</summary>
public sealed class LoadingProgressView : Component
{
    public SceneObject? progress;

    private ProgressView? _view;

    public ProgressView? View => _view;

    public void UpdateView()
    {
    }

    protected override void OnFirstFrame() => _view = progress?.GetComponentInChildren<ProgressView>(includeInactive: true);
}
