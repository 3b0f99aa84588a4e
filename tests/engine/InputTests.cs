/*
 * Checks how presses, releases and moves given to the fixture appear in the static Input state,
 * which is read after each Step.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void AClickShorterThanAFrameShowsAsBeganThenEnded()
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        f.Press(new Vec2(10, 20));
        f.Release(new Vec2(10, 20));
        // Both events wait for this frame, yet they are spread over two, so code polling Phase
        // once a frame sees the tap.
        f.Step();
        Assert.Equal(PointerPhase.Began, Input.Phase);
        Assert.Equal(1, Input.TouchCount);
        f.Step();
        Assert.Equal(PointerPhase.Ended, Input.Phase);
        Assert.Equal(1, Input.TouchCount);
        f.Step();
        Assert.Equal(PointerPhase.None, Input.Phase);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void APointerWithNoButtonDownDoesNothing()
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        f.MoveTo(new Vec2(300, 300));
        f.Step();
        Assert.Equal(PointerPhase.None, Input.Phase);
        // With no button down, the move to (300, 300) doesn't even change the stored position.
        Assert.Equal(Vec2.Zero, Input.PointerPosition);
        f.Press(new Vec2(1, 1));
        f.Step();
        f.MoveTo(new Vec2(5, 5));
        f.Step();
        Assert.Equal(PointerPhase.Moved, Input.Phase);
        f.Step();
        Assert.Equal(PointerPhase.Stationary, Input.Phase);
    }
}
