/*
 * Checks which ad kinds are enabled, how that choice is stored, and when ad events fire. The tests
 * set AdsInterop's static properties, then read back StoredSettings and the lists filled by its
 * events. Every test runs inside Isolated.Run with statics of its own, so subscriptions need no
 * removal and one test's required kinds can't leak into another.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class AdsInteropTests
{
    [Fact]
    public void TheEnabledKindsComeFromWhatIsStoredAndAChangeIsStoredAndAnnounced() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        var changes = new List<AdTypeFlags>();
        AdsInterop.OnEnabledAdsChanged += changes.Add;
        Assert.Equal(AdTypeFlags.Everything, AdsInterop.enabledAds);
        // Reading the default doesn't write it: the key stays absent until a kind is set.
        Assert.False(StoredSettings.HasKey(AdsInterop.enabledAdTypesInPrefs));
        Assert.Empty(changes);

        Assert.Equal(AdTypeFlags.Small | AdTypeFlags.Interstitial, AdsInterop.InitAndGetAd(AdTypeFlags.Small | AdTypeFlags.Interstitial, AdTypeFlags.None));
        // The flags are stored as their sum: Small is 1, as the later check shows, so Interstitial
        // adds 2.
        Assert.Equal(3, StoredSettings.GetInt(AdsInterop.enabledAdTypesInPrefs));
        Assert.Equal([AdTypeFlags.Small | AdTypeFlags.Interstitial], changes);

        AdsInterop.InitAndGetAd(AdTypeFlags.Everything, AdTypeFlags.Small);
        // Small became a required kind in the call above, so assigning None still leaves Small.
        // Repeating the assignment below resolves to Small again, which equals the current value
        // and so announces nothing.
        AdsInterop.enabledAds = AdTypeFlags.None;
        Assert.Equal(AdTypeFlags.Small, AdsInterop.enabledAds);
        Assert.Equal(1, StoredSettings.GetInt(AdsInterop.enabledAdTypesInPrefs));
        changes.Clear();
        AdsInterop.enabledAds = AdTypeFlags.None;
        Assert.Empty(changes);
        Assert.False(AdsInterop.AllowAdditionalAd);
    });

    [Fact]
    public void AnOldDisabledFlagLeavesOnlyTheRequiredKinds() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        f.LoadScene("S", _ => { });
        StoredSettings.SetInt(AdsInterop.deprecatedAdStateInPrefs, 1);
        Assert.Equal(AdTypeFlags.Interstitial, AdsInterop.InitAndGetAd(AdTypeFlags.Everything, AdTypeFlags.Interstitial));
        Assert.True(AdsInterop.AllowAdditionalAd);
    });

    [Fact]
    public void VisibilityIsAnnouncedOnEveryReportAndMutingOnlyOnAChange() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var visible = new List<bool>();
        var muted = new List<bool>();
        AdsInterop.OnFullscreenAdVisibilityChanged += visible.Add;
        AdsInterop.OnMuteSoundsChanged += muted.Add;
        AdsInterop.isFullscreenAdVisible = false;
        AdsInterop.isFullscreenAdVisible = false;
        AdsInterop.muteSounds = true;
        AdsInterop.muteSounds = true;
        // Two equal visibility reports give two events, while the second muteSounds assignment is
        // dropped because the value is already true.
        Assert.Equal([false, false], visible);
        Assert.Equal([true], muted);
    });
}
