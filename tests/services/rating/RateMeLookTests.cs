using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Rating;
using Xunit;

namespace Tolvo.Tests;

/// <summary>The rating scene drawn as the window shows it, to a picture beside the tests.</summary>
public sealed class RateMeLookTests
{
    private static readonly Color Gold = Color.Hex("#FFCB35");
    private static readonly Color PaleDisc = Color.Hex("#F3DCB8");
    private static readonly Color Green = Color.Hex("#52B152");

    [Fact]
    public void TheRatingSceneWithFourStarsChosen() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        f.Boot("InitScene");
        RateMeResources.Register();
        Scene.Register(RateMeScene.Name, RateMeScene.Build);
        f.Step();
        Scene.Load(RateMeScene.Name);
        f.Step(90);
        var fifth = TestBoot.Find("Star5");
        // Beside the heart, on the button's disc: pale and opaque while it waits for a star, green once it may be pressed.
        var disc = TestBoot.Find("Rate").Rect().WorldBounds.Center - new Vec2(38, 0);
        Assert.Equal(PaleDisc, f.Picture("rateme-scene-waiting").Near(disc, PaleDisc));
        f.Tap(TestBoot.Find("Star4"));
        f.Step(20);
        var frame = f.Picture("rateme-scene");
        Assert.Equal(Green, frame.Near(disc, Green, 0.1f));
        Assert.Equal(PanelScript.TargetAlpha, TestBoot.Find("RateMePanel").GetComponent<Image>()!.Color.A);
        Assert.Equal(Gold, frame.Near(TestBoot.Find("Star4").Rect().WorldBounds.Center, Gold, 0.1f));
        Assert.NotEqual(Gold, frame.Near(fifth.Rect().WorldBounds.Center, Gold, 0.1f));
    });
}
