using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Rating;
using Xunit;

namespace Tolvo.Tests;

/// <summary>The rating scene drawn as the window shows it, to a picture beside the tests.</summary>
public sealed class RateMeLookTests
{
    private static readonly Color Gold = Color.Hex("#FFCB35");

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
        f.Tap(TestBoot.Find("Star4"));
        f.Step(20);
        var frame = f.Picture("rateme-scene");
        Assert.Equal(PanelScript.TargetAlpha, TestBoot.Find("RateMePanel").GetComponent<Image>()!.Color.A);
        Assert.Equal(Gold, frame.Near(TestBoot.Find("Star4").Rect().WorldBounds.Center, Gold, 0.1f));
        Assert.NotEqual(Gold, frame.Near(fifth.Rect().WorldBounds.Center, Gold, 0.1f));
    });
}
