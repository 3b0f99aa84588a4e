/*
 * Drives the arcade helpers frame by frame on an EngineFixture: the weighted picker, tap gesture,
 * follower, time popup, parallax layer, background scaler and animator pausing. Helpers that need
 * no round are put in a bare scene "S" and stepped once before they are read. Those that depend on
 * play or pause run inside Isolated.Run, where ArcadeStage.Load must come before ArcadeStage.Play,
 * since Play touches the scene that Load built. Waits are counted in frames at 60 to the second,
 * so a changed duration in a helper means recounting the steps here. Two private subclasses at the
 * end record the callbacks.
 */
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another. The tests here without Isolated.Run
/// need that, as they touch statics such as vq_ran.inst.
/// </summary>
[Collection(SharedStatics.Name)]
public sealed class HelpersTests
{
    /// <summary>
    /// Enough draws that both weighted ranges turn up, since the test compares the whole set of
    /// indices seen.
    /// </summary>
    private const int Draws = 400;

    /// <summary>
    /// The weights 3, 0 and 2 sum to 5. A limit of 3 covers only the weight of range 0, while 5,
    /// anything above it, or -1 leaves range 2 in reach. Range 1 has no weight and must not come
    /// up, and a limit of 0 still answers range 0.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 0, 2 })]
    [InlineData(100, new[] { 0, 2 })]
    [InlineData(5, new[] { 0, 2 })]
    [InlineData(3, new[] { 0 })]
    [InlineData(0, new[] { 0 })]
    public void TheWeightedPickerDrawsOnlyRangesOfWeightBelowItsLimit(int limit, int[] expected)
    {
        using var f = new EngineFixture();
        var picker = new vq_ran { ranges = [new("a", 3), new("b", 0), new("c", 2)] };
        f.LoadScene("S", s => s.Add(new SceneObject("Picker") { Components = { picker } }));
        f.Step();
        Assert.Same(picker, vq_ran.inst);
        var seen = Enumerable.Range(0, Draws).Select(_ => picker.getRandomRange(limit)).Distinct().Order();
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void AGestureWiredByHandToTheStateHandlerRunsTheTapActionOnATapAndNotOnAFingerLiftedElsewhere()
    {
        using var f = new EngineFixture();
        var counter = new TapCounter();
        var gesture = new TapGesture();
        f.LoadScene("S", s =>
        {
            // With the camera at the middle of the screen and half its height as size, world units
            // match screen pixels, so the target at (700, 400) is hit by a tap at the same
            // numbers.
            var camera = new SceneObject("Camera") { Components = { new Camera { OrthographicSize = Screen.Height / 2 } } };
            camera.Transform.LocalPosition = new Vec3(Screen.Width / 2, Screen.Height / 2, -100);
            s.Add(camera);
            var target = new SceneObject("Target") { Components = { new BoxCollider { Size = new Vec2(100, 100) }, gesture, counter } };
            target.Transform.LocalPosition = new Vec3(700, 400, 0);
            s.Add(target);
        });
        // TapCounter wires nothing itself, so this subscription is the path from the gesture to
        // tapAction.
        gesture.StateChanged += counter.HandleStateChanged;
        f.Step();
        f.Tap(new Vec2(700, 400));
        f.Step(2);
        Assert.Equal(1, counter.Taps);
        // The press lands on the target but the lift at (1000, 100) is far outside its 100 by 100
        // box, so the count must stay at 1.
        f.Press(new Vec2(700, 400));
        f.Step();
        f.Release(new Vec2(1000, 100));
        f.Step(2);
        Assert.Equal(1, counter.Taps);
    }

    /// <summary>
    /// With a total weight of zero there is nothing to draw: the picker answers NoRange and logs at
    /// Info level instead of throwing.
    /// </summary>
    [Fact]
    public void APickerWithNoWeightAnswersNoRange()
    {
        using var f = new EngineFixture();
        var picker = new vq_ran { ranges = [new("a", 0)] };
        f.LoadScene("S", s => s.Add(new SceneObject("Picker") { Components = { picker } }));
        f.Step();
        Assert.Equal(vq_ran.NoRange, picker.getRandomRange(-1));
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Info && e.Message == "ran error");
    }

