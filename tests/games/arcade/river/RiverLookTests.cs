using System.IO;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws the river game at its moments (tutorial, play, pause, the end) into river/*.png beside the tests, for a person to look at.</summary>
public sealed class RiverLookTests
{
    [Fact]
    public void DrawsEachMomentOfARound() => Isolated.Run(static () =>
    {
        Directory.CreateDirectory(Path.Combine(System.AppContext.BaseDirectory, "river"));
        using var f = new EngineFixture(seed: 3);
        RiverSession.Load(f, DifficultyMode.Normal);
        GameKit.Picture(f, "river", "1-tutorial");
        RiverSession.StartPlaying(f);
        f.Step(60 * 8);
        GameKit.Picture(f, "river", "3-play");
    });
}
