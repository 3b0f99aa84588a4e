using System.Linq;
using System.Text;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;
using Xunit;

namespace Project.Tests;

/// <summary>The menu is built ahead as the splash starts, and the menu a load takes from a build ahead is the one it would build.</summary>
public sealed class MenuAheadTests
{
    private static readonly AppScene[] Games = [AppHarness.TestGame("game_bees")];

    [Fact]
    public void TheSplashBuildsTheMenuAheadAsItStartsAndTheLoadAfterItTakesThatBuild() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot(games: Games);
        StartTrace.Start(System.Diagnostics.Stopwatch.GetTimestamp());
        app.StepUntil(static () => Scene.Active.Name == "Splash", "the splash active", AppHarness.BootFrameLimit);
        Assert.True(Scene.IsBuiltAhead(SelectGameScene));
        Assert.True(ServiceFade.IsShown && ServiceFade.Alpha >= 1);
        Assert.Null(SceneObject.FindFirst<GameListView>());
        app.WaitForScene(SelectGameScene);
        Assert.False(Scene.IsBuiltAhead(SelectGameScene));
        Assert.NotNull(SceneObject.FindFirst<GameListView>());
        app.WaitUncovered();
        string[] builds = [.. app.Log.Select(static e => Milestone(e.Message)).Where(static m => m.Contains(SelectGameScene) && !m.StartsWith("transition"))];
        Assert.Equal(["building scene SelectGame ahead", "scene SelectGame held", "placing scene built ahead SelectGame", "scene SelectGame active"], builds);
    });

    /// <summary>
    /// From a game, the menu built ahead and then the language and the game played last changed before going home,
    /// and the same without the build ahead: the two menus are the same tree on their first frames.
    /// </summary>
    [Fact]
    public void AMenuBuiltAheadBeforeTheLanguageAndTheLastGameChangeIsTheMenuAFreshLoadBuilds()
    {
        var folder = TempFolder.New("menu-ahead");
        var (freshFile, takenFile) = (System.IO.Path.Combine(folder, "fresh.txt"), System.IO.Path.Combine(folder, "taken.txt"));
        Isolated.Run(static file => MenuAfterAGame(file, ahead: false), freshFile);
        Isolated.Run(static file => MenuAfterAGame(file, ahead: true), takenFile);
        var (fresh, taken) = (System.IO.File.ReadAllText(freshFile), System.IO.File.ReadAllText(takenFile));
        Assert.Contains("Русский", fresh);
        Assert.Equal(fresh, taken);
    }

    private const string SelectGameScene = "SelectGame";

    /// <summary>The milestone of a line of the start's trace; other lines give none.</summary>
    private static string Milestone(string line)
    {
        var from = line.IndexOf(" ms ", System.StringComparison.Ordinal);
        var to = line.LastIndexOf(" (frame ", System.StringComparison.Ordinal);
        return line.StartsWith("start") && from > 0 && to > from ? line[(from + 4)..to] : "";
    }

    private static void MenuAfterAGame(string file, bool ahead)
    {
        using var app = AppHarness.Boot(games: Games);
        app.WaitForScene(SelectGameScene, AppHarness.BootFrameLimit);
        app.WaitUncovered();
        SceneLoader.SwitchToScene(Scenes.game_bees, -1);
        app.WaitForScene("game_bees");
        app.WaitUncovered();
        if (ahead)
        {
            Assert.True(Scene.BuildAhead(SelectGameScene));
        }
        Languages.SetLanguage(Languages.Language.Russian);
        StoredSettings.SetString(GameView.LastPlayedKey, "game_bees");
        app.Step(10);
        SceneLoader.SwitchToScene(Scenes.SelectGame, -1);
        app.WaitForScene(SelectGameScene);
        app.Step(2);
        var dump = new StringBuilder();
        foreach (var root in Scene.Active.Roots)
        {
            Describe(root, "", dump);
        }
        System.IO.File.WriteAllText(file, dump.ToString());
    }

    /// <summary>Each object's path, its switches, and its components with theirs and the words of its texts.</summary>
    private static void Describe(SceneObject obj, string parent, StringBuilder into)
    {
        var path = parent + "/" + obj.Name;
        into.Append(path).Append(obj.ActiveSelf ? " on" : " off").Append(obj.ActiveInHierarchy ? " live" : "");
        foreach (var c in obj.Components)
        {
            into.Append(' ').Append(c.GetType().Name).Append(c.IsActiveAndEnabled ? "+" : "-");
            if (c is Text text)
            {
                into.Append('"').Append(text.Content).Append('"');
            }
        }
        into.AppendLine();
        foreach (var child in obj.Children)
        {
            Describe(child, path, into);
        }
    }
}
