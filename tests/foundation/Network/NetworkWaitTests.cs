/*
 * Runs the wait for an allowed network as a coroutine while the test sets the reachability by
 * hand, and watches the prompt that the wait shows. Await raises a flag once the wait is over, so
 * each case can tell frame by frame whether it still blocks. The static choice isUseWiFiOnly
 * decides whether a carrier's network is enough, so it is set before the wait starts. The last
 * case covers NoInternetPlug, which shows a node while the device is offline.
 */
using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class NetworkWaitTests
{
    [Fact]
    public void OfflineTheWaitSeesTheStateFirstThenSaysItWaitsUntilTheNetworkComes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        Platform.OverrideReachability(NetworkReachability.NotReachable);
        var wait = NetworkReachabilityHandler.WaitAllowLoading();
        var done = new bool[1];
        CoroutineHandler.Start(Await(wait, done));
        // The first frame just looks at the network; the prompt appears in the second. Other cases
        // step two frames for the same reason before they read wait.panel.
        f.Step();
        Assert.Null(wait.panel);
        f.Step();
        var panel = wait.panel!;
        Assert.Equal("Waiting for network connection", panel.warning_text!.Content);
        Assert.True(panel.endless_process_enabled);
        f.Step(5);
        // The same panel after five more frames shows that the prompt is not rebuilt while the
        // state stays as it is.
        Assert.Same(panel, WarningPanel.agent);
        Assert.False(done[0]);

        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        // One frame is enough to notice the network, end the wait and dispose the prompt.
        f.Step();
        Assert.True(done[0]);
        Assert.True(panel.disposed);
    });

    [Fact]
    public void PredicatesEndTheWaitOrKeepThePromptAway() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(language: "Russian");
        f.Boot("S");
        f.Step();
        Platform.OverrideReachability(NetworkReachability.NotReachable);
        Assert.Equal("Ожидание сетевого подключения", NetworkReachabilityHandler.LangTextWaitNetworcConnection());
        // The two predicates do different jobs. A false from the second keeps the prompt away
        // while the wait goes on, so done[0] stays false; a false from the first ends the wait
        // although the device is offline, so done[1] becomes true.
        var quiet = NetworkReachabilityHandler.WaitAllowLoading(null, static () => false);
        var given = NetworkReachabilityHandler.WaitAllowLoading(static () => false, null);
        var done = new bool[2];
        CoroutineHandler.Start(Await(quiet, done));
        CoroutineHandler.Start(Await(given, done, 1));
        f.Step(10);
        Assert.Equal((false, true), (done[0], done[1]));
        Assert.False(WarningPanel.IsShown);
    });

    [Theory]
    [InlineData("English", "Recommended to use WiFi only", "Using WiFi only")]
    [InlineData("Russian", "Рекомендуется использовать только сеть WiFi", "Использовать WiFi сеть")]
    public void OnACarriersNetworkTheWaitEndsUnlessTheChoiceIsALocalNetworkOnly(string language, string message, string toggle) => Isolated.Run(static texts =>
    {
        // The lambda is static and cannot capture the theory's arguments, so they come in as one
        // tuple.
        var (language, message, toggle) = texts;
        using var f = new EngineFixture(language: language);
        f.Boot("S");
        f.Step();
        Platform.OverrideReachability(NetworkReachability.CarrierDataNetwork);
        // With the choice off, a carrier's network is enough and the wait ends in its first frame.
        NetworkReachabilityHandler.isUseWiFiOnly = false;
        var free = new bool[1];
        CoroutineHandler.Start(Await(NetworkReachabilityHandler.WaitAllowLoading(), free));
        f.Step();
        Assert.True(free[0]);

        // With the choice made, the prompt recommends a local network, the choice kept on.
        NetworkReachabilityHandler.isUseWiFiOnly = true;
        var wait = NetworkReachabilityHandler.WaitAllowLoading();
        var done = new bool[1];
        CoroutineHandler.Start(Await(wait, done));
        f.Step(2);
        var panel = wait.panel!;
        Assert.Equal((message, toggle, true), (panel.warning_text!.Content, panel.toggle_text!.Content, panel.toggle!.IsOn));
        Assert.False(panel.endless_process_enabled);
        // Accepted as it stands, the prompt closes and the wait goes on without it.
        f.Tap(panel.accept_button!.Object);
        // Many frames on an unchanged network show that an accepted prompt does not come back by
        // itself, though the wait still blocks.
        f.Step(60);
        Assert.True(panel.disposed);
        Assert.False(WarningPanel.IsShown);
        Assert.False(done[0]);
        Assert.True(NetworkReachabilityHandler.isUseWiFiOnly);

        // Once the network changes and comes back, the prompt shows again; cancelling it gives the choice up.
        Platform.OverrideReachability(NetworkReachability.NotReachable);
        // The wait needs frames in which it sees the network gone; otherwise the return to the
        // carrier would not count as a change.
        f.Step(2);
        Platform.OverrideReachability(NetworkReachability.CarrierDataNetwork);
        f.Step(2);
        // The panel is read from the wait again, because the one held in the local variable has
        // been disposed.
        f.Tap(wait.panel!.cancel_button!.Object);
        f.Step();
        Assert.False(NetworkReachabilityHandler.isUseWiFiOnly);
        Assert.True(done[0]);
    }, (language, message, toggle));

    [Fact]
    public void AcceptingTheCarrierPromptWithTheToggleOffEndsTheWait() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        Platform.OverrideReachability(NetworkReachability.CarrierDataNetwork);
        NetworkReachabilityHandler.isUseWiFiOnly = true;
        var wait = NetworkReachabilityHandler.WaitAllowLoading();
        var done = new bool[1];
        CoroutineHandler.Start(Await(wait, done));
        f.Step(2);
        var panel = wait.panel!;
        // Taps the box itself and does not set IsOn, so the toggle is turned off the way a user
        // would do it.
        f.Tap(panel.toggle!.Object.FindChild("Box")!);
        Assert.False(panel.toggle.IsOn);
        f.Tap(panel.accept_button!.Object);
        // Accepting with the toggle off gives up the choice, after which the carrier's network is
        // enough and the wait ends.
        f.Step();
        Assert.False(NetworkReachabilityHandler.isUseWiFiOnly);
        Assert.True(done[0]);
    });

    [Fact]
    public void ThePlugShowsWhileOfflineUnlessItServesBundlesAndThereAreNone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot();
        // A project without content bundles, whatever the app's own settings say.
        TolvoSettings.settings.asset_bundle_storage_enabled = false;
        Platform.OverrideReachability(NetworkReachability.NotReachable);
        // Both nodes start hidden, so an active one can only have been shown by its plug
        // component.
        var plugged = UiTree.Node("Plugged").Hidden();
        var bundlesOnly = UiTree.Node("BundlesOnly").Hidden();
        var plug = new NoInternetPlug { plug = plugged };
        var canvas = UiTree.Canvas("C").With(
            plugged,
            bundlesOnly,
            UiTree.Panel("Plug", Color.White).Attach(plug),
            UiTree.Node("Other").Attach(new NoInternetPlug { plug = bundlesOnly, forAssetBundlesOnly = true }));
        f.LoadScene("S", s => s.Add(canvas));
        f.Step();
        // Both components see the same offline state; the second stays quiet because it serves
        // bundles and the setting above says there are none.
        Assert.Equal((true, false), (plugged.ActiveSelf, bundlesOnly.ActiveSelf));
        f.Tap(new Vec2(683, 384));
        // The tap lands on the node that carries the component and selects it.
        Assert.Same(plug.Object, EventSystem.Current.Selected);

        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        // The node does not vanish as soon as the network returns: it still shows after 30 frames
        // and is gone after 65.
        f.Step(30);
        Assert.True(plugged.ActiveSelf);
        f.Step(35);
        Assert.False(plugged.ActiveSelf);
        Assert.False(bundlesOnly.ActiveSelf);
    });

    /// <summary>
    /// Yields the wait and marks its slot once the wait ends; separate slots let several waits
    /// share one array, which must be long enough for the highest slot used.
    /// </summary>
    private static IEnumerator Await(WaitAllowInternet wait, bool[] done, int slot = 0)
    {
        yield return wait;
        done[slot] = true;
    }
}
