using System.IO;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws the plane game at its moments into plane/*.png beside the tests, for a person to look at.</summary>
public sealed class PlaneLookTests
{
    [Fact]
    public void DrawsTheMomentsOfAFlight() => Isolated.Run(static () =>
    {
        Directory.CreateDirectory(Path.Combine(System.AppContext.BaseDirectory, "plane"));
        using var f = new EngineFixture();
        PlaneSession.Load(f, DifficultyMode.Normal);
        GameKit.Picture(f, "plane", "1-tutorial");
        PlaneSession.StartPlaying(f);
        var bot = new PlaneBot(0.25);
        for (var i = 0; i < 60 * 6; i++)
        {
            bot.Frame(f);
        }
        GameKit.Picture(f, "plane", "2-flight");
        for (var i = 0; i < 60 * 9; i++)
        {
            bot.Frame(f);
        }
        GameKit.Picture(f, "plane", "3-flight");
    });
}
