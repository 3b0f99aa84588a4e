/*
 * The menu's carousel of game tiles is opened with one or three games and moved by its entrance,
 * by a set position, by a released drag and by the mouse wheel. Positions are normalized: the
 * slider's snap points say where each tile rests, and the tests compare against them after
 * stepping long enough for the glide. Two tests begin behind a full fade screen, because the
 * entrance and the flash of the last game must wait until it has gone. Tile and Visual reach the
 * two nested objects whose scales are changed separately.
 */
using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;
using Xunit;

namespace Project.Tests.Ui.Menu;

public sealed class CarouselTests
{
    [Fact]
    public void AFirstRunGlidesInFromPastTheLastTileToTheFirstOverFourSecondsOnceTheFadeScreenHasGone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        UI.AppContent.Use(f);
        ServiceResources.Register();
        // The screen is covered at once, with a duration of 0, before the menu opens; otherwise
        // the entrance could start straight away.
        ServiceFade.FadeScreen(1, 0, null);
        MenuKit.Open(f, Games(3));
        var start = MenuKit.Slider.HorizontalNormalizedPosition;
        Assert.True(start > 1);
        f.Step(3 * 60);
        Assert.Equal(start, MenuKit.Slider.HorizontalNormalizedPosition);
        ArtSystem.Of().CompletePending();
        ServiceFade.FadeScreen(0, 0.5, null);
        // The fade takes half a second, 30 frames, so 40 leave a little room.
        f.StepUntil(static () => !ServiceFade.IsShown, 40);
        Assert.True(MenuKit.Slider.HorizontalNormalizedPosition > 1);
        f.Step(3 * 60);
        // Three seconds in, the glide must still be under way; the 90 frames that follow reach to
        // 4.5 seconds, which brackets an end at four.
        Assert.True(MenuKit.Slider.HorizontalNormalizedPosition > 0.01);
        f.StepUntil(() => Math.Abs(MenuKit.Slider.HorizontalNormalizedPosition) < 1e-6, 90);
    });

    [Fact]
    public void ACentredTileIsLargestItsNeighboursSitSmallAndLowAndThePulseMovesWithTheMiddle() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        MenuKit.Open(f, "none", Games(3));
        f.Step(2);
        Assert.Equal(1.1, Visual(0).Transform.LocalScale.X, 2);
        Assert.Equal((0.8, -50.0), (Visual(1).Transform.LocalScale.X, Visual(1).Transform.LocalPosition.Y));
        Assert.True(Visual(0).Children[0].ActiveSelf, "the middle tile's glow");
        Assert.False(Visual(1).Children[0].ActiveSelf);
        // The first tile is the middle one from the start: nothing pulses yet.
        Assert.Equal(0, MenuKit.Slider.index);
        Assert.False(Tweens.IsTweening(MenuKit.Views[0].GetTransform()!));

        MenuKit.Slider.HorizontalNormalizedPosition = MenuKit.Slider.SnapPoints[1];
        f.Step(3);
        Assert.Equal(1, MenuKit.Slider.index);
        Assert.True(Tweens.IsTweening(MenuKit.Views[1].GetTransform()!));
        Assert.False(Tweens.IsTweening(MenuKit.Views[0].GetTransform()!));
        // The pulse works on the view's scale, so a tile that loses the middle must be set back to
        // 1 and not left at a size halfway through.
        Assert.Equal(1, MenuKit.Views[0].GetTransform()!.LocalScale.X);
    });

    [Theory]
    // Past the middle of two snap points the glide goes to the nearer; halfway it goes right.
    [InlineData(3, 0.2, 0.0)]
    [InlineData(3, 0.3, 0.5)]
    [InlineData(3, 0.25, 0.5)]
    [InlineData(3, 0.9, 1.0)]
    // Left of the first snap point, or with one tile, nothing glides.
    [InlineData(3, -0.05, -0.05)]
    [InlineData(1, 0.3, 0.3)]
    public void AReleasedDragGlidesToTheNearerTileOnceTheCarouselIsStill(int tiles, double released, double rests) =>
        Isolated.Run(static c =>
        {
            using var f = new EngineFixture();
            MenuKit.Open(f, "none", Games(c.tiles));
            var slider = MenuKit.Slider;
            // Unrestricted movement leaves a place outside the ends, such as -0.05, where it was
            // put, so that any motion seen is the glide's own.
            slider.Movement = ScrollMovement.Unrestricted;
            var points = slider.SnapPoints;
            // The snap points are shares of the content: the released place, measured between them.
            slider.HorizontalNormalizedPosition = c.tiles == 1 ? c.released : Between(points, c.released);
            var at = slider.HorizontalNormalizedPosition;
            slider.OnEndDrag(new PointerEventData());
            // The glide moves a thousandth of the way a physics step: a quarter of it takes five seconds.
            f.Step(6 * 60);
            // Where no glide is due the slider must stay at the place read back before the
            // release; otherwise the share is turned into a position, as 0.5 into the middle tile
            // of three.
            var expected = c.tiles == 1 || c.rests < 0 ? at : Between(points, c.rests);
            // The tolerance is one step of the glide, 0.001, and a little more for rounding.
            Assert.InRange(slider.HorizontalNormalizedPosition, expected - 0.0011, expected + 0.0011);
        }, (tiles, released, rests));

    [Fact]
    public void EachNotchOfTheMouseWheelBringsTheNextTileOrTheOneBeforeToRestInTheMiddle() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        MenuKit.Open(f, "none", Games(3));
        var slider = MenuKit.Slider;
        slider.Movement = ScrollMovement.Unrestricted;
        var points = slider.SnapPoints;
        slider.HorizontalNormalizedPosition = points[0];
        var over = new Vec2(Screen.Width / 2, Screen.Height * 0.6);
        // Past the last tile or the first, it stays there.
        foreach (var (notches, tile) in new[] { (-1, 1), (-2, 2), (1, 1), (2, 0) })
        {
            f.Wheel(over, new Vec2(0, notches));
            // The glide moves a thousandth of the way a physics step.
            f.Step(12 * 60);
            Assert.InRange(slider.HorizontalNormalizedPosition, points[tile] - 0.0011, points[tile] + 0.0011);
        }
    });

    [Fact]
    public void TheTileOfTheGamePlayedLastGrowsAndShrinksOnceASecondAfterTheMenuIsRevealedAndNoOtherTileMoves() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        UI.AppContent.Use(f);
        ServiceResources.Register();
        ServiceFade.FadeScreen(1, 0, null);
        MenuKit.Open(f, "game_logs", Games(3));
        // The largest width scale seen on each tile since the start; it is never reset, so a flash
        // in an earlier phase would still show in a later check.
        var largest = new double[3];
        // Looks after every single frame, since the peak of a flash lies between two resting sizes
        // and a check at the end would miss it.
        void Track(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                f.Step();
                for (var i = 0; i < largest.Length; i++)
                {
                    largest[i] = Math.Max(largest[i], Tile(i).Transform.LocalScale.X);
                }
            }
        }
        // Behind the fade screen nothing flashes, however long it stays.
        Track(3 * 60);
        Assert.Equal([1, 1, 1], largest);
        ArtSystem.Of().CompletePending();
        ServiceFade.FadeScreen(0, 0.5, null);
        // 30 frames for the fade and 50 more stay short of the second that must pass before the
        // flash.
        Track(30 + 50);
        Assert.Equal([1, 1, 1], largest);
        Track(3 * 60);
        Assert.Equal(1.2, largest[1], 3);
        Assert.Equal((1.0, 1.0), (largest[0], largest[2]));
        // The peak of 1.2 has been reached and the tile is back at its own size, with the flashing
        // over, so it happened within these three seconds.
        Assert.Equal(1, Tile(1).Transform.LocalScale.X);
        Assert.False(Tile(1).GetComponent<LastGameFlashingController>()!.isFlashing);
    });

    /// <summary>
    /// Games in a fixed order, bees, logs, river, so that game_logs is tile 1. There are three
    /// scenes to draw on, and a larger count would run past the array.
    /// </summary>
    private static Game[] Games(int count)
    {
        Scenes[] scenes = [Scenes.game_bees, Scenes.game_logs, Scenes.game_river];
        var games = new Game[count];
        for (var i = 0; i < count; i++)
        {
            games[i] = new Game(scenes[i].ToString()) { scene = scenes[i] };
        }
        return games;
    }

    /// <summary>The place <paramref name="share"/> of the way from the first snap point to the last.</summary>
    private static double Between(System.Collections.Generic.IReadOnlyList<float> points, double share) => points[0] + ((points[^1] - points[0]) * share);

    private static SceneObject Tile(int tile) => MenuKit.List.container!.Children[tile];

    /// <summary>
    /// The child carries the size and height that depend on the distance from the middle, while the
    /// flash scales the tile itself.
    /// </summary>
    private static SceneObject Visual(int tile) => Tile(tile).Children[0];
}
