using System;
using Pello.Engine;

namespace Project;

/// <summary>Keeps a progress view at the player's progress towards the next rank, checked every second.</summary>
public sealed class PlayerRankProgress : Component
{
    private const double Period = 1;

    public ProgressView? view;

    private readonly Action _update;

    public PlayerRankProgress() => _update = UpdateView;

    public void UpdateView()
    {
        if (view is not null)
        {
            view.SetProgress(App.Player?.GetRankProgress() ?? 0);
        }
    }

    protected override void OnFirstFrame()
    {
        view ??= GetComponentInChildren<ProgressView>();
        UpdateView();
        InvokeRepeating(_update, Period, Period);
    }
}
