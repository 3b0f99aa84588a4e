/*
 * Turns down each show request through an event: Show posts a callback that raises the failure
 * event matching the requested kind, with "NoFill" as its reason. The closed and completed events
 * discard their handlers, as nothing here raises them.
 */
using System;
using Pello.Engine;
using Tolvo.Ads;

namespace Tolvo.Local;

/// <summary>The desktop's advertising manager: no kind is switched on or ready, and a show fails on the next frame.</summary>
public sealed class NoAdMediation : IAdMediation
{
    private readonly NoBannerView banner = new();

    public event Action<string>? InterstitialFailedToShow;

    public event Action? InterstitialClosed
    {
        add { }
        remove { }
    }

    public event Action<string>? RewardedFailedToShow;

    public event Action? RewardedCompleted
    {
        add { }
        remove { }
    }

    public event Action? RewardedClosed
    {
        add { }
        remove { }
    }

    public bool MuteAdSounds { get; set; }

    public bool AdOnReturnToApp { get; set; }

    public bool IsEnabled(AdKind kind) => false;

    public bool IsReady(AdKind kind) => false;

    /// <summary>
    /// Posted rather than raised inline, so Show returns before a handler runs; any kind but
    /// Rewarded reports through the interstitial's event.
    /// </summary>
    public void Show(AdKind kind) => Runtime.Current.Post(() =>
    {
        if (kind == AdKind.Rewarded)
        {
            RewardedFailedToShow?.Invoke("NoFill");
        }
        else
        {
            InterstitialFailedToShow?.Invoke("NoFill");
        }
    });

    public string LastAdNetwork(AdKind kind) => string.Empty;

    public void SetEnabled(AdKind kind, bool enabled)
    {
    }

    /// <summary>
    /// One view is shared whatever the size, so a position or active flag set through one caller
    /// shows to the next.
    /// </summary>
    public IBannerView GetBannerView(AdSize size) => banner;

    public void SetLastPageAd(LastPageAdContent content)
    {
    }
}
