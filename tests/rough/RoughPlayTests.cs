using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

namespace Pello.Rough.Tests;

/// <summary>A short rough play over every game of the catalogue on both devices; the long one is the rough runner's.</summary>
public sealed class RoughPlayTests
{
    /// <summary>Frames of rough play in each game: five seconds of the app's time.</summary>
    private const int FramesInEachGame = 300;

    /// <summary>In Russian the menu lists one more entry: the English alphabet of the letters game.</summary>
    [Theory]
    [InlineData("desktop", 1, "English")]
    [InlineData("desktop", 2, "English")]
    [InlineData("phone", 3, "English")]
    [InlineData("desktop", 4, "Russian")]
    [InlineData("phone", 5, "Russian")]
    public void EveryGameTakesRoughPlayAndTheMenuStillLaunchesTheNext(string device, int seed, string language) => Isolated.Run(static a =>
    {
        using var app = AppHarness.Boot(InstalledGames.All, language: a.language, kind: a.device == "phone" ? DeviceKind.Phone : DeviceKind.Desktop, seed: a.seed, clock: AppHarness.FramesClock);
        app.WaitForScene(RoughPlayer.MenuScene, AppHarness.BootFrameLimit);
        var ids = SceneObject.FindAll<GameView>().Select(static v => v.Game!.id).Distinct().ToList();
        var player = new RoughPlayer(app, a.seed, a.device);
        foreach (var _ in ids)
        {
            Assert.True(player.BackToMenuAndLaunch(), "the app closed");
            Assert.True(player.Play(FramesInEachGame, long.MaxValue), "the app closed");
        }
        Assert.Equal(ids.Order(), player.Launched.Keys.Order());
    }, (device, seed, language));

    /// <summary>Frames a child may sit before a game's first screen without touching it: three seconds.</summary>
    private const int UntouchedFrames = 180;

    [Fact]
    public void TheMenuCanBeReachedFromEveryGameBeforeItIsTouched() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot(InstalledGames.All, clock: AppHarness.FramesClock);
        app.WaitForScene(RoughPlayer.MenuScene, AppHarness.BootFrameLimit);
        var count = SceneObject.FindAll<GameView>().Select(static v => v.Game!.id).Distinct().Count();
        var player = new RoughPlayer(app, 0, "desktop");
        for (var i = 0; i < count; i++)
        {
            player.LaunchNextGame();
            app.Step(UntouchedFrames);
            Assert.True(player.ReachMenu(), "the app closed");
        }
        Assert.Equal(count, player.Launched.Count);
    });

    [Theory]
    [InlineData(DeviceKind.Desktop)]
    [InlineData(DeviceKind.Phone)]
    public void ABoardOpenOverTheMenuIsClosedBeforeATileIsTapped(DeviceKind kind) => Isolated.Run(static kind =>
    {
        using var app = AppHarness.Boot(InstalledGames.All, kind: kind, clock: AppHarness.FramesClock);
        app.WaitForScene(RoughPlayer.MenuScene, AppHarness.BootFrameLimit);
        app.OpenAwards();
        var player = new RoughPlayer(app, 0, kind.ToString());
        for (var i = 0; i < 3; i++)
        {
            // The awards are opened again each time the menu is back.
            Assert.True(player.BackToMenuAndLaunch(), "the app closed");
            Assert.True(player.ReachMenu(), "the app closed");
            app.OpenAwards();
        }
        Assert.Equal(3, player.Launched.Values.Sum());
    }, kind);

    /// <summary>How long the work of the test below holds a thread of the pool: far longer than a frame takes to step.</summary>
    private const int SlowWorkMilliseconds = 200;

    [Fact]
    public void EveryFrameOfATapOrADragWaitsForTheWorkOfOtherThreads() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot(InstalledGames.All, clock: AppHarness.FramesClock);
        app.WaitForScene(RoughPlayer.MenuScene, AppHarness.BootFrameLimit);
        _ = new RoughPlayer(app, 0, "desktop");
        var landed = 0;
        _ = BackgroundWork.Run(() =>
        {
            System.Threading.Thread.Sleep(SlowWorkMilliseconds);
            System.Threading.Volatile.Write(ref landed, 1);
        });
        // The finger's first frame, as a tap or a drag steps it, starts only once that work is done.
        app.Press(new Vec2(Screen.Width / 2, 40));
        app.Step();
        Assert.Equal(1, System.Threading.Volatile.Read(ref landed));
        app.Release(new Vec2(Screen.Width / 2, 40));
        app.Step();
    });
}
