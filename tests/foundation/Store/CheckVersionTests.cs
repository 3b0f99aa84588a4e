/*
 * Checks how the app learns of a newer version in the store and what it then shows. ParsePage
 * finds the version text and CompareVersion stores a pending version with the day it was first
 * seen, or clears both when the app is up to date. CheckVersion puts a daily store request in
 * front of this, and ShowCheckResult and UpdateAppButton act on the stored state. The stored
 * settings, Platform.Info and the fixture's clock are the shared inputs, so their order of change
 * matters in these tests.
 */
using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class CheckVersionTests
{
    /// <summary>
    /// Stored-setting keys: this one holds the version waiting to be installed, the next the day an
    /// update was first noticed. They are written and cleared together.
    /// </summary>
    private const string Pending = CheckVersionModule.requereUpdateVersionPref;
    private const string FirstSeen = CheckVersionModule.firstRequereUpdatePref;

    /// <summary>
    /// The flag says whether a version was found, not whether an update is needed: 1.2.3 equals the
    /// installed version yet gives true. So does 1.10.2, which is then turned down for having six
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("<p>x</p><div>Current Version</div><span>1.3.0</span>", true, "1.3.0")]
    [InlineData("<p>x</p><div>Current Version</div><span>1.2.3</span>", true, "")]
    [InlineData("<p>x</p><div>Current Version</div><span>1.10.2</span>", true, "wrong version size 6 chars.")]
    [InlineData("<p>x</p><div>Current Version</div><span>Varies</span>", false, "not found version")]
    [InlineData("<p>x</p><div>Version</div><span>1.3.0</span>", false, "")]
    public void AVersionOfFourOrFiveCharactersIsComparedAndOthersAreWarnedOf(string page, bool found, string outcome) => Isolated.Run(static args =>
    {
        // The static lambda cannot capture the test's parameters, so they come in as one array of
        // strings and the flag is parsed back from text.
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        Platform.Info = Platform.Info with { Version = "1.2.3" };
        // A made-up pending version lets the checks tell three results apart: replaced, cleared to
        // empty, or left as 9.9.9.
        StoredSettings.SetString(Pending, "9.9.9");

        Assert.Equal(bool.Parse(args[1]), CheckVersionModule.ParsePage(args[0]));
        // Find gives a default entry when nothing was warned of, and its message is null, hence
        // the fallback.
        var warning = f.Logged.Find(static e => e.Level == LogLevel.Warning).Message ?? string.Empty;
        switch (args[2])
        {
            case "1.3.0":
                Assert.Equal("1.3.0", StoredSettings.GetString(Pending));
                Assert.Equal("Version in market: '1.3.0' need update.", warning);
                break;
            case "":
                // Two cases share the empty outcome: an equal version clears the pending one,
                // while a page without the "Current Version" label leaves it alone.
                Assert.Equal(args[0].Contains("Current") ? "" : "9.9.9", StoredSettings.GetString(Pending));
                break;
            default:
                Assert.EndsWith(args[2], warning);
                Assert.Equal("9.9.9", StoredSettings.GetString(Pending));
                break;
        }
    }, new[] { page, found.ToString(), outcome });

    [Fact]
    public void APendingUpdateKeepsTheDayItWasFirstSeenAndAnUpToDateAppClearsIt() => Isolated.Run(static () =>
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        using var f = new EngineFixture(clock: () => now);
        f.LoadScene("S", _ => { });
        Platform.Info = Platform.Info with { Version = "1.2.3" };
        var heard = new List<string>();
        CheckVersionModule.OnVersionChecked += heard.Add;

        Assert.True(CheckVersionModule.CompareVersion("1.3.0"));
        var first = StoredSettings.GetString(FirstSeen);
        now = now.AddDays(1);
        // A newer version a day later replaces the pending one but keeps the first-seen day, so
        // the time allowed does not start again with each release.
        Assert.True(CheckVersionModule.CompareVersion("1.3.1"));
        Assert.Equal((first, "1.3.1"), (StoredSettings.GetString(FirstSeen), StoredSettings.GetString(Pending)));
        Assert.True(CheckVersionModule.IsAvailableUpdateApp());

        // Text that is not a version gives false, changes no setting and raises no event, which is
        // why it is absent from the list of heard versions.
        Assert.False(CheckVersionModule.CompareVersion("1.x"));
        Assert.Equal("1.3.1", StoredSettings.GetString(Pending));

        Platform.Info = Platform.Info with { Version = "1.3.1" };
        // The stored 1.3.1 is still there, but it is compared with the installed version on
        // asking, so an updated app has no update even before the next check clears the keys.
        Assert.False(CheckVersionModule.IsAvailableUpdateApp());
        Assert.True(CheckVersionModule.CompareVersion("1.3.1"));
        Assert.False(StoredSettings.HasKey(FirstSeen) || StoredSettings.HasKey(Pending));
        Assert.Equal(["1.3.0", "1.3.1", "1.3.1"], heard);
    });

    [Fact]
    public void ADailyCheckAsksTheStoreOnceAndAFailedOneWithdrawsThePendingUpdate() => Isolated.Run(static () =>
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        using var f = new EngineFixture(clock: () => now);
        using var server = new TestHttpServer();
        f.Boot("InitScene", "S");
        Scene.Load("S");
        Platform.Info = Platform.Info with { Version = "1.2.3", Identifier = "com.pello", Kind = PlatformKind.Android };
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        StoreHosts.AndroidStore = server.Base;
        var page = "/store/apps/details?id=com.pello&hl=en";
        server.Serve(page, StorePages.Android(version: "1.3.0"), delayMs: 100);

        CheckVersionModule.CheckVersion();
        f.StepPacedUntil(() => WarningPanel.IsShown);
        Assert.True(CheckVersionModule.IsAvailableUpdateApp());
        Assert.Equal(StoreRequest.UserAgent, server.HeadersOf[page]["user-agent"]);
        WarningPanel.Hide();

        // On the same day the prompt comes straight from the stored result, so it is shown without
        // a frame step and the request count stays at one.
        CheckVersionModule.CheckVersion();
        Assert.True(WarningPanel.IsShown);
        Assert.Single(server.Requests);

        // Just over a day later the next check may ask the store again, and this time the answer
        // is cut off.
        now = now.AddDays(1).AddMinutes(1);
        server.ServeBroken(page, TestHttpServer.Broken.Cut);
        CheckVersionModule.CheckVersion();
        // Waits for the request and for its failure to be handled; the request alone would be
        // counted before the settings are cleared.
        f.StepPacedUntil(() => server.Requests.Count == 2 && !StoredSettings.HasKey(Pending));
        Assert.False(StoredSettings.HasKey(FirstSeen));
        Assert.Contains(f.Logged, static e => e.Message.StartsWith("Check version on market failed! Error:", StringComparison.Ordinal));

        Platform.OverrideReachability(NetworkReachability.NotReachable);
        // Enough time has passed for another check, so it is the missing network that keeps the
        // count at two.
        now = now.AddDays(2);
        CheckVersionModule.CheckVersion();
        f.Step(5);
        Assert.Equal(2, server.Requests.Count);
    });

    [Theory]
    [InlineData(3, false)]
    [InlineData(15, true)]
    public void AfterTwoWeeksThePromptsCancelQuitsAndNothingElseClosesIt(int days, bool late) => Isolated.Run(static args =>
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        using var f = new EngineFixture(clock: () => now);
        f.Boot("InitScene", "S");
        Scene.Load("S");
        Platform.Info = Platform.Info with { Version = "1.2.3" };
        // Stores today as the first-seen day; moving the clock afterwards makes the update 3 or 15
        // days old.
        CheckVersionModule.CompareVersion("1.3.0");
        now = now.AddDays(args[0]);

        CheckVersionModule.ShowCheckResult();
        var prompt = WarningPanel.agent!;
        // A click beside the prompt closes it after 3 days. After 15 it stays open, and the cancel
        // button asks the app to quit while the prompt remains.
        prompt.click_on_fade.Invoke();
        Assert.Equal(args[1] == 0, prompt.disposed);
        if (args[1] == 1)
        {
            prompt.cancel_button!.Clicked.Invoke();
            Assert.True(f.Runtime.QuitRequested);
            Assert.False(prompt.disposed);
        }
    }, new[] { days, late ? 1 : 0 });

    [Fact]
    public void TheUpdateButtonShowsOnlyOnAndroidWhileAnUpdateIsPending() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        Platform.Info = Platform.Info with { Version = "1.2.3" };
        var desktop = scene.Add(new SceneObject("Desktop"));
        // Added while the platform is still a desktop, and it stays hidden after the platform
        // changes: the button decides when it is added.
        desktop.Add<UpdateAppButton>();
        Platform.Info = Platform.Info with { Kind = PlatformKind.Android };
        var android = scene.Add(new SceneObject("Android"));
        android.Add<UpdateAppButton>();
        Assert.False(desktop.ActiveSelf || android.ActiveSelf);

        CheckVersionModule.CompareVersion("1.3.0");
        // The hidden button still hears of the comparison and shows itself, so it must keep
        // listening while its object is inactive.
        Assert.True(android.ActiveSelf);
        Assert.False(desktop.ActiveSelf);
        var pending = scene.Add(new SceneObject("Pending"));
        pending.Add<UpdateAppButton>();
        // A button added when an update is already pending shows at once, without waiting for
        // another comparison.
        Assert.True(pending.ActiveSelf);
    });
}
