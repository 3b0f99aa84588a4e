using System.Collections.Generic;
using System.IO;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class PlatformTests
{
    private sealed class FakeHost : IAddressOpener, IScreenCapture, IWindowHost
    {
        public List<string> Calls { get; } = [];

        public (int Width, int Height) PixelSize { get; set; } = (1920, 1080);

        public bool Open(string address)
        {
            Calls.Add("open " + address);
            return true;
        }

        public void Capture(string path, int scale) => Calls.Add($"capture {path} x{scale}");

        public void SetSize(int width, int height, bool fullscreen) => Calls.Add($"size {width}x{height} {fullscreen}");
    }

    [Theory]
    [InlineData("https://example.org/policy?lang=en", "https://example.org/policy?lang=en")]
    [InlineData("HTTP://Example.org", "http://example.org/")]
    [InlineData("mailto:parents@example.org", "mailto:parents@example.org")]
    [InlineData("market://details?id=app", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("example.org", null)]
    [InlineData("https://example.org/a b", null)]
    [InlineData("https://example.org/\nrm -rf", null)]
    [InlineData("mailto:", null)]
    [InlineData("", null)]
    public void OnlyAbsoluteWebAndMailAddressesReachTheOpenerAsOneCheckedArgument(string address, string? handedOn)
    {
        using var f = new EngineFixture();
        var host = new FakeHost();
        Platform.Opener = host;

        Assert.Equal(handedOn is not null, Platform.OpenAddress(address));

        Assert.Equal(handedOn is null ? [] : ["open " + handedOn], host.Calls);
        Assert.Equal(handedOn is null ? 1 : 0, f.Logged.Count);
    }

    [Theory]
    [InlineData(PlatformKind.Linux, "xdg-open")]
    [InlineData(PlatformKind.MacOS, "open")]
    [InlineData(PlatformKind.Windows, "explorer.exe")]
    public void TheSystemOpenerTakesTheAddressAsItsOnlyArgumentWithoutAShell(PlatformKind kind, string program)
    {
        var info = SystemAddressOpener.StartInfo("https://example.org/?a=1&b=$(reboot)", kind);
        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(["https://example.org/?a=1&b=$(reboot)"], info.ArgumentList);
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void CapturesLandInTheDataFolderAndWindowRequestsReachTheHost()
    {
        using var f = new EngineFixture();
        var dir = TempFolder.New();
        f.Runtime.UseFolders(new AppFolders(dir, dir));
        Assert.Null(Platform.CaptureScreen("shot.png"));
        Assert.False(Platform.SetWindowSize(800, 600));

        var host = new FakeHost();
        Platform.ScreenCapture = host;
        Platform.Window = host;
        var path = Platform.CaptureScreen("Screenshot_(1280x720).png", scale: 2);
        Assert.Null(Platform.CaptureScreen("../outside.png"));
        Assert.True(Platform.SetWindowSize(1280, 720, fullscreen: true));
        Assert.False(Platform.SetWindowSize(0, 720));

        Assert.Equal(Path.Combine(dir, Platform.CaptureFolder, "Screenshot_(1280x720).png"), path);
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        Assert.Equal([$"capture {path} x2", "size 1280x720 True"], host.Calls);
        Assert.Equal((1920, 1080), Platform.WindowPixelSize);
        Assert.All(f.Logged, e => Assert.Equal(LogLevel.Warning, e.Level));
    }

    [Fact]
    public void QualityLevelsHoldBackCostlyChangesUntilAskedForThem()
    {
        using var f = new EngineFixture();
        var quality = Platform.Quality;
        quality.Configure(["Low", "Medium", "High", "Best"], current: 3);
        var heard = new List<(int, bool)>();
        quality.Changed += (level, costly) => heard.Add((level, costly));

        quality.Set(1, applyCostlyChanges: false);
        quality.Set(1);
        quality.Set(1);
        quality.Set(9);
        quality.Set(-1);

        Assert.Equal([(1, false), (1, true), (3, true), (0, true)], heard);
        Assert.Equal(("Low", "Best", ""), (quality.NameOf(0), quality.NameOf(3), quality.NameOf(4)));
    }

    [Fact]
    public void DeviceQueriesAnswerForThisRuntimeAndQuitAsksTheRuntime()
    {
        using (var f = new EngineFixture())
        {
            Platform.OverrideReachability(NetworkReachability.NotReachable);
            Platform.SleepTimeout = Platform.NeverSleep;
            Assert.Equal(NetworkReachability.NotReachable, Platform.Reachability);
            Assert.Equal("English", Platform.SystemLanguage);
            Assert.Equal(ScreenOrientation.LandscapeLeft, Platform.Orientation);
            Assert.False(Platform.AutoRotates);
            Platform.Quit();
            Assert.True(f.Runtime.QuitRequested);
        }
        using (new EngineFixture())
        {
            Assert.Equal(Platform.SystemSleepSetting, Platform.SleepTimeout);
            Platform.OverrideReachability(NetworkReachability.LocalNetwork);
            Assert.Equal(NetworkReachability.LocalNetwork, Platform.Reachability);
        }
    }

    [Fact]
    public void TheAppDescribesItselfFromItsAssembly()
    {
        var info = PlatformInfo.FromAssembly(typeof(PlatformTests).Assembly);
        Assert.Equal("1.0.0", info.Version);
        Assert.Equal("Pello.Engine.Tests", info.Identifier);
#if DEBUG
        Assert.True(info.IsDebugBuild);
#else
        Assert.False(info.IsDebugBuild);
#endif
        Assert.Equal(PlatformInfo.CurrentKind(), info.Kind);
    }
}
