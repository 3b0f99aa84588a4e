/*
 * Checks three unrelated helpers: CameraController, which sets its camera's aspect again on each
 * step, GameplayUiController, whose static Instance follows the objects in the scene, and the
 * rounding and parity functions of Math_Custom. The first two need a loaded scene and a step
 * before their effect shows.
 */
using Kovren;
using Pello.Engine;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>The shapes game's small helpers: the camera held at its aspect, the interface piece to hide, the number helpers.</summary>
[Collection(SharedStatics.Name)]
public sealed class KovrenHelpersTests
{
    [Fact]
    public void TheCameraIsHeldAtItsAspectEveryFrameWhateverSetItOtherwise()
    {
        using var f = new EngineFixture();
        var camera = new Camera { OrthographicSize = 5 };
        f.LoadScene("S", s => s.Add(new SceneObject("Camera") { Components = { camera, new CameraController() } }));
        f.Step();
        Assert.Equal(3, camera.Aspect);
        // A half-height of 5 gives a height of 10, and the aspect of 3 makes the width 30.
        Assert.Equal(new Vec2(30, 10), camera.ViewSize);
        camera.Aspect = 1;
        f.Step();
        Assert.Equal(3, camera.Aspect);
    }

    [Fact]
    public void TheLatestInterfacePieceStartedIsTheOneToHideAndHidingItHidesItsObject()
    {
        using var f = new EngineFixture();
        var first = new GameplayUiController();
        var second = new GameplayUiController();
        f.LoadScene("S", s =>
        {
            s.Add(new SceneObject("First") { Components = { first } });
            s.Add(new SceneObject("Second") { Components = { second } });
        });
        f.Step();
        Assert.Same(second, GameplayUiController.Instance);
        GameplayUiController.Instance!.Hide_UI();
        Assert.False(second.Object.ActiveSelf);
        Assert.True(first.Object.ActiveSelf);
        second.Object.Destroy();
        f.Step();
        // Instance falls back to null and not to the first piece, although that one is still in
        // the scene.
        Assert.Null(GameplayUiController.Instance);
    }

    /// <summary>
    /// Up and down follow the number line, not the size: -2.5 goes up to -2 and down to -3. The
    /// nearest of -2.5 is -3, where .NET's default rounding to even would give -2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3, 3, 2)]
    [InlineData(-2.5f, -3, -2, -3)]
    [InlineData(2.4f, 2, 3, 2)]
    [InlineData(-0.2f, 0, 0, -1)]
    public void NumbersRoundHalvesAwayFromZeroAndUpAndDownAsTold(float x, int nearest, int up, int down)
    {
        Assert.Equal(nearest, Math_Custom.Round_Mathematical(x));
        Assert.Equal(up, Math_Custom.Round_Up(x));
        Assert.Equal(down, Math_Custom.Round_Down(x));
    }

    /// <summary>
    /// The last bit of -3 is set, so it is odd; a test for a remainder of 1 would miss it, since -3
    /// % 2 is -1.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    [InlineData(-4, true)]
    [InlineData(-3, false)]
    public void EvenIsBitZeroClear(int value, bool even) => Assert.Equal(even, Math_Custom.IsEven(value));
}
