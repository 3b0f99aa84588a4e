using System;

namespace Tolvo.Ads;

/// <summary>
/// The advertising service's manager once started: it knows which kinds are switched on and ready, shows the
/// full-screen kinds on request, owns the banner, and reports the end of every full-screen advertisement through
/// its events, always on a later frame than the request and on the main thread.
/// </summary>
public interface IAdMediation
{
    bool IsEnabled(AdKind kind);

    /// <summary>Whether an advertisement of that kind is loaded and may be shown now.</summary>
    bool IsReady(AdKind kind);

    /// <summary>Begins showing a ready advertisement of that kind; its close or failure comes through the events.</summary>
    void Show(AdKind kind);

    /// <summary>The name of the network that served that kind last; empty when none has.</summary>
    string LastAdNetwork(AdKind kind);

    void SetEnabled(AdKind kind, bool enabled);

    /// <summary>The manager's one banner, made on first asking with <paramref name="size"/>.</summary>
    IBannerView GetBannerView(AdSize size);

    /// <summary>Whether advertisements play without sound.</summary>
    bool MuteAdSounds { get; set; }

    /// <summary>Whether the service may show an advertisement of its own when the app comes back to the front.</summary>
    bool AdOnReturnToApp { get; set; }

    /// <summary>The content the service shows when it has nothing else.</summary>
    void SetLastPageAd(LastPageAdContent content);

    event Action<string>? InterstitialFailedToShow;

    event Action? InterstitialClosed;

    event Action<string>? RewardedFailedToShow;

    /// <summary>The rewarded advertisement was watched to the end; its close follows.</summary>
    event Action? RewardedCompleted;

    event Action? RewardedClosed;
}
