using System.Collections.Generic;
using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class WidgetTests
{
    /// <summary>A button of the app's kind: it hears the click message, as every such component of the object does.</summary>
    private sealed class Hears : Component, IWidgetClickHandler
    {
        public int Clicks { get; private set; }

        public void OnClick() => Clicks++;
    }

    private static SpriteAtlas Atlas()
    {
        var white = new Texture(40, 20, "bar");
        white.Fill(Color.White);
        var dot = new Texture(10, 10, "dot");
        dot.Fill(Color.White);
        return new SpriteAtlas("Menu", new Sprite(white), new Sprite(dot));
    }

    [Fact]
    public void PanelsStackByOrderThenDepthWidgetsByDepthAndAClickReachesEveryHandler()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Widgets", _ => { });
        var atlas = Atlas();
        var at = new Vec2(300, 300);
        var clicks = 0;
        var back = scene.Add(WidgetTree.Panel("Back", depth: 5).With(
            WidgetTree.Button("Play", atlas, "bar", "Play", () => clicks++, depth: 1).Anchor(0, 0).Pivot(0.5, 0.5).At(at.X, at.Y).Size(200, 100).Attach(new Hears()),
            WidgetTree.Sprite("Shade", atlas, "bar", depth: 0).Anchor(0, 0).Pivot(0.5, 0.5).At(at.X, at.Y).Size(200, 100)));
        f.Step();
        Assert.Same(back.GetComponent<WidgetPanel>(), Assert.Single(WidgetPanel.Live));

        // The later sibling has the lower depth, so the button stays on top; its label does not catch the finger.
        f.Tap(at);
        var play = back.FindChild("Play")!;
        Assert.Equal((1, 1), (clicks, play.GetComponent<Hears>()!.Clicks));
        WidgetEvents.Of(play).Clicked.AddListener(() => clicks += 10);
        f.Tap(at);
        Assert.Equal((12, 2), (clicks, play.GetComponent<Hears>()!.Clicks));

        // A disabled button still passes the message on but runs no listeners of its own.
        play.GetComponent<WidgetButton>()!.Interactable = false;
        f.Tap(at);
        Assert.Equal((22, 3), (clicks, play.GetComponent<Hears>()!.Clicks));
        play.GetComponent<WidgetButton>()!.Interactable = true;

        // A panel of lower depth lies below, one of higher sorting order above whatever its depth.
        var under = scene.Add(WidgetTree.Panel("Under", depth: 1).With(WidgetTree.Sprite("Cover", atlas, "bar").Anchor(0, 0).Pivot(0.5, 0.5).At(at.X, at.Y).Size(400, 400)));
        f.Step();
        Assert.Equal("Play", EventSystem.Current.Raycast(at)!.Name);
        var over = scene.Add(WidgetTree.Panel("Over", depth: -3, sortingOrder: 1).With(WidgetTree.Sprite("Cover", atlas, "bar").Anchor(0, 0).Pivot(0.5, 0.5).At(at.X, at.Y).Size(400, 400)));
        f.Step();
        Assert.Equal("Over", EventSystem.Current.Raycast(at)!.Parent!.Name);
        Assert.Equal(3, WidgetPanel.Live.Count);

        // The panel's alpha fades all of it; a switched-off panel leaves the list.
        back.GetComponent<WidgetPanel>()!.Alpha = 0.5f;
        f.Step();
        var quads = f.Runtime.Draw.List.Items.ToArray();
        Assert.Contains(quads, q => q.Tint.A == 0.5f);
        over.SetActive(false);
        under.SetActive(false);
        Assert.Single(WidgetPanel.Live);
    }

    [Fact]
    public void SpritesByNameFillAndSnapAndAnUnknownNameIsLogged()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Widgets", _ => { });
        var atlas = Atlas();
        var obj = WidgetTree.Sprite("Bar", atlas, "dot").Anchor(0, 0).Pivot(0, 0).At(100, 100);
        scene.Add(WidgetTree.Panel("Panel")).With(obj);
        var bar = obj.GetComponent<WidgetSprite>()!;
        Assert.Equal(new Vec2(10, 10), obj.Rect().Size);

        bar.SpriteName = "bar";
        bar.MakePixelPerfect();
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0.25;
        f.Step();
        Assert.Equal(new Vec2(40, 20), obj.Rect().Size);
        var quad = f.Runtime.Draw.List.Items[0];
        Assert.Equal(10, quad.P1.X - quad.P0.X, 6);

        f.ErrorsExpected = true;
        bar.SpriteName = "none";
        Assert.Null(bar.Sprite);
        Assert.Contains(f.Logged, e => e.Message.Contains("\"none\""));
    }

    [Fact]
    public void AGridLaysOutCellsACentringGlidesAChildToTheMiddleAndAPositionTweenRunsBothWays()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Widgets", _ => { });
        var grid = UiTree.Node("Grid").Attach(
            new WidgetGrid { CellWidth = 300, CellHeight = 100, MaxPerLine = 3 },
            new ContentSizeFitter { HorizontalFit = FitMode.Preferred, VerticalFit = FitMode.Preferred });
        for (var i = 0; i < 5; i++)
        {
            grid.With(UiTree.Node("Tile" + i).Size(200, 80));
        }
        grid.Attach(new CenterOnChild { Seconds = 0.2 });
        var view = UiTree.ScrollView("View", grid, horizontal: true, vertical: false).Anchor(0, 0).Pivot(0, 0).At(0, 0).Size(600, 300);
        var panel = scene.Add(WidgetTree.Panel("Panel")).With(view);
        f.Step();

        // Row by row from the upper left, each tile centred in its cell; the fourth opens the second row.
        Assert.Equal(new Vec2(900, 200), grid.Rect().Size);
        Assert.Equal(new Vec2(750, 250), grid.Children[2].Rect().WorldBounds.Center);
        Assert.Equal(new Vec2(150, 150), grid.Children[3].Rect().WorldBounds.Center);

        // Centring the second tile brings its centre to the view's centre, gliding over the given time.
        grid.GetComponent<CenterOnChild>()!.CenterOn(grid.Children[1]);
        f.Step();
        Assert.NotEqual(300, grid.Children[1].Rect().WorldBounds.Center.X, 3);
        f.Step(15);
        Assert.Equal(300, grid.Children[1].Rect().WorldBounds.Center.X, 6);
        Assert.Same(grid.Children[1], grid.GetComponent<CenterOnChild>()!.Centered);

        // A tween of two seconds run forward, then back from half way, which takes one second.
        var mover = UiTree.Node("Mover").Attach(new PositionTween { From = new Vec3(0, 0, 0), To = new Vec3(200, 0, 0), Duration = 2 });
        panel.With(mover);
        var tween = mover.GetComponent<PositionTween>()!;
        var finished = new List<double>();
        tween.Finished.AddListener(() => finished.Add(tween.Factor));
        tween.PlayForward();
        f.Step(60);
        Assert.Equal(100, mover.Transform.LocalPosition.X, 3);
        tween.PlayReverse();
        f.Step(59);
        Assert.Empty(finished);
        f.Step(2);
        Assert.Equal([0.0], finished);
        Assert.Equal(0, mover.Transform.LocalPosition.X, 9);
    }
}
