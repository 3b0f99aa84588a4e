using Pello.Engine;

namespace Project;

/// <summary>The player's rank name, shown at start and whenever enabled.</summary>
public sealed class RankView : Component
{
    public SceneObject? rankNameLabel;

    protected override void OnEnabled() => UpdateView();

    protected override void OnFirstFrame() => UpdateView();

    private void UpdateView() => DialogLabels.SetText(rankNameLabel, App.Player?.GetRankName() ?? string.Empty);
}
