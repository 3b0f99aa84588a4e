/*
 * Checks the app controller's run count, the moments at which it saves, its handling of damaged
 * data, and the back and menu keys. Most tests boot the app in an isolated run and step frames
 * until App.Controller is set, because the controller does not exist right after boot. Starting
 * states are made by writing settings.json into the data folder before booting. The key test needs
 * only the engine fixture, and the bundle test boots on a content folder prepared by
 * WithGamesBundleChanged.
 */
using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Project.Core;
using Xunit;

namespace Project.Tests.Core;

public sealed class AppControllerTests
{
    [Fact]
    public void TheControllerCountsRunsMakesItsRunServicesAndALaterOneRemovesItself()
    {
        var data = AppHarness.NewDataFolder();
        Isolated.Run(static data =>
        {
            using var app = AppHarness.Boot(data);
            app.StepUntil(static () => App.Controller is not null, "the controller");
            Assert.True(App.IsFirstRun);
            Assert.Equal(1, StoredSettings.GetInt(ZARNAppController.RunCountKey));
            Assert.NotNull(SceneObject.FindFirst<EscapeController>());
            Assert.Equal(nameof(EscapeController), SceneObject.FindFirst<EscapeController>()!.Object.Name);

            var first = App.Controller;
            var second = Scene.Active.Add(new SceneObject("Second") { Components = { new ZARNAppController() } });
            app.StepUntil(() => second.GetComponent<ZARNAppController>() is null, "the second controller's removal");
            Assert.Same(first, App.Controller);
            // Only the second controller component goes; the object that carried it stays alive.
            Assert.True(second.IsAlive());
        }, data);
        // A new isolated run on the same folder starts with new statics, so the count of 2 must
        // have been read from disk.
        Isolated.Run(static data =>
        {
            using var app = AppHarness.Boot(data);
            app.StepUntil(static () => App.Controller is not null, "the controller");
            Assert.False(App.IsFirstRun);
            Assert.Equal(2, StoredSettings.GetInt(ZARNAppController.RunCountKey));
        }, data);
    }

    [Fact]
    public void TheRecordsAreSavedWhenTheAppIsPausedLosesFocusOrQuitsOnceStarted() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot();
        // A pause before the controller has started must not write any progress.
        app.Runtime.SetPaused(true);
        app.Runtime.SetPaused(false);
        Assert.False(StoredSettings.HasKey(ZARNAppController.ProgressKey));

        app.StepUntil(static () => App.Controller is not null, "the controller");
        App.Player!.Progress.CompleteAchievement("early_bird");
        app.Runtime.SetPaused(true);
        Assert.Contains("early_bird", StoredSettings.GetString(ZARNAppController.ProgressKey));
        Assert.True(StoredSettings.HasKey(ZARNAppController.TimersKey) && StoredSettings.HasKey(ZARNAppController.DailyBonusKey));

        // The key is deleted before each further event, so finding it again proves that this event
        // saved. Resuming and gaining focus must leave it absent.
        StoredSettings.DeleteKey(ZARNAppController.ProgressKey);
        app.Runtime.SetPaused(false);
        app.Runtime.SetFocus(true);
        Assert.False(StoredSettings.HasKey(ZARNAppController.ProgressKey));
        app.Runtime.SetFocus(false);
        Assert.True(StoredSettings.HasKey(ZARNAppController.ProgressKey));
        StoredSettings.DeleteKey(ZARNAppController.ProgressKey);
        app.Runtime.Quit();
        Assert.True(StoredSettings.HasKey(ZARNAppController.ProgressKey));

