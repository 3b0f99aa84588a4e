/*
 * Tests scene components on small scenes built in code: a rotating banner list, sort order fixes,
 * camera and label helpers, a background fit and a gameplay manager. Each test hands its objects
 * to LoadScene, which starts their components, and then calls them directly or steps frames when
 * the effect needs time. The components are kept in local variables, so their state can be read
 * straight after. Expected sort orders, sizes and frame ranges follow from the values set in each
 * scene.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Project.Tests.Core;

[Collection(SharedStatics.Name)]
public sealed class SceneHelperTests
{
    [Fact]
    public void ABannerListShowsThePanelsInTurnWithTheirToggles()
    {
        using var f = new EngineFixture();
        var panels = new[] { new SceneObject("p0"), new SceneObject("p1"), new SceneObject("p2") };
        var toggles = new[] { new Toggle(), new Toggle(), new Toggle() };
        var list = new BannerList { panels = panels, toggles = toggles, time = 0.5f };
        f.LoadScene("S", scene =>
        {
            var root = new SceneObject("Banners", new RectTransform()) { Components = { new Canvas() } };
            foreach (var panel in panels)
            {
                root.Add(panel);
            }
            for (var i = 0; i < toggles.Length; i++)
            {
                root.Add(new SceneObject($"t{i}") { Components = { toggles[i] } });
            }
            root.Add(new SceneObject("List") { Components = { list } });
            scene.Add(root);
        });
        // Checked without a step: the first toggle is already on once the scene has loaded.
        Assert.True(toggles[0].IsOn);

        var shown = new List<int>();
        var frames = new List<int>();
        var last = -1;
        // Four changes take at most 4 * 31 = 124 steps, so 130 leaves a little room and still ends
        // the loop if the list stops turning.
        for (var frame = 1; frame <= 130 && shown.Count < 4; frame++)
        {
            f.Step();
            var now = System.Array.FindIndex(panels, static p => p.ActiveSelf);
            // Frames with no panel or with several active are passed over, so only a settled new
            // panel is recorded. The first one recorded is panel 1, because panel 0 is not the
            // sole active one before the first change.
            if (System.Array.FindAll(panels, static p => p.ActiveSelf).Length == 1 && now != last)
            {
                shown.Add(now);
                frames.Add(frame);
                last = now;
                Assert.True(toggles[list.CurrentToggle].IsOn);
            }
        }
        Assert.Equal([1, 2, 0, 1], shown);
        // The 0.5 s interval takes 30 or 31 steps and the slack adds up: the first change falls in
        // frames 30 to 31, the fourth in 120 to 124.
        Assert.All(frames, static (frame, i) => Assert.InRange(frame, 30 * (i + 1), 31 * (i + 1)));

        // Choosing a panel starts the wait anew: the next comes a whole interval later.
        f.Step(15);
        list.SetCurrentToggle(1);
        // By now 15 + 25 = 40 steps have passed since the last change, more than one interval, but
        // only 25 since the choice, so panel 1 still shows. Ten more make 35 and bring panel 2.
        f.Step(25);
        Assert.True(panels[1].ActiveSelf);
        f.Step(10);
        Assert.True(panels[2].ActiveSelf);
    }

    [Fact]
    public void ASortFixDrawsJustAboveItsHostRendererOrWidget()
    {
        using var f = new EngineFixture();
        var host = new SpriteRenderer { SortingLayer = "Props", Order = 4 };
        var overSprite = new SpriteRenderer();
        var panel = new WidgetPanel { SortingOrder = 20 };
        var label = new WidgetLabel { Depth = 3 };
        // Starts on Props so that the Default expected below proves the layer was replaced, while
        // the sprite above starts without a layer set and must take Props from its host.
        var overWidget = new SpriteRenderer { SortingLayer = "Props" };
        f.LoadScene("S", scene =>
        {
            scene.Add(new SceneObject("Host") { Components = { host }, Children = { new SceneObject("Sparks") { Components = { overSprite, new FixSortOrderBehaviour() } } } });
            scene.Add(new SceneObject("Ui", new RectTransform())
            {
                Components = { new Canvas(), panel },
                Children = { new SceneObject("Label", new RectTransform()) { Components = { label }, Children = { new SceneObject("Glow") { Components = { overWidget, new FixSortOrderBehaviour() } } } } },
            });
        });
        f.Step();
        // Over a sprite the order is the host's plus 10: 4 + 10 = 14.
        Assert.Equal(("Props", 14), (overSprite.SortingLayer, overSprite.Order));
        // Over a widget the panel's order and the label's depth are added first: 20 + 3 + 10 = 33.
        Assert.Equal(("Default", 33), (overWidget.SortingLayer, overWidget.Order));
    }

    [Fact]
    public void ACanvasTakesTheFirstLiveCameraAndALabelHidesOnceFaded()
    {
        using var f = new EngineFixture();
        var camera = new Camera();
        var canvas = new Canvas { Mode = CanvasMode.Camera };
        var label = new WidgetLabel();
        // The particle system neither starts by itself nor loops, so IsPlaying at the end can only
        // come from EmitParticles.
        var candy = new CandyParticleController { label = label, particleSystem = new ParticleSystem { PlayOnEnable = false, Loop = false } };
        f.LoadScene("S", scene =>
        {
            scene.Add(new SceneObject("Main Camera") { Components = { camera } });
            scene.Add(new SceneObject("Hud", new RectTransform()) { Components = { canvas, new CameraAttacher() }, Children = { new SceneObject("Score", new RectTransform()) { Components = { label } } } });
            scene.Add(new SceneObject("Candy") { Components = { candy, candy.particleSystem } });
        });
        Assert.Same(camera, canvas.Camera);
        Assert.Contains(f.Logged, static e => e.Message == "Hud is set to camera Main Camera");

        // Read before the call because the second argument moves the label relative to where it
        // stands, here by 2.
        var y = label.Transform.Position.Y;
        candy.SetLabelSettings(0.5f, 2);
        Assert.Equal((0.5, y + 2, true), (label.Color.A, label.Transform.Position.Y, label.Object.ActiveSelf));
        // An alpha of 0 deactivates the label's object and does not merely leave it transparent.
        candy.SetLabelSettings(0, 1);
        Assert.False(label.Object.ActiveSelf);
        candy.EmitParticles();
        Assert.True(candy.particleSystem.IsPlaying);
    }

    /// <summary>
    /// The wide picture gives 1000 / 200 = 5.0 from its height. By the same measure a height of
    /// 1536 would give 7.68, yet 5.7572 is expected, so for the narrower picture the height is not
    /// what sets the size.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 5.7572)]
    [InlineData(3000, 1000, 5.0)]
    public void TheCameraFitsTheBackgroundPicture(int width, int height, double size)
    {
        using var f = new EngineFixture();
        var camera = new Camera();
        var background = new SceneObject("Background")
        {
            Components = { new SpriteRenderer { Sprite = new Sprite(new Texture(width, height)) }, new BackgroundController { MainCamera = camera } },
        };
        f.LoadScene("S", scene =>
        {
            scene.Add(new SceneObject("Main Camera") { Components = { camera } });
            scene.Add(background);
        });
        f.Step();
        Assert.Equal(size, camera.OrthographicSize, 3);
    }

    [Fact]
    public void TheSceneManagerShowsItsForegroundScreen()
    {
        using var f = new EngineFixture();
        var screen = new ScreenController();
        var manager = new GameplayManager { ForegroundScreenController = screen };
        var holder = new SceneObject("Foreground") { Components = { screen } };
        // Made inactive before the scene loads, so that its later active state is the work of
        // ShowForegroundScreen.
        holder.SetActive(false);
        f.LoadScene("S", scene =>
        {
            scene.Add(holder);
            scene.Add(new SceneObject("Manager") { Components = { manager, new DontDestroyObjectOnLoad() } });
            scene.Add(new SceneObject("Elsewhere") { Components = { new DisableOutsideOfIOS() } });
        });
        Assert.Same(manager, GameplayManager.GetInstance());
        manager.ShowForegroundScreen();
        Assert.True(holder.ActiveSelf);
        manager.HideForegroundScreen();
        screen.Disable();
        Assert.False(holder.ActiveSelf);
        // Passes both when the object is inactive and when Find returns null, so it does not
        // depend on whether Find sees inactive objects.
        Assert.False(SceneObject.Find("Elsewhere") is { ActiveSelf: true });

        // The next scene is empty; the manager outlives the change because its object also carries
        // DontDestroyObjectOnLoad.
        f.LoadScene("Next", static _ => { });
        Assert.True(manager.IsAlive());
    }
}
