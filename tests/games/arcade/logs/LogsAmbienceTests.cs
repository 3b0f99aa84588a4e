using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Tolvo;
using Xunit;

namespace Zarn.Rook.Tests;

public sealed class LogsAmbienceTests
{
    /// <summary>Frames the crackle waits in all: its first second and a little more.</summary>
    private const int PastTheFirstSecond = 60 * 3;

    [Fact]
    public void ARefusedCrackleIsTriedOnceAFrameAndSoundsAsSoonAsSoundsAreLetThroughThenEvery22AndAHalfSeconds() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(LogsCatalogue.Id, LogsScene.Name, InstalledGames.All);
        var start = AppHarness.Frame;
        // A transition that covers the screen without changing the scene refuses new sounds until it is let go.
        var cover = SceneLoaderBase.SimulateTransition(on_screen_obscured: null, show_ads: null, 0.1)!.AllowSceneActivation(false);
        app.Step(PastTheFirstSecond);
        Assert.Equal(0, Crackles(start));
        cover.AllowSceneActivation(true);
        app.StepUntil(() => !SceneLoaderBase.IsLoadingLevel(), "the cover let go");
        var letGo = AppHarness.Frame;
        app.Step();
        Assert.Equal(1, Crackles(start));
        Assert.InRange(AudioSystem.Of().Played.First(p => p.Clip == LogSounds.Ambience && p.Frame >= start).Frame, letGo - 1, letGo + 1);
        app.Step((int)(LogSounds.AmbienceSeconds * 60) - 10);
        Assert.Equal(1, Crackles(start));
        app.Step(20);
        Assert.Equal(2, Crackles(start));
    });

    private static int Crackles(int sinceFrame) => AudioSystem.Of().Played.Count(p => p.Clip == LogSounds.Ambience && p.Frame >= sinceFrame);
}