        string[] lines = ["started game", "Application.Pause(True)", "Application.Pause(False)", "Application.Focus(False)"];
        foreach (var line in lines)
        {
            // Each line only has to occur somewhere in the log at info level; their order is not
            // checked.
            Assert.Contains(app.Log, e => e.Message == line && e.Level == LogLevel.Info);
        }
    });

    [Fact]
    public void ASessionsFixedResultIsOnDiskAtOnceWithoutWaitingForAPauseOrTheQuit() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot();
        app.StepUntil(static () => App.Controller is not null, "the controller");
        var game = new Game("game_bees");
        var context = new GameplayContext(game);
        // Adds exactly the score the current difficulty asks for, the least that completes the
        // game. The saved progress then shows 5 stars.
        context.AddScore(game.GetCurrentDiffucultyParameters().scoreToComplete);
        context.Update(0);
        context.FixResults();
        // Reads the file itself, since StoredSettings could answer from memory before anything was
        // written. The progress is JSON text stored as a string inside the settings JSON, so it is
        // taken out as a string and searched.
        var progress = System.Text.Json.JsonDocument.Parse(app.StoredFile("settings.json")!).RootElement.GetProperty(ZARNAppController.ProgressKey).GetString()!;
        Assert.Contains("\"totalStars\":5", progress, System.StringComparison.Ordinal);
    });

    [Fact]
    public void TheRunCountStopsAtTheLargestWholeNumber() => Isolated.Run(static () =>
    {
        var data = AppHarness.NewDataFolder();
        // Stored values are strings with a type prefix, "i:" for whole numbers and "s:" for text.
        // The count starts at 2147483647, where one more would overflow to a negative number, so
        // it has to stay as it is.
        System.IO.File.WriteAllText(System.IO.Path.Combine(data, "settings.json"), $"{{\"{ZARNAppController.RunCountKey}\":\"i:{int.MaxValue}\"}}");
        using var app = AppHarness.Boot(data);
        app.StepUntil(static () => App.Controller is not null, "the controller");
        Assert.Equal(int.MaxValue, StoredSettings.GetInt(ZARNAppController.RunCountKey));
        Assert.False(App.IsFirstRun);
    });

    /// <summary>
    /// Each case is well-formed JSON whose null sits one level deeper: the games, one game's entry,
    /// then that entry's levels. Parsing the text is therefore not enough to notice the damage.
    /// </summary>
    [Theory]
    [InlineData("{\"totalStars\":7,\"games\":null}")]
    [InlineData("{\"totalStars\":7,\"games\":{\"game_bees\":null}}")]
    [InlineData("{\"totalStars\":7,\"games\":{\"game_bees\":{\"levels\":null}}}")]
    public void AProgressRecordWithANullWhereItsGamesBelongIsKeptAsideAndTheRunGoesOnFromNothing(string stored) => Isolated.Run(static stored =>
    {
        var data = AppHarness.NewDataFolder();
        var settings = new System.Collections.Generic.Dictionary<string, string> { [ZARNAppController.ProgressKey] = "s:" + stored, ["kept"] = "s:yes" };
        System.IO.File.WriteAllText(System.IO.Path.Combine(data, "settings.json"), System.Text.Json.JsonSerializer.Serialize(settings));
        using var app = AppHarness.Boot(data);
        app.ErrorsExpected = true;
        app.StepUntil(static () => App.Controller is not null, "the controller");
        // The 7 stars in the record are given up along with the rest; nothing is taken over from a
        // damaged record in part.
        Assert.Equal(0, App.Player!.Progress.TotalStars);
        // The text is kept unchanged in a file named after the key, so the damaged record is not
        // lost.
        Assert.Equal(stored, app.StoredFile(ZARNAppController.ProgressKey + ".damaged"));
        Assert.Contains(app.Log, static e => e.Level == LogLevel.Error && e.Message.Contains(ZARNAppController.ProgressKey, System.StringComparison.Ordinal));
        // ErrorsExpected is set for this run, so the test checks for itself that no error about
        // anything else was logged.
        Assert.DoesNotContain(app.Log, static e => e.Level == LogLevel.Error && !e.Message.Contains(ZARNAppController.ProgressKey, System.StringComparison.Ordinal));
        // An unrelated setting in the same file must survive, so only the damaged value is set
        // aside.
        Assert.Equal("yes", StoredSettings.GetString("kept"));
    }, stored);

    [Fact]
    public void ARefusedGamesBundleShowsThePanelWithItsOneSentenceAndLogsWhy() => Isolated.Run(static () =>
    {
        using var app = AppHarness.BootOnContent(WithGamesBundleChanged);
        app.ErrorsExpected = true;
        app.StepUntil(static () => SceneObject.Find(StartFailureTemplate.Name) is not null, "the panel");
        var shown = SceneObject.Find(StartFailureTemplate.Name)!.GetComponentsInChildren<Pello.Engine.Ui.Text>().Select(static t => t.Content);
        Assert.Contains("Pello cannot open its games. Please install it again.", shown);
        Assert.Contains(app.Log, static e => e.Level == LogLevel.Error && e.Message.Contains("games", System.StringComparison.Ordinal) && e.Message.Contains("cannot be loaded", System.StringComparison.Ordinal));
        // Steps well past the appearance of the panel, to show that the controller does not come
        // up later behind it.
        app.Step(60);
        Assert.Null(App.Controller);
    });

    [Theory]
    [InlineData("Android", "Escape", true, false)]
    [InlineData("Android", "Menu", false, true)]
    [InlineData("Android", "Backspace", false, false)]
    [InlineData("Windows", "Backspace", true, false)]
    [InlineData("Windows", "Escape", false, false)]
    [InlineData("Windows", "Menu", false, false)]
    [InlineData("Linux", "Escape", false, false)]
    [InlineData("Linux", "Backspace", false, false)]
    public void TheBackKeyIsEscapeOnAndroidAndBackspaceOnWindowsAndTheMenuKeyCountsOnAndroidOnly(string platform, string key, bool back, bool menu) =>
        Isolated.Run(static args =>
        {
            using var f = new EngineFixture();
            // Platform and key arrive as strings and are parsed inside the isolated run, so no
            // engine enum has to cross into it. The static platform info is replaced there too.
            Platform.Info = Platform.Info with { Kind = System.Enum.Parse<PlatformKind>(args.platform) };
            var input = new AppInput();
            f.PressKey(System.Enum.Parse<Key>(args.key));
            f.Step();
            Assert.Equal((args.back, args.menu), (input.BackButtonPressed, input.MenuButtonPressed));
            // A press counts for one frame only, so after another step both properties must be
            // false again.
            f.Step();
            Assert.False(input.BackButtonPressed || input.MenuButtonPressed);
        }, (platform, key, back, menu));

    /// <summary>A content folder that is <paramref name="shipped"/> but for a games bundle one byte of which has changed.</summary>
    private static string WithGamesBundleChanged(string shipped)
    {
        var content = AppHarness.NewDataFolder();
        foreach (var entry in System.IO.Directory.EnumerateFileSystemEntries(shipped))
        {
            var name = System.IO.Path.GetFileName(entry);
            // Everything else is only linked, which avoids copying the content. This folder must
            // be a real one with copied files, because writing through a link would change the
            // shipped bundle.
            if (name != "LinuxBundles")
            {
                System.IO.Directory.CreateSymbolicLink(System.IO.Path.Combine(content, name), entry);
            }
        }
        var bundles = System.IO.Directory.CreateDirectory(System.IO.Path.Combine(content, "LinuxBundles")).FullName;
        foreach (var bundle in System.IO.Directory.EnumerateFiles(System.IO.Path.Combine(shipped, "LinuxBundles")))
        {
            System.IO.File.Copy(bundle, System.IO.Path.Combine(bundles, System.IO.Path.GetFileName(bundle)));
        }
        var games = System.IO.Path.Combine(bundles, GamesBundle.Name);
        var bytes = System.IO.File.ReadAllBytes(games);
        // XOR with a value other than zero always changes the byte, whatever it was, and leaves
        // the file's length as it is. The file must not be empty, or there would be no middle byte
        // to change.
        bytes[bytes.Length / 2] ^= 0x5A;
        System.IO.File.WriteAllBytes(games, bytes);
        return content;
    }
}
