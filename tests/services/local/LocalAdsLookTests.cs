/*
 * Draws the sample banner and the full-screen advertisements over a meadow on a phone fixture and
 * compares single pixels with the expected palette colours. Meadow has to run first, because it
 * boots the app and supplies the background; the advertisement is then opened and the picture
 * taken.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Ads;
using Tolvo.Local;
using Xunit;

namespace Tolvo.Tests;

/// <summary>The phone's sample advertisements drawn as the window shows them, to pictures beside the tests.</summary>
public sealed class LocalAdsLookTests
{
    private static readonly Color Cream = Color.Hex("#FFF4DE");
    private static readonly Color Sky = Color.Hex("#7FCDF2");

    [Fact]
    public void TheSampleBannerSitsAtTheBottomOfTheMeadow() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Meadow(f);
        var view = new LocalBannerView(AdSize.Banner);
        view.SetActive(true);
        var frame = f.Picture("sample-banner");
        var bounds = view.Strip.Rect().WorldBounds;
        // The strip must be centred on the screen, to one decimal place.
        Assert.Equal(Screen.Width / 2, bounds.Center.X, 1);
        Assert.Equal(Cream, frame.Near(new Vec2(bounds.Center.X + 250, bounds.Y + 50), Cream));
    });

    /// <summary>
    /// The kind travels as an int and is cast back to AdKind inside the isolated body.
    /// </summary>
    [Theory]
    [InlineData((int)AdKind.Interstitial, "sample-interstitial")]
    [InlineData((int)AdKind.Rewarded, "sample-rewarded")]
    public void TheSampleFullScreenAdvertisements(int kind, string picture) => Isolated.Run(static (arguments) =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        Meadow(f);
        var screen = LocalAdScreen.Open((AdKind)arguments.kind);
        // Lets 200 frames pass before the picture; by then the close button, checked last, must be
        // showing.
        f.Step(200);
        var frame = f.Picture(arguments.picture);
        Assert.Equal(Sky, frame.Near(new Vec2(20, 20), Sky));
        Assert.Equal(Cream, frame.Near(new Vec2(400, 330), Cream));
        Assert.True(screen.closeButton!.ActiveSelf);
    }, (kind, picture));

    private static void Meadow(EngineFixture f)
    {
        f.Boot("InitScene");
        f.Step();
        var meadow = new ArtPicture { Art = VectorArt.Load(ServicesArt.MeadowFile)!.Whole };
        Scene.Active.Add(UiTree.Canvas("Scene").With(UiTree.Node("Meadow").Attach(meadow).Stretch()));
    }
}
