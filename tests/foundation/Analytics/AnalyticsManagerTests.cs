/*
 * Checks what AnalyticsManager passes to the sinks subscribed to OnLogEvent, and when it passes
 * nothing. Device kind decides first: the phone fixture delivers events, the default desktop one
 * does not. Screen entries follow from scene loads, while other events come through Log, which
 * checks the name's length before calling sinks. The field formatting test needs no engine and so
 * runs without Isolated.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class AnalyticsManagerTests
{
    [Fact]
    public void OnAPhoneTheStartAndEachScreenReachTheSinks() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var seen = new List<string>();
        // An event without fields is recorded by name alone, which is how StartApplication appears
        // in the expected list.
        AnalyticsManager.OnLogEvent += (name, fields) => seen.Add(fields is null ? name : name + "=" + fields[AnalyticsManager.MessageField]);
        Scene.Register("InitScene", _ => { });
        Scene.Register("SelectGame", _ => { });
        Scene.Register("None", _ => { });
        f.Step();
        Scene.Load("SelectGame");
        // A non-zero mode set before the load is appended to the screen name, giving SelectGame_2;
        // the earlier load had no suffix.
        AnalyticsManager.game_mode = 2;
        Scene.Load("SelectGame");
        Scene.Load("None");
        // The hook gets the name by reference and can empty it, which suppresses the entry. With
        // the None scene also skipped, five scenes leave three screen entries.
        AnalyticsManager.OnScreenViewLog = static (ref string name, Scene _) => name = string.Empty;
        Scene.Load("SelectGame");
        Assert.Equal(["LogScreen=InitScene", "StartApplication", "LogScreen=SelectGame", "LogScreen=SelectGame_2"], seen);
    });

    [Fact]
    public void NamesAreOneToFortyCharactersAndAThrowingSinkCostsOnlyTheSinksAfterIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var seen = new List<string>();
        AnalyticsManager.OnLogEvent += (name, _) => seen.Add("first " + name.Length);
        // An exception ends the round of sinks, so the third subscriber hears nothing; it is
        // logged and doesn't reach the caller of Log.
        AnalyticsManager.OnLogEvent += (_, _) => throw new System.InvalidOperationException("sink down");
        AnalyticsManager.OnLogEvent += (name, _) => seen.Add("third " + name.Length);
        AnalyticsManager.Log(new string('a', 41), (string?)null);
        AnalyticsManager.Log(string.Empty, (string?)null);
        // Forty is the longest name accepted. The names of 41 and 0 characters above are refused
        // before any sink runs, hence two messages and one record.
        AnalyticsManager.Log(new string('a', 40), (string?)null);
        Assert.Equal(["first 40"], seen);
        Assert.Equal(2, f.Logged.FindAll(e => e.Message == "Analytics ► Invalid parameter name: Param names can be 1..40 characters long!").Count);
        Assert.Contains(f.Logged, e => e.Message.Contains("Analytics ►  InvalidOperationException - sink down"));
    });

    [Fact]
    public void OnTheDesktopNoSinkIsEverCalled() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var calls = 0;
        AnalyticsManager.OnLogEvent += (_, _) => calls++;
        Scene.Register("SelectGame", _ => { });
        f.Step();
        Scene.Load("SelectGame");
        AnalyticsManager.Log(AnalyticsEvents.Custom, "x");
        // Neither the scene load's own entry nor the explicit Log call gets through.
        Assert.Equal(0, calls);
    });

    [Fact]
    public void FieldsJoinAsKeyColonValue()
    {
        Assert.Equal("score:5;start:first", AnalyticsManager.ConvertFieldsToString(new Dictionary<string, object> { ["score"] = 5, ["start"] = "first" }));
        Assert.Equal(string.Empty, AnalyticsManager.ConvertFieldsToString(null));
        Assert.Equal("t:1.5", AnalyticsManager.ConvertFieldsToString(new Dictionary<string, object> { ["t"] = 1.5 }));
    }
}
