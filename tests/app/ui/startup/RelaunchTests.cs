using System.IO;
using Pello.AppTesting;
using Pello.Engine;
using Project.Controllers;
using Tolvo;
using Xunit;

namespace Project.Tests.Ui.Startup;

public sealed class RelaunchTests
{
    /// <summary>Frames the menu is left after it is up: its tiles glide in and draw at the sizes they pass.</summary>
    private const int GlideFrames = 300;

    /// <summary>Every raster the start screens and the menu showed on a first launch is read back from the cache on the next.</summary>
    [Fact]
    public void ASecondLaunchOnTheSameDataFolderDrawsNoneOfTheArtTheFirstDrew()
    {
        var data = AppHarness.NewDataFolder();
        Isolated.Run(static data => Assert.True(MenuDrawn(data) > 0), data);
        Isolated.Run(static data => Assert.Equal(0, MenuDrawn(data)), data);
    }

    /// <summary>The rasters a launch on <paramref name="data"/> drew, up to its menu at rest.</summary>
    private static int MenuDrawn(string data)
    {
        using var app = AppHarness.Boot(data);
        var art = ArtSystem.Of();
        art.Cache = new RasterCache(Path.Combine(data, "cache", "art"));
        app.WaitForScene(SelectGameController.SceneName, AppHarness.BootFrameLimit);
        app.StepUntil(static () => !ServiceFade.IsShown, "the menu uncovered");
        app.Step(GlideFrames);
        art.CompletePending();
        return art.Drawn;
    }
}
