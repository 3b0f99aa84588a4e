using System.Linq;
using Pello.AppTesting;
using Pello.Games;
using Xunit;

namespace Pello.Rough.Tests;

/// <summary>
/// Rough play gives the same run for the same seed. The player waits before each frame until no thread of the
/// process's pool is busy, which tests running beside it in the same process would keep busy; so this class runs
/// with no other beside it.
/// </summary>
[Collection(RunsAlone.Name)]
public sealed class RepeatedRunTests
{
    /// <summary>Frames of the two runs compared: a minute of the app's time, game launches and their loading included.</summary>
    private const int RepeatedFrames = 3600;

    [Fact]
    public void ARunIsAFunctionOfItsSeedAloneWhateverTheMachinesSpeed()
    {
        var runs = new[] { AppHarness.NewDataFolder(), AppHarness.NewDataFolder() };
        foreach (var data in runs)
        {
            Isolated.Run(static data =>
            {
                using var app = AppHarness.Boot(InstalledGames.All, data, seed: 4, clock: AppHarness.FramesClock);
                var player = new RoughPlayer(app, 4, "desktop");
                Assert.True(player.BackToMenuAndLaunch() && player.Play(RepeatedFrames, RepeatedFrames / 3), "the app closed");
                var launched = string.Join(" ", player.Launched.OrderBy(static p => p.Key, System.StringComparer.Ordinal).Select(static p => $"{p.Key}:{p.Value}"));
                System.IO.File.WriteAllText(System.IO.Path.Combine(data, "run.txt"), $"{player.Frames} {player.Steps} {AppHarness.Frame} {launched}");
                app.Quit();
            }, data);
        }
        foreach (var name in new[] { "run.txt", "settings.json", Kovren.SavesController.FileName })
        {
            Assert.Equal(System.IO.File.ReadAllText(System.IO.Path.Combine(runs[0], name)), System.IO.File.ReadAllText(System.IO.Path.Combine(runs[1], name)));
        }
    }
}
