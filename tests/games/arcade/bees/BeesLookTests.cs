using Pello.Engine;
using Xunit;

namespace Zarn.Rook.Tests;

public sealed class BeesLookTests
{
    [Fact]
    public void Renders()
    {
        using var f = new EngineFixture();
        GameKit.Start(f);
        f.LoadScene(BeesScene.Name, BeesScene.Build);
        f.Step(5);
        GameKit.Picture(f, "bees", "start");
        f.Press(new Vec2(683, 500));
        f.Step();
        f.Release(new Vec2(683, 500));
        for (var i = 0; i < 60 * 8; i++)
        {
            f.Step();
        }
        GameKit.Picture(f, "bees", "mid");
    }
}
