using System;
using System.Collections.Generic;
using Pello.Engine;
using Project;
using Tolvo.Ads;

namespace Pello.AppTesting;

/// <summary>
/// Opens a game the way a child does: the app booted as shipped, its menu come to rest, and the game's tile swiped
/// into view and tapped (<see cref="AppHands.OpenFromMenu"/>), its scene up.
/// </summary>
public static class MenuLaunch
{
    /// <summary>Frames the menu's first glide in takes to settle.</summary>
    private const int GlideFrames = 400;

    /// <summary>
    /// Boots the app (on <paramref name="dataFolder"/>, a fresh one when none; on a phone with <paramref name="ads"/>
    /// as its advertising service when one is given) in <paramref name="language"/> with <paramref name="games"/>
    /// built, and opens the catalogue entry <paramref name="id"/> from its tile, waiting for its scene
    /// <paramref name="scene"/>.
    /// </summary>
    public static AppHarness Launch(string id, string scene, IReadOnlyList<AppScene> games, string? dataFolder = null, string language = "English", IAdsSdk? ads = null) =>
        Open(AppHarness.Boot(dataFolder, language, games, kind: KindFor(ads)), id, scene, ads);

    /// <summary>As <see cref="Launch(string, string, IReadOnlyList{AppScene}, string?, string, IAdsSdk?)"/>, with the <paramref name="installed"/> games as the window installs them.</summary>
    public static AppHarness Launch(string id, string scene, IReadOnlyList<GameDescriptor> installed, string? dataFolder = null, string language = "English", IAdsSdk? ads = null, Func<DateTime>? clock = null) =>
        Open(AppHarness.Boot(installed, dataFolder, language, kind: KindFor(ads), clock: clock), id, scene, ads);

    private static DeviceKind KindFor(IAdsSdk? ads) => ads is null ? DeviceKind.Desktop : DeviceKind.Phone;

    private static AppHarness Open(AppHarness app, string id, string scene, IAdsSdk? ads)
    {
        if (ads is not null)
        {
            AdsManager.UseSdk(ads);
        }
        app.WaitForScene("SelectGame", AppHarness.BootFrameLimit);
        app.Step(GlideFrames);
        app.OpenFromMenu(id, scene, AppHarness.BootFrameLimit);
        return app;
    }
}
