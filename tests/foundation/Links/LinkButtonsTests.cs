/*
 * Checks the buttons that open web pages and the external link that takes part in the ordered
 * views. The first test swaps in a recording opener, taps the buttons on two platforms and
 * compares the addresses in order. The second adds and removes an overlay through
 * OrderedViewsManager and listens to the link's show and hide events.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class LinkButtonsTests
{
    [Fact]
    public void PolicyAndAddressButtonsOpenTheirPlatformsPageAndAnEmptyPolicyHides() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var opener = new RecordingOpener();
        // Taps now end up in a list, so no browser is started.
        Platform.Opener = opener;
        var s = TolvoSettings.settings;
        (s.android_policy_url, s.ios_policy_url, s.android_terms_url) = ("https://pello.example/policy", "https://pello.example/ios-policy", "");
        var scene = f.LoadScene("S", _ => { });
        var canvas = scene.Add(UiTree.Canvas("Canvas"));
        var policy = canvas.Add(UiTree.Button("Policy", "").At(-300, 0).Attach(new OpenPolicyURL()));
        var terms = canvas.Add(UiTree.Button("Terms", "").At(0, 0).Attach(new OpenPolicyURL { openTermsOfUse = true }));
        var site = canvas.Add(UiTree.Button("Site", "").At(300, 0).Attach(new OpenURL { URL = "https://pello.example", overrideForIOS = "https://pello.example/ios" }));
        f.Step();
        Assert.True(policy.ActiveSelf);
        // The empty terms address hides its button by the first step, while the policy button
        // stays.
        Assert.False(terms.ActiveSelf);

        f.Tap(policy);
        f.Tap(site);
        // The platform changes after the buttons have started, so the taps below show that the
        // address is chosen at tap time.
        Platform.Info = Platform.Info with { Kind = PlatformKind.IOS };
        f.Tap(policy);
        f.Tap(site);
        site.GetComponent<OpenURL>()!.overrideForIOS = "";
        f.Tap(site);
        // The plain site address comes back with a closing slash, as a parsed address is written.
        // The last entry shows that an empty override falls back to URL.
        Assert.Equal(["https://pello.example/policy", "https://pello.example/", "https://pello.example/ios-policy", "https://pello.example/ios", "https://pello.example/"], opener.Opened);
    });

    [Fact]
    public void AnExternalLinkIsAnOrderedViewAtTheBottomWhenStaticAndHidesUnderAnOverlay() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var seen = new List<string>();
        var badge = scene.Add(new SceneObject("Badge"));
        var link = new ExternalLinkComponent { is_static = true };
        link.OnExternalLinkShow.AddListener(() => seen.Add("show"));
        link.OnExternalLinkHide.AddListener(() => seen.Add("hide"));
        // The link shows itself as soon as it is added, so both listeners have to be attached
        // before this line.
        badge.Add(link);
        Assert.Equal(["show"], seen);

        var overlay = new Overlay();
        OrderedViewsManager.AddView(overlay, 0);
        Assert.Equal(["show", "hide"], seen);
        OrderedViewsManager.RemoveView(overlay);
        Assert.Equal(["show", "hide", "show"], seen);

        badge.SetActive(false);
        OrderedViewsManager.AddView(overlay, 0);
        // An inactive link takes no part: neither switching the badge off nor the new overlay
        // raises another event.
        Assert.Equal(3, seen.Count);
        Assert.True(link.IsStatic);
    });

    /// <summary>
    /// The overlay needs no behaviour, since its presence among the views is what hides the link.
    /// </summary>
    private sealed class Overlay : IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }
}
