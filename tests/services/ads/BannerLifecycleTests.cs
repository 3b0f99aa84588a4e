/*
 * Checks when SmallBannerLifecycle switches the banner on or off as scenes, overlays, the
 * developer menu, the platform and the enabled ad types change, and what size and anchor the
 * banner's listeners receive. Menu does the common start: it boots the scenes, wakes the
 * lifecycle, creates the manager over a FakeAds and enters SelectGame. The tests then read
 * IsActive and Position from the fake banner. Its Report methods matter just where listeners are
 * tested, because switching the fake on or off raises no event.
 */
using System.Collections.Generic;
using Pello.Engine;
using Project.Services;
using Tolvo.Ads;
using Tolvo.DevMenu;
using Xunit;

namespace Tolvo.Tests;

public sealed class BannerLifecycleTests
{
    [Fact]
    public void TheBannerShowsAtTheBottomOfTheMenuOnlyAndAShowInAGameLastsOneScene() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Menu(f);
        Assert.True(fake.Banner.IsActive);
        Assert.Equal(BannerPosition.BottomCenter, fake.Banner.Position);
        Assert.True(AdsManager.GetBannerVisible());

        f.SwitchTo("game_bees");
        Assert.False(fake.Banner.IsActive);
        Assert.Contains(f.Logged, e => e.Message == "Fake ► SmallBannerLifecycle Hidden because Scene game_bees in black list!");
        // An explicit show overrides the black list for the scene it is made in. The next scene
        // change ends it and forgets its position too, so the menu's banner later comes back at
        // BottomCenter and not at TopLeft.
        AdsManager.ShowSmallBanner(BannerPosition.TopLeft);
        Assert.True(fake.Banner.IsActive);
        Assert.Equal(BannerPosition.TopLeft, fake.Banner.Position);

