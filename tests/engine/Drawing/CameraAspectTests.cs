/*
 * Checks the mapping between a camera's world view and the screen, for an aspect taken from the
 * screen and for given ones, by sending corners and a point through both conversions.
 */
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>A camera's view follows the screen's aspect, or the one it is given, stretched across the screen.</summary>
public sealed class CameraAspectTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(3.0)]
    [InlineData(1.0)]
    public void TheViewsCornersLandOnTheScreensCornersAndBack(double? aspect)
    {
        using var f = new EngineFixture();
        var camera = new Camera { OrthographicSize = 2 };
        // With null the aspect is never set, so the camera must take the screen's.
        if (aspect is { } a)
        {
            camera.Aspect = a;
        }
        f.LoadScene("S", s => s.Add(new SceneObject("Camera") { Components = { camera } }));
        camera.Transform.Position = new Vec3(10, -4, 0);
        var expected = aspect ?? Screen.Aspect;
        // An orthographic size of 2 is half the height, so the view is 4 high and, at aspect 3, 12
        // wide.
        Assert.Equal(new Vec2(expected * 4, 4), camera.ViewSize);
        var view = camera.ViewRect;
        AssertNear(new Vec2(0, 0), camera.WorldToScreen(new Vec2(view.X, view.Y)));
        AssertNear(new Vec2(Screen.Width, Screen.Height), camera.WorldToScreen(new Vec2(view.X + view.Width, view.Y + view.Height)));
        // This point lies above the view, which spans -6 to -2 in y, so the conversions must not
        // clamp to the screen.
        AssertNear(new Vec2(3, -1), camera.ScreenToWorld(camera.WorldToScreen(new Vec2(3, -1))));
    }

    [Fact]
    public void AnAspectOfNoWidthIsRefused() => Assert.Throws<System.ArgumentOutOfRangeException>(() => new Camera().Aspect = 0);

    private static void AssertNear(Vec2 expected, Vec2 actual) => Assert.True(Vec2.Approximately(expected, actual, 1e-6), $"{expected} and {actual}");
}