    [Fact]
    public void AFollowerFollowsThenAgesOnlyWhilePlayingAndGoes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        ArcadeStage.Play(f);
        var target = Scene.Active.Add(new SceneObject("Bee"));
        var follower = new Fractions { lifetime = 2, target = target.Transform };
        var companion = Scene.Active.Add(new SceneObject("Companion") { Components = { follower } });
        target.Transform.LocalPosition = new Vec3(30, 40, 0);
        f.Step();
        Assert.Equal(new Vec3(30, 40, 0), companion.Transform.Position);
        target.Destroy();
        // Ageing starts once the target is gone. These 30 frames use up about half a second of the
        // two-second lifetime, so the pause falls in the middle of it.
        f.Step(30);
        Gameplay.Pause(true);
        // The pause gets two frames to take hold before the lifetime is read; after that, 120
        // paused frames must not change it.
        f.Step(2);
        var held = follower.lifetime;
        f.Step(120);
        Assert.Equal(held, follower.lifetime);
        Gameplay.Resume();
        // 30 frames before the pause and 140 after it exceed the 120 of the lifetime, so the
        // companion must be gone.
        f.Step(140);
        Assert.False(companion.IsAlive());
        Assert.Equal(1f, follower.Seen[0], 2);
        Assert.True(follower.Seen.Zip(follower.Seen.Skip(1)).All(p => p.Second <= p.First));
        Assert.InRange(follower.Seen[^1], 0, 0.05f);
    });

    [Fact]
    public void APopupWaitsASecondOfPlayFadesForHalfASecondAndGoesHalfASecondLater() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        ArcadeStage.Play(f);
        var popup = ArcadeTemplates.TimerPlus.Instantiate(Vec3.Zero, 0);
        var text = popup.GetComponentInChildren<Pello.Engine.Ui.TextRenderer>()!;
        // Frame 55 is before the fade, 75 is halfway through it (60 to 90), 95 is after it but
        // before removal at 120, and 130 is past that.
        f.Step(55);
        Assert.Equal(("+5", 1f), (text.Content, text.Color.A));
        f.Step(20);
        Assert.InRange(text.Color.A, 0.3f, 0.8f);
        f.Step(20);
        Assert.True(popup.IsAlive());
        Assert.Equal(0f, text.Color.A);
        f.Step(35);
        Assert.False(popup.IsAlive());
    });

    [Fact]
    public void ParallaxTilesStandAScreenApartAndAWrappedTileIsReshuffled() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        var layer = Scene.Active.Add(new SceneObject("Layer") { Components = { new vq_scrollableLayer { tileObject = new Template("Tile", Tile) } } });
        f.Step();
        var tiles = layer.GetComponentsInChildren<vq_scrollableTile>();
        vq_scrollableLayer.UpdateLayers(0);
        f.Step(2);
        Assert.Equal([-2048.0, -1024, 0, 1024], tiles.Select(t => t.Transform.LocalPosition.X));
        // The stand-alone session's entry is at Easy, so each tile shows its first variant.
        Assert.All(tiles, t => Assert.Equal([true, false, false], t.objects.Select(o => o.ActiveSelf)));
        // Switching all variants on marks the tiles: one that still shows three afterwards was not
        // reshuffled, and one that shows a single variant was.
        foreach (var variant in tiles.SelectMany(t => t.objects))
        {
            variant.SetActive(true);
        }
        // One unit moves the layer a whole screen, 1024: the tile at 1024 would reach 2048 and
        // wraps to -2048 instead.
        vq_scrollableLayer.UpdateLayers(1);
        f.Step(2);
        Assert.Equal([-1024.0, 0, 1024, -2048], tiles.Select(t => t.Transform.LocalPosition.X));
        Assert.Equal([3, 3, 3, 1], tiles.Select(t => t.objects.Count(o => o.ActiveSelf)));
        // The layer list is static, so a destroyed layer has to take itself out of it.
        layer.Destroy();
        f.Step();
        Assert.Empty(vq_scrollableLayer.Items);
    });

    /// <summary>A tile with a variant for each mode.</summary>
    private static SceneObject Tile()
    {
        // The same objects serve as the tile's variants and as its children; their order follows
        // the modes, Easy first.
        SceneObject[] variants = [new("Easy"), new("Normal"), new("Hard")];
        var tile = new SceneObject("Tile") { Components = { new vq_scrollableTile { objects = variants } } };
        foreach (var variant in variants)
        {
            tile.Add(variant);
        }
        return tile;
    }

    [Fact]
    public void ABackgroundIsScaledToCoverTheScreen()
    {
        using var f = new EngineFixture();
        var scaler = new vq_backScaler { initialWidth = 1024, initialHeight = 768 };
        f.LoadScene("S", s => s.Add(new SceneObject("Back") { Components = { scaler } }));
        f.Step();
        // The scale is the image's height-to-width ratio over the screen's: 0.75 / 0.75 = 1 on a
        // 4:3 screen, 0.75 / 0.5625 = 1.33 on a 16:9 one.
        Assert.Equal(768.0 / 1024 / (Screen.Height / Screen.Width), scaler.Transform.LocalScale.X, 6);
    }

    [Fact]
    public void APausedSessionHoldsAnimatorsAndGivesThemTheirSpeedBack() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        ArcadeStage.Play(f);
        // A speed other than 1 shows that resuming restores the animator's own speed rather than a
        // fixed one.
        var animator = new Animator { Speed = 0.5 };
        Scene.Active.Add(new SceneObject("Animated") { Components = { animator, new vq_AnimatorPausable() } });
        Gameplay.Pause(true);
        f.Step(2);
        Assert.Equal(0, animator.Speed);
        Gameplay.Resume();
        f.Step(2);
        Assert.Equal(0.5, animator.Speed);
    });

    /// <summary>A follower that records the fractions it is shown.</summary>
    private sealed class Fractions : vq_follower
    {
        public List<float> Seen { get; } = [];

        public override void followerAction(float fraction) => Seen.Add(fraction);
    }

    /// <summary>A tap object whose gesture is wired by hand: it finds none of its own.</summary>
    private sealed class TapCounter : vq_basicTapObject
    {
        public int Taps { get; private set; }

        public override void tapAction() => Taps++;

        /// <summary>
        /// Left empty without calling the base, so that creation does no wiring.
        /// </summary>
        protected override void onCreated()
        {
        }
    }
}
