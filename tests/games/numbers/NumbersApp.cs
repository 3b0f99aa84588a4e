using Pello.AppTesting;
using Pello.Engine;
using Project;
using Tolvo.Ads;
using Zarn.Rook;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>The real app booted with the built games, the numbers tile tapped in its menu, and the numbers menu up.</summary>
internal static class NumbersApp
{
    /// <summary>Frames the menu's first glide in takes to settle.</summary>
    private const int GlideFrames = 400;

    public static readonly AppScene[] Games = [.. ArcadeGames.Scenes, NumbersCatalogue.Scene];

    /// <summary>
    /// Boots the app (on <paramref name="dataFolder"/>, a fresh one when none; on a phone with <paramref name="ads"/>
    /// as its advertising service when one is given) and opens the numbers game from its tile.
    /// </summary>
    public static AppHarness Launch(string? dataFolder = null, string language = "English", IAdsSdk? ads = null)
    {
        var app = AppHarness.Boot(dataFolder, language, Games, kind: ads is null ? DeviceKind.Desktop : DeviceKind.Phone);
        if (ads is not null)
        {
            AdsManager.UseSdk(ads);
        }
        app.WaitForScene("Splash", AppHarness.BootFrameLimit);
        app.WaitForScene("SelectGame");
        app.Step(GlideFrames);
        Open(app);
        return app;
    }

    /// <summary>Brings the numbers tile to the middle of the carousel if need be and taps it, then waits for the game.</summary>
    public static void Open(AppHarness app) =>
        app.OpenFromMenu(NumbersCatalogue.Id, NumbersScene.Name, AppHarness.BootFrameLimit);
}
