/*
 * Checks four small helpers: the difficulty table, currency formatting, a logging stopwatch with
 * the camera's bounds, and a flipbook animation that destroys its own object. The first two need
 * no engine, while the others run in a fixture whose log and frames the test controls.
 */
using System.Collections.Generic;
using System.Globalization;
using Pello.Engine;
using Xunit;

namespace Project.Tests.Core;

[Collection(SharedStatics.Name)]
public sealed class SmallComponentTests
{
    [Fact]
    public void TheDifficultyTableGivesTheNormalItemForAnyOtherValue()
    {
        var table = new DifficultyLevels();
        Assert.Same(table.easy, table.GetItem(DifficultyMode.Easy));
        Assert.Same(table.hard, table.GetItem(DifficultyMode.Hard));
        // A value outside the enum gives the normal item, so a lookup with a bad mode still yields
        // a usable item.
        Assert.Same(table.normal, table.GetItem((DifficultyMode)(-3)));
    }

    [Fact]
    public void CurrencyCodesMatchInAnyCaseAndUnknownOnesGetTwoPlainDecimals()
    {
        Assert.Equal(12.5m.FormatCurrency("USD"), 12.5m.FormatCurrency("usd"));
        Assert.Contains("$", 12.5m.FormatCurrency("USD"));
        // XQQ has no culture in the map, so the text is the bare number with two decimals and no
        // symbol.
        Assert.Equal("12.50", 12.5m.FormatCurrency("XQQ"));
        Assert.Same(DecimalExtension.ISOCurrenciesToACultureMap["eur"], DecimalExtension.ISOCurrenciesToACultureMap["EUR"]);
        Assert.IsType<CultureInfo>(DecimalExtension.ISOCurrenciesToACultureMap["RUB"]);
    }

    [Fact]
    public void AStopwatchLogsOnceAndTheCameraBoundsAreItsView()
    {
        using var f = new EngineFixture();
        var watch = new TimeChecker("Alphabet loading");
        watch.Dispose();
        // Disposing again must add no second line; Assert.Single fails if it does.
        watch.Dispose();
        Assert.Single(f.Logged, e => e.Message == "=====> Alphabet loading: 0 s");

        var camera = new Camera { OrthographicSize = 5 };
        f.LoadScene("S", scene => scene.Add(new SceneObject("Camera") { Components = { camera } }));
        camera.Transform.Position = new Vec3(1, 2, -10);
        var bounds = camera.OrthographicBounds();
        Assert.Equal(new Vec2(1, 2), bounds.Center);
        // The orthographic size is half the view's height, so 5 gives a height of 10, and the
        // width is that times the screen's aspect ratio.
        Assert.Equal(10 * Screen.Width / Screen.Height, bounds.Width, 9);
        Assert.Equal(10, bounds.Height, 9);
    }

    [Fact]
    public void ARandomFlipbookShowsEachPictureInTurnAndThenRemovesItself()
    {
        using var f = new EngineFixture();
        var renderer = new SpriteRenderer();
        var sprites = new List<Sprite> { Picture("a"), Picture("b") };
        // Both lists are the same object, so the order of pictures is known whichever list the
        // random choice takes.
        var flipbook = new ConsistenrRandomAnimation { DelayBeforeCadrs = 0.1f, AnimationList1 = sprites, AnimationList2 = sprites };
        var holder = new SceneObject("Flip") { Components = { renderer, flipbook } };
        f.LoadScene("S", scene => scene.Add(holder));
        Assert.Equal("a", renderer.Sprite!.Name);
        // Seven steps pass the 0.1 s delay once; seven more pass it after the last picture, and
        // the object is destroyed.
        f.Step(7);
        Assert.Equal("b", renderer.Sprite!.Name);
        f.Step(7);
        Assert.True(holder.IsDestroyed);

        static Sprite Picture(string name) => new(new Texture(1, 1), name: name);
    }
}