        f.SwitchTo("game_logs");
        Assert.False(fake.Banner.IsActive);
        f.SwitchTo("SelectGame");
        Assert.True(fake.Banner.IsActive);
        Assert.Equal(BannerPosition.BottomCenter, fake.Banner.Position);
    });

    [Fact]
    public void TheDeveloperMenuWhichComesWithoutAFadeHasNoBannerAndItsCloseBringsItBack() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Menu(f);
        Assert.True(fake.Banner.IsActive);
        // No fade runs here, so the lifecycle can't depend on the scene loader's transition to
        // notice the change; one frame has to be enough.
        HiddenInformation.ShowAccessWindow();
        f.Step();
        Assert.False(fake.Banner.IsActive);
        HiddenInformation.ShowWindow("SelectGame");
        // The window takes a number of frames to build, and the banner must still be off at the
        // end of them.
        f.StepUntil(() => HiddenInformation.Window!.IsBuilt);
        Assert.False(fake.Banner.IsActive);

        HiddenInformation.Window!.CloseWindow();
        f.Step();
        Assert.Equal("SelectGame", Scene.Active.Name);
        Assert.True(fake.Banner.IsActive);
    });

    [Fact]
    public void AnyOtherOverlayCoversTheBannerUntilItGoes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Menu(f);
        var dialog = new Overlay();
        // No frame is stepped after adding or removing the view, so the banner has to follow
        // within the call itself.
        OrderedViewsManager.AddView(dialog, 5);
        Assert.False(fake.Banner.IsActive);
        Assert.False(AdsManager.GetBannerVisible());
        OrderedViewsManager.RemoveView(dialog);
        Assert.True(fake.Banner.IsActive);
        Assert.True(AdsManager.GetBannerVisible());
    });

    [Fact]
    public void WithBannersOffNothingShows() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        // Set before Menu, so the restriction already holds when the manager is created and the
        // menu scene asks for its banner.
        AdsInterop.enabledAds = AdTypeFlags.Interstitial;
        var fake = Menu(f);
        Assert.False(fake.Banner.IsActive);
        Assert.Contains(f.Logged, e => e.Message == "Fake ► SmallBannerLifecycle Show banner failed: Banner manager is disabled");
    });

    [Fact]
    public void OnTheDesktopTheBannerNeverShows() => Isolated.Run(static () =>
    {
        // Without a kind the fixture is a desktop. Menu still runs in full, so it is the platform
        // rule that keeps the banner off.
        using var f = new EngineFixture();
        var fake = Menu(f);
        Assert.False(fake.Banner.IsActive);
        Assert.Contains(f.Logged, e => e.Message.EndsWith("Hidden because current runtime platform not supported!"));
    });

    [Fact]
    public void AMenuOpenBeforeTheServiceIsUpShowsItsBannerOnceItIs() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = new FakeAds();
        AdsManager.UseSdk(fake);
        // The order differs from Menu's: the scene is entered first and its request for a banner
        // fails for want of a manager. Creating the manager must then show the banner by itself,
        // with no scene change or frame in between.
        f.Boot("InitScene", "SelectGame");
        SmallBannerLifecycle.StaticAwake();
        f.SwitchTo("SelectGame");
        Assert.Contains(f.Logged, e => e.Message == "Fake ► SmallBannerLifecycle Show banner failed: Internal manager not initialzied");
        AdsManager.CreateManager();
        Assert.True(fake.Banner.IsActive);
    });

    [Fact]
    public void ListenersHearTheBannersSizeAndAnchorAndNothingWithoutABanner() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Menu(f);
        var listener = new SceneObject("Listener").Add(new Listener());
        Scene.Active.Add(listener.Object);
        fake.Banner.ReportPresented();
        // The banner has to be switched off before the hide is reported, because ReportHidden
        // leaves IsActive as it is. The last entry then has zero size but keeps its anchor.
        AdsManager.HideSmallBanner();
        fake.Banner.ReportHidden();
        // 546 by 86 is the fake's ScreenSize. The anchor (0.5, 0) is the middle of the bottom edge
        // and (1, 1) the top right corner, so y grows upwards.
        Assert.Equal([(new Vec2(546, 86), new Vec2(0.5, 0)), (new Vec2(546, 86), new Vec2(0.5, 0)), (Vec2.Zero, new Vec2(0.5, 0))], listener.Heard);
        Assert.Equal(new Vec2(1, 1), BannerListener.GetAnchor(BannerPosition.TopRight));
    });

    [Fact]
    public void TheBannerColliderCoversTheBannerAndAMarginFromItsAnchorIntoTheScreen() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Scene.Active.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 5 } } });
        var box = new BoxCollider();
        var holder = new SceneObject("Blocker") { Components = { box, new BannerPannelCollider() } };
        Scene.Active.Add(holder);
        var collider = holder.GetComponent<BannerPannelCollider>()!;
        // An orthographic size of 5 is half the view's height, so the screen is 10 world units
        // high and this is the number of pixels in one of them. The banner passed below is thus 4
        // units wide and 1 high.
        var unitsPerWorld = Screen.Height / 10;
        collider.BannerUpdated(new Vec2(unitsPerWorld * 4, unitsPerWorld), new Vec2(0.5, 0));
        // The margin adds 0.2 to each dimension: 4 becomes 4.2 and 1 becomes 1.2. The offset is
        // half the banner's own height, 0.5, not half of 1.2. With the holder on the bottom edge
        // at -5, the box runs from -5.1 to -3.9.
        Assert.Equal(4.2, box.Size.X, 6);
        Assert.Equal(1.2, box.Size.Y, 6);
        Assert.Equal(0.5, box.Offset.Y, 6);
        Assert.Equal(-5, holder.Transform.Position.Y, 6);
    });

    /// <summary>The menu shown with the app's banner rules over a fake service set up at once.</summary>
    private static FakeAds Menu(EngineFixture f)
    {
        f.Boot("InitScene", "SelectGame", "game_bees", "game_logs");
        // The lifecycle wakes before the manager exists, and the scene change comes last. SwitchTo
        // returns once the fade is over, so callers find the banner settled.
        SmallBannerLifecycle.StaticAwake();
        var fake = AdsManagerTests.Started(f);
        f.SwitchTo("SelectGame");
        return fake;
    }

    /// <summary>
    /// Does nothing when told of its visibility; being among the ordered views is enough to cover
    /// the banner.
    /// </summary>
    private sealed class Overlay : IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }

    private sealed class Listener : BannerListener
    {
        public List<(Vec2, Vec2)> Heard { get; } = [];

        public override void BannerUpdated(Vec2 sz, Vec2 anchor) => Heard.Add((sz, anchor));
    }
}
