using System;
using Pello.Engine;
using Tolvo.Ads;

namespace Tolvo.Local;

/// <summary>
/// A sample full-screen advertisement on the local overlay. An interstitial's cross shows after
/// <see cref="ClosableAfter"/> seconds; a rewarded one can be closed at once, but pays only once its timer has run
/// for <see cref="WatchSeconds"/>. Time is real time, so a paused game does not hold it.
/// </summary>
public sealed class LocalAdScreen : Component
{
    public const double ClosableAfter = 2;
    public const double WatchSeconds = 5;

    public AdKind kind = AdKind.Interstitial;

    /// <summary>The cross, the timer and its fill, and the words that take the timer's place once the reward is earned, from the template.</summary>
    public SceneObject? closeButton;
    public SceneObject? timer;
    public Pello.Engine.Ui.Image? timerFill;
    public SceneObject? rewardNote;

    private double elapsed;
    private bool completed;
    private bool closed;

    /// <summary>Raised when a rewarded sample has run to its end.</summary>
    public event Action? Completed;

    /// <summary>Raised once, when the child closed the sample.</summary>
    public event Action? Closed;

    public bool CanClose => kind == AdKind.Rewarded || elapsed >= ClosableAfter;

    public bool IsCompleted => completed;

    /// <summary>Puts a sample of <paramref name="kind"/> on the local overlay.</summary>
    public static LocalAdScreen Open(AdKind kind)
    {
        var screen = LocalAdTemplates.Fullscreen(kind);
        LocalAdsCanvas.Root.Add(screen);
        return screen.GetComponent<LocalAdScreen>()!;
    }

    /// <summary>The cross: ends the sample, unless it cannot be closed yet.</summary>
    public void Close()
    {
        if (closed || !CanClose)
        {
            return;
        }
        closed = true;
        Object.Destroy();
        Closed?.Invoke();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame()
    {
        elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        closeButton?.SetActive(CanClose);
        if (kind != AdKind.Rewarded)
        {
            return;
        }
        if (timerFill is not null)
        {
            timerFill.FillAmount = Math.Min(1, elapsed / WatchSeconds);
        }
        if (!completed && elapsed >= WatchSeconds)
        {
            completed = true;
            timer?.SetActive(false);
            rewardNote?.SetActive(true);
            Completed?.Invoke();
        }
    }
}
