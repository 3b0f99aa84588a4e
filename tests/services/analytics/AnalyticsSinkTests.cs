/*
 * Checks what the relays AnalyticsSdkLog and AnalyticsEngineLog pass on when the app logs a name
 * with a dictionary of fields. The conversion tests create the fixture, install a recording
 * service, log, and then read that recorder's Events list. The funnel and desktop tests install no
 * recorder: they boot scenes, subscribe the relays and look for the file in the persistent data
 * folder. Relayed events reach that file only on a later frame, so a Step must come between
 * logging and reading.
 */
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Tolvo.Analytics;
using Tolvo.Local;
using Xunit;

namespace Tolvo.Tests;

public sealed class AnalyticsSinkTests
{
    [Fact]
    public void TheServiceGetsNamesCutTo40AndTypedParametersInTheFieldsOrder() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var sdk = new RecordingSdk();
        AnalyticsSdkLog.UseSdk(sdk);
        // Each value exercises one rule. The 45-letter name is cut to 40. The text is trimmed
        // before it is cut to 100, otherwise two of the 100 characters would be spaces. The float
        // widens to a double, 5,000,000,000 is clamped to int.MaxValue, the list falls back to its
        // ToString, and null becomes the integer 0.
        AnalyticsSdkLog.Log(new string('n', 45), new Dictionary<string, object>
        {
            ["text"] = "  " + new string('t', 150) + " ",
            ["float"] = 3.5f,
            ["long"] = 5_000_000_000L,
            ["list"] = new List<int> { 1 },
            ["none"] = null!,
        });
        var (name, parameters) = sdk.Events[0];
        Assert.Equal(40, name.Length);
        // The comparison is by position, so the parameters must also come in the order in which
        // the dictionary was filled.
        Assert.Equal(
        [
            AnalyticsParameter.OfText("text", new string('t', 100)),
            AnalyticsParameter.OfFloating("float", 3.5),
            AnalyticsParameter.OfInteger("long", int.MaxValue),
            AnalyticsParameter.OfText("list", "System.Collections.Generic.List`1[System.Int32]"),
            AnalyticsParameter.OfInteger("none", 0),
        ], parameters);
    });

    [Fact]
    public void TheScreenEventBecomesEachServicesScreenForm() => Isolated.Run(static () =>
    {
        // Set because the two nameless screens at the end log exceptions on purpose.
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var sdk = new RecordingSdk();
        var platform = new RecordingPlatform();
        AnalyticsSdkLog.UseSdk(sdk);
        AnalyticsEngineLog.UseService(platform);
        var screen = new Dictionary<string, object> { ["message"] = "SelectGame", ["mode"] = 2 };
        AnalyticsSdkLog.Log("LogScreen", screen);
        AnalyticsEngineLog.Log("LogScreen", screen);
        // The SDK form renames the event, puts a fixed screen class first, turns "message" into
        // the screen name and keeps the other field, "mode", behind them.
        Assert.Equal(
        [
            AnalyticsParameter.OfText(AnalyticsSdkLog.ScreenClassParameter, "game.scene"),
            AnalyticsParameter.OfText(AnalyticsSdkLog.ScreenNameParameter, "SelectGame"),
            AnalyticsParameter.OfInteger("mode", 2),
        ], sdk.Events[0].Parameters);
        Assert.Equal(AnalyticsSdkLog.ScreenViewEvent, sdk.Events[0].Name);
        Assert.Equal("LogScreen", platform.Events[0].Name);
        // The platform form keeps the event name, moves "message" to "screen" and drops "mode"; an
        // extra field would fail this comparison.
        Assert.Equal(new Dictionary<string, object> { ["screen"] = "SelectGame" }, platform.Events[0].Fields);

        // A screen without its name is dropped by both, each with a logged exception.
        AnalyticsSdkLog.Log("LogScreen", new Dictionary<string, object> { ["mode"] = 1 });
        AnalyticsEngineLog.Log("LogScreen", new Dictionary<string, object> { ["mode"] = 1 });
        // Both lists still hold just the event from the first round, so nothing was sent for the
        // nameless screen.
        Assert.Single(sdk.Events);
        Assert.Single(platform.Events);
        Assert.Equal(2, f.Logged.FindAll(static e => e.Level == LogLevel.Exception).Count);
    });

    [Fact]
    public void ThePlatformKeepsTextsSinglesAndIntsAndWritesTheRestAsText() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var platform = new RecordingPlatform();
        AnalyticsEngineLog.UseService(platform);
        // Values are compared as objects, so their types count: 4 stays an int and 1.5 a float,
        // while the double 12.25 and the long 7 must arrive as strings.
        AnalyticsEngineLog.Log("finish", new Dictionary<string, object> { ["mode"] = "Easy", ["stars"] = 4, ["time"] = 1.5f, ["score"] = 12.25, ["big"] = 7L });
        AnalyticsEngineLog.Log("start", null);
        Assert.Equal(new Dictionary<string, object> { ["mode"] = "Easy", ["stars"] = 4, ["time"] = 1.5f, ["score"] = "12.25", ["big"] = "7" }, platform.Events[0].Fields);
        // Null fields stay null here, which is what the recorder stores when only a name is sent.
        Assert.Equal(("start", (IReadOnlyDictionary<string, object>?)null), platform.Events[1]);
    });

    [Fact]
    public void OnAPhoneEveryEventOfTheFunnelIsAppendedToTheDataFolderOnTheNextFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var folders = f.Boot("InitScene", "SelectGame");
        AnalyticsSdkLog.Subscribe();
        AnalyticsEngineLog.Subscrbe();
        // The second subscription must not double the events. It only moves this relay behind the
        // platform's, so within each event the platform line comes first.
        AnalyticsSdkLog.Subscribe();
        f.Step();
        Scene.Load("SelectGame");
        var path = Path.Combine(folders.Persistent, LocalAnalyticsFile.FileName);
        // The file may not exist yet, which counts as zero lines. The same count after logging
        // shows that Log only queues the event and that the following Step writes it.
        var before = File.Exists(path) ? File.ReadAllLines(path).Length : 0;
        AnalyticsManager.Log(AnalyticsEvents.LevelComplete, "stars", 5);
        Assert.Equal(before, File.Exists(path) ? File.ReadAllLines(path).Length : 0);
        f.Step();
        var lines = File.ReadAllLines(path);
        // An opening brace as the very first byte rules out a byte order mark.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        // The start scene, the app's start, the menu and the level: each once for each service, the relay subscribed again last.
        Assert.Equal(8, lines.Length);
        // Eight lines are four events of two lines each, platform before analytics. Index 5 is
        // therefore the analytics half of the third event, the menu screen, and index 6 the
        // platform half of the fourth, the level.
        Assert.Equal("{\"time\":\"2026-06-01T12:00:00Z\",\"service\":\"analytics\",\"name\":\"screen_view\",\"fields\":{\"screen_class\":\"game.scene\",\"screen_name\":\"SelectGame\"}}", lines[5]);
        Assert.Equal("{\"time\":\"2026-06-01T12:00:00Z\",\"service\":\"platform\",\"name\":\"LevelComplete\",\"fields\":{\"stars\":5}}", lines[6]);
    });

    [Fact]
    public void OnADesktopNothingIsRecorded() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var folders = f.Boot("InitScene", "SelectGame");
        AnalyticsSdkLog.Subscribe();
        AnalyticsEngineLog.Subscrbe();
        f.Step();
        Scene.Load("SelectGame");
        // Called without going through the subscription, so the missing file does not depend on
        // how the event arrived.
        AnalyticsSdkLog.Log("direct", null);
        f.Step(2);
        Assert.False(File.Exists(Path.Combine(folders.Persistent, LocalAnalyticsFile.FileName)));
    });

    /// <summary>
    /// Stores each event with the parameter list it was given. The overload without parameters
    /// records an empty list, where RecordingPlatform records null.
    /// </summary>
    private sealed class RecordingSdk : IAnalyticsSdk
    {
        public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];

        public void LogEvent(string name) => Events.Add((name, []));

        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters));
    }

    private sealed class RecordingPlatform : IEngineAnalytics
    {
        public List<(string Name, IReadOnlyDictionary<string, object>? Fields)> Events { get; } = [];

        public bool LimitUserTracking { get; set; }

        public bool DeviceStatistics { get; set; }

        public void CustomEvent(string name) => Events.Add((name, null));

        public void CustomEvent(string name, IReadOnlyDictionary<string, object> fields) => Events.Add((name, fields));
    }
}
