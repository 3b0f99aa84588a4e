/*
 * Checks how objects and cameras are placed for a given screen: GetScreen finds the camera and its
 * edges, Alignment and SafeAreaAlignment pin objects to them, SafeAreaContainer sets a panel's
 * anchors, and SmartAspectRatio zooms the camera. Most tests build their view with ViewAt, whose
 * centre is off the origin so that a forgotten camera position shows up. The camera has to be in
 * the scene before the aligned components are added, since they read its edges.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class LayoutTests
{
    /// <summary>A camera of half-height 5 at (10, 20): the view spans 10 ± 5 × 1366/768 across and 15 to 25 up.</summary>
    private static Camera ViewAt(Scene scene, string name = "Main Camera", bool main = true)
    {
        var camera = new Camera();
        scene.Add(new SceneObject(name) { Tag = main ? Camera.MainTag : "Untagged", Components = { camera } });
        camera.Transform.Position = new Vec3(10, 20, -10);
        return camera;
    }

    /// <summary>
    /// The rows go from name to tag to nothing: the camera named "Main Camera" beats an earlier
    /// one, a tagged second camera beats the first, and an empty scene gives null.
    /// </summary>
    [Theory]
    [InlineData("Cam,Main Camera", false, "Main Camera")]
    [InlineData("One,Two", false, "One")]
    [InlineData("One,Two", true, "Two")]
    [InlineData("", false, null)]
    public void TheCameraIsTheMainOneElseTheOneNamedSoElseTheFirst(string names, bool secondIsMain, string? found) =>
        Isolated.Run(static c =>
        {
            // The lambda is static and can capture nothing, so the row's values come in through
            // the tuple c.
            using var f = new EngineFixture();
            var scene = f.LoadScene("S", _ => { });
            var list = c.names.Length == 0 ? [] : c.names.Split(',');
            for (var i = 0; i < list.Length; i++)
            {
                ViewAt(scene, list[i], main: c.secondIsMain && i == 1);
            }
            Assert.Equal(c.found, GetScreen.FindCamera()?.Object.Name);
        }, (names, secondIsMain, found));

    [Fact]
    public void AlignedObjectsLandOnTheEdgesAndStayPutWhenMadeRelative() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var camera = ViewAt(scene);
        // On the 1366 × 768 screen this is 5 × 1.7786 = 8.893, so the view runs from 1.107 to
        // 18.893.
        var halfWidth = 5 * camera.Aspect;
        Assert.Equal((10 - halfWidth, 10 + halfWidth, 15.0, 25.0, 10.0), (GetScreen.left, GetScreen.right, GetScreen.bottom, GetScreen.top, GetScreen.height));

        var inside = new Alignment { hAlign = Alignment.hAlignment.right, xOffset = -1, vAlign = Alignment.vAlignment.top };
        var halfway = new Alignment { relative = true, xOffset = 0.5, awakeApply = false };
        var a = new SceneObject("A");
        a.Transform.LocalPosition = new Vec3(0, 0, 3);
        var b = new SceneObject("B") { Components = { halfway } };
        scene.Add(a);
        // Added to an object already in the scene, the component aligns at once: x becomes 18.893
        // - 1 = 17.893, y the top edge 25, and z keeps its 3.
        a.Add(inside);
        scene.Add(b);
        Assert.Equal(new Vec3(10 + halfWidth - 1, 25, 3), a.Transform.Position);
        // With awakeApply off nothing moves until the first step. Then the relative offset counts
        // as a share of the half width: 10 + 0.5 × 8.893 = 14.447.
        Assert.Equal(Vec3.Zero, b.Transform.Position);
        f.Step();
        Assert.Equal(new Vec3(10 + (halfWidth / 2), 20, 0), b.Transform.Position);

        // Made relative, the object keeps its place when it is aligned again.
        inside.GetRelativePosition();
        inside.SetAlignment();
        Assert.Equal(Alignment.hAlignment.centerRelative, inside.hAlign);
        // The position is now worked out from the centre, so it is compared to nine decimals
        // instead of exactly.
        Assert.Equal(10 + halfWidth - 1, a.Transform.Position.X, 9);
        Assert.Equal(25, a.Transform.Position.Y, 9);
    });

    [Fact]
    public void TheSafeAreaIsTheWholeScreenAndAnchorsFollowAnArea() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var scene = f.LoadScene("S", _ => { });
        var camera = ViewAt(scene);
        var pinned = new SafeAreaAlignment { hAlign = SafeAreaAlignment.hAlignment.right, vAlign = SafeAreaAlignment.vAlignment.bottom };
        scene.Add(new SceneObject("Corner") { Components = { pinned } });
        Assert.Equal(GetScreen.right, pinned.Transform.Position.X, 9);
        Assert.Equal(GetScreen.bottom, pinned.Transform.Position.Y, 9);
        // The result is the point's distance from the chosen edges: one unit past the right edge
        // and level with the bottom gives (1, 0).
        Assert.Equal(new Vec2(1, 0), SafeAreaAlignment.CalculateOffsetForPosition(new Vec3(GetScreen.right + 1, GetScreen.bottom, 0), camera, SafeAreaAlignment.hAlignment.right, SafeAreaAlignment.vAlignment.bottom));

        var fitted = new SafeAreaContainer();
        var panel = UiTree.Node("Panel").Attach(fitted);
        scene.Add(UiTree.Canvas("Canvas").With(panel));
        Assert.Equal((Vec2.Zero, Vec2.One, Screen.SafeArea), (panel.Rect().AnchorMin, panel.Rect().AnchorMax, fitted.lastSafeArea));
        // The area is turned into shares of the screen: 136.6 / 1366 = 0.1 and (136.6 + 683) /
        // 1366 = 0.6. The ignored Y axis keeps the full span from 0 to 1.
        SafeAreaContainer.Refresh(new Rect(136.6, 76.8, 683, 384), panel.Rect(), ignoreX: false, ignoreY: true);
        var (min, max) = (panel.Rect().AnchorMin, panel.Rect().AnchorMax);
        Assert.Equal((0.1, 0.0, 0.6, 1.0), (System.Math.Round(min.X, 9), min.Y, System.Math.Round(max.X, 9), max.Y));

        scene.Add(new SceneObject("Plain") { Components = { new SafeAreaContainer() } });
        // An object without a RectTransform is reported once and otherwise left alone, which is
        // why this fixture expects errors.
        Assert.Single(f.Logged, e => e.Message == "Cannot apply safe area - no RectTransform found on Plain");
    });

    /// <summary>
    /// Both zoomed rows agree with 2 × 16/9 ÷ (16/9 + width/height): for 2048 × 1536 that is 3.5556
    /// ÷ 3.1111 = 1.1429. Wider screens shrink the view and narrower ones enlarge it. The portrait
    /// row keeps its size although Apply returns false, so false doesn't mean that the size
    /// changed.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, 1.0)]
    [InlineData(2340, 1080, false, 0.9014)]
    [InlineData(2048, 1536, false, 1.1429)]
    [InlineData(1080, 1920, false, 1.0)]
    public void TheCameraZoomsOnceForScreensOfAnotherShape(int width, int height, bool stays, double zoom) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var camera = ViewAt(f.LoadScene("S", _ => { }));
        Assert.Equal(c.stays, new SmartAspectRatio().Apply(camera, c.width, c.height));
        Assert.Equal(5 * c.zoom, camera.OrthographicSize, 3);
    }, (width, height, stays, zoom));

    [Fact]
    public void OnThisScreenTheZoomChangesNothingAndLeaves() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var camera = ViewAt(f.LoadScene("S", _ => { }));
        var fit = camera.Object.Add(new SmartAspectRatio());
        f.Step();
        // The component removes itself after its first step, so the zoom can't be applied twice.
        // At 1.7786 this screen is near enough to 16:9 for the size to stay exactly 5.
        Assert.False(fit.IsAlive());
        Assert.Equal(5, camera.OrthographicSize);
    });
}
