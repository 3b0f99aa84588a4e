/*
 * Tests start-up at two levels: one test drives a Runtime by hand through its first frame, the
 * others call Program.Main in this process and check its exit code and console text. Capture swaps
 * the console writers of the whole process, so the assembly attribute, which keeps test
 * collections from running in parallel, also keeps other tests' output out of the captured text.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pello.Desktop.Tests;

public sealed class BootTests
{
    [Fact]
    public void TheFirstFrameShowsTheStartSceneBlackAndAnUnknownGameIsNotInTheCatalogue()
    {
        var runtime = new Runtime(new Device(DeviceKind.Desktop, 1, "English"));
        var data = Directory.CreateTempSubdirectory("pello-boot").FullName;
        var folders = new AppFolders(data, Path.Combine(AppContext.BaseDirectory, Program.ContentFolderName));
        folders.Prepare();
        runtime.UseFolders(folders);
        AppBoot.Install(runtime);
        runtime.Frame(new FrameInput());
        Assert.Equal("InitScene", Scene.Active.Name);
        Assert.Equal(0, Scene.BuildIndexOf("InitScene"));
        Assert.Null(Camera.Main);
        Assert.Equal(Color.Black, runtime.Draw.List.ClearColor);
        Assert.Null(AppBoot.FindGame("no_such_game"));
    }

    /// <summary>The catalogue's games that this build carries: the others of the catalogue are never named.</summary>
    private static readonly SortedSet<string> Built = [.. InstalledGames.All.Select(static game => game.Id)];

    /// <summary>
    /// Reads "a, b" as the set {a, b}, so the comparison with Built does not depend on the order in
    /// which the text names the games.
    /// </summary>
    private static SortedSet<string> Listed(string ids) => [.. ids.Trim().Split(", ")];

    [Fact]
    public void AnUnknownGameIsOneClearLineThatNamesTheGamesAndAUsageExitBeforeAnyWindow()
    {
        var data = Directory.CreateTempSubdirectory("pello-boot").FullName;
        var (code, _, error) = Capture(() => Program.Main(["--game", "no_such_game", "--data-dir", data]));
        Assert.Equal(Program.ExitUsage, code);
        // Trim drops the final line break first, which would otherwise count as a second, empty
        // line.
        var line = Assert.Single(error.Trim().Split('\n'));
        const string Start = "pello: there is no game \"no_such_game\" in the catalogue; its games are ";
        Assert.StartsWith(Start, line);
        Assert.Equal(Built, Listed(line[Start.Length..]));
    }

    [Fact]
    public void TheHelpNamesTheGamesAndLeavesTheDataFolderAlone()
    {
        // The parent folder is fresh and "absent" is never made here, so if it exists at the end,
        // Main created it.
        var data = Path.Combine(Directory.CreateTempSubdirectory("pello-boot").FullName, "absent");
        var (code, output, _) = Capture(() => Program.Main(["--help", "--data-dir", data]));
        Assert.Equal(Program.ExitOk, code);
        var games = output.Trim().Split('\n')[^1];
        const string Start = "Games (for --game): ";
        Assert.StartsWith(Start, games);
        Assert.Equal(Built, Listed(games[Start.Length..]));
        Assert.False(Directory.Exists(data));
    }

    private static (int Code, string Output, string Error) Capture(Func<int> run)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var (outBefore, errorBefore) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            // The tuple is evaluated left to right, so the run has ended before the writers are
            // read; the finally block restores the console even when the run throws.
            return (run(), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(outBefore);
            Console.SetError(errorBefore);
        }
    }
}
