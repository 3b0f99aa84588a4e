/*
 * Plays the advertising service under AdsManager, so that a test decides what is ready, what
 * throws and when each report arrives. The manager calls Initialize and gets the same object back
 * as its mediation, then sends its show requests and banner calls to it. Requests are recorded and
 * have no outcome of their own; a Close, Fail or Complete method raises the matching event and
 * returns after the handlers have run. Exceptions have to be set before the call they should
 * break.
 */
using System;
using System.Collections.Generic;
using Pello.Engine;
using Tolvo.Ads;

namespace Tolvo.Tests;

/// <summary>An advertising service the test drives by hand: it is ready when told, keeps what it was asked, and reports only when the test says.</summary>
internal sealed class FakeAds : IAdsSdk, IAdMediation
{
    public FakeBanner Banner { get; } = new();

    /// <summary>
    /// Show doesn't remove a kind from this set, so one Add serves later shows too.
    /// </summary>
    public HashSet<AdKind> Ready { get; } = [];

    /// <summary>
    /// Keeps order and repeats, so a test can tell one show from two.
    /// </summary>
    public List<AdKind> Shown { get; } = [];

    public Exception? InitializeFails { get; set; }

    public Exception? ShowFails { get; set; }

    public AdTypeFlags InitializedWith { get; private set; }

    public AdNetworkOptions? Networks { get; private set; }

    /// <summary>
    /// Holds the latest content. Tests overwrite it with an empty one to prove that a later Init
    /// delivers again.
    /// </summary>
    public LastPageAdContent? LastPage { get; private set; }

    public int IntervalRestarts { get; private set; }

    /// <summary>
    /// Starts the log lines that the tests compare word for word, so changing it breaks those
    /// checks.
    /// </summary>
    public string LogTag => "Fake ► ";

    public bool DebugMode { get; set; } = true;

    public bool TestAdMode { get; set; } = true;

    public AdsSdkSettings Settings { get; } = new();

    public AdConsent Consent { get; private set; }

    public bool MuteAdSounds { get; set; }

    public bool AdOnReturnToApp { get; set; }

    public event Action<string>? InterstitialFailedToShow;

    public event Action? InterstitialClosed;

    public event Action<string>? RewardedFailedToShow;

    public event Action? RewardedCompleted;

    public event Action? RewardedClosed;

    public void Configure(AdsSdkOptions options) => Consent = options.Consent;

    public void RestartInterstitialInterval() => IntervalRestarts++;

    public IAdMediation Initialize(AdTypeFlags enabledAds, AdNetworkOptions networks)
    {
        // Thrown before anything is recorded, so after a failed set-up Networks is still null.
        if (InitializeFails is { } failure)
        {
            throw failure;
        }
        InitializedWith = enabledAds;
        Networks = networks;
        return this;
    }

    /// <summary>
    /// Answers true whatever ad types Initialize was given, so a test that turns a type off is
    /// testing AdsManager's own check.
    /// </summary>
    public bool IsEnabled(AdKind kind) => true;

    public bool IsReady(AdKind kind) => Ready.Contains(kind);

    public void Show(AdKind kind)
    {
        // A show that throws leaves no entry in Shown. Readiness isn't checked here either; that
        // is left to the caller.
        if (ShowFails is { } failure)
        {
            throw failure;
        }
        Shown.Add(kind);
    }

    public string LastAdNetwork(AdKind kind) => "fake";

    public void SetEnabled(AdKind kind, bool enabled)
    {
    }

    /// <summary>
    /// The size is ignored and the same banner is returned for each call, so the one a test
    /// inspects is the one the manager holds.
    /// </summary>
    public IBannerView GetBannerView(AdSize size) => Banner;

    public void SetLastPageAd(LastPageAdContent content) => LastPage = content;

    public void CloseInterstitial() => InterstitialClosed?.Invoke();

    public void FailInterstitial(string error) => InterstitialFailedToShow?.Invoke(error);

    public void CompleteRewarded() => RewardedCompleted?.Invoke();

    public void CloseRewarded() => RewardedClosed?.Invoke();

    public void FailRewarded(string error) => RewardedFailedToShow?.Invoke(error);

    /// <summary>The fake's banner: switched on and off by the lifecycle, reporting only when the test says.</summary>
    internal sealed class FakeBanner : IBannerView
    {
        public event Action<IBannerView>? Presented;

        public event Action<IBannerView, string>? Failed;

        public event Action<IBannerView>? Hidden;

        public BannerPosition Position { get; set; } = BannerPosition.BottomCenter;

        public AdSize Size => AdSize.Banner;

        public bool IsActive { get; private set; }

        public Vec2 ScreenSize => new(546, 86);

        public void SetActive(bool active) => IsActive = active;

        /// <summary>
        /// Passing a view makes the event name another banner as its source; with null it names
        /// this one.
        /// </summary>
        public void ReportPresented(IBannerView? view = null) => Presented?.Invoke(view ?? this);

        public void ReportFailed(IBannerView? view = null) => Failed?.Invoke(view ?? this, "NoFill");

        public void ReportHidden(IBannerView? view = null) => Hidden?.Invoke(view ?? this);
    }
}
