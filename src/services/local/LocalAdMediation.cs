using System;
using Pello.Engine;
using Tolvo.Ads;

namespace Tolvo.Local;

/// <summary>
/// The stand-in's manager. A kind switched on is ready <see cref="LoadSeconds"/> after the start and after each
/// one shown, an interstitial only once the service's interval has passed, and never while another is on screen.
/// A sample closes when the child taps its cross, and reports it then, always on a later frame than the request.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    /// <summary>Real seconds a sample takes to "load".</summary>
    public const double LoadSeconds = 2;

    public const string NetworkName = "LocalSample";

    private readonly LocalAdsSdk sdk;
    private readonly double[] readyAt = new double[3];
    private readonly string[] lastNetwork = [string.Empty, string.Empty, string.Empty];
    private AdTypeFlags enabled;
    private LocalBannerView? banner;
    private LocalAdScreen? showing;

    public LocalAdMediation(LocalAdsSdk sdk, AdTypeFlags enabledAds)
    {
        this.sdk = sdk;
        enabled = enabledAds;
        var now = Time.UnscaledTime;
        for (var i = 0; i < readyAt.Length; i++)
        {
            readyAt[i] = now + LoadSeconds;
        }
    }

    public event Action<string>? InterstitialFailedToShow;

    public event Action? InterstitialClosed;

    public event Action<string>? RewardedFailedToShow;

    public event Action? RewardedCompleted;

    public event Action? RewardedClosed;

    public bool MuteAdSounds { get; set; }

    public bool AdOnReturnToApp { get; set; }

    /// <summary>The last-page content the manager was given.</summary>
    public LastPageAdContent? LastPageAd { get; private set; }

    /// <summary>The sample on screen, or none.</summary>
    public LocalAdScreen? Showing => showing.IsAlive() ? showing : null;

    public bool IsEnabled(AdKind kind) => (enabled & Flag(kind)) != 0;

    public bool IsReady(AdKind kind) => kind switch
    {
        AdKind.Banner => IsEnabled(kind),
        AdKind.Interstitial => IsEnabled(kind) && Showing is null && Time.UnscaledTime >= readyAt[(int)kind] && sdk.IntervalPassed,
        _ => IsEnabled(kind) && Showing is null && Time.UnscaledTime >= readyAt[(int)kind],
    };

    public void Show(AdKind kind)
    {
        if (kind == AdKind.Banner || !IsReady(kind))
        {
            Runtime.Current.Post(() => Failed(kind, "NotReady"));
            return;
        }
        var screen = LocalAdScreen.Open(kind);
        screen.Completed += OnCompleted;
        screen.Closed += () => OnClosed(kind);
        showing = screen;
    }

    public string LastAdNetwork(AdKind kind) => lastNetwork[(int)kind];

    public void SetEnabled(AdKind kind, bool enabled)
    {
        this.enabled = enabled ? this.enabled | Flag(kind) : this.enabled & ~Flag(kind);
        if (kind == AdKind.Banner && !enabled)
        {
            banner?.SetActive(false);
        }
    }

    public IBannerView GetBannerView(AdSize size) => banner ??= new LocalBannerView(size);

    public void SetLastPageAd(LastPageAdContent content) => LastPageAd = content;

    private static AdTypeFlags Flag(AdKind kind) => kind switch
    {
        AdKind.Banner => AdTypeFlags.Small,
        AdKind.Interstitial => AdTypeFlags.Interstitial,
        _ => AdTypeFlags.Rewarded,
    };

    private void OnCompleted() => RewardedCompleted?.Invoke();

    private void OnClosed(AdKind kind)
    {
        showing = null;
        readyAt[(int)kind] = Time.UnscaledTime + LoadSeconds;
        lastNetwork[(int)kind] = NetworkName;
        if (kind == AdKind.Interstitial)
        {
            sdk.RestartInterstitialInterval();
            InterstitialClosed?.Invoke();
        }
        else
        {
            RewardedClosed?.Invoke();
        }
    }

    private void Failed(AdKind kind, string error)
    {
        if (kind == AdKind.Rewarded)
        {
            RewardedFailedToShow?.Invoke(error);
        }
        else
        {
            InterstitialFailedToShow?.Invoke(error);
        }
    }
}
