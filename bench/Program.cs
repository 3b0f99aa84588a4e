using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Pello.Engine;

namespace Pello.Bench;

/// <summary>
/// The benchmark: runs the bare loop, the menu and every game of the catalogue, each in a fresh process on a
/// virtual display of its own under software rendering at 1280 x 720, then a run of scene changes, and prints a
/// row a scene and whether each goal holds. It is a measurement, not a test: nothing fails on its figures.
/// </summary>
public static class Program
{
    private const int Width = 1280;
    private const int Height = 720;

    private const string ChildWord = "--child";

    private const string Usage = """
        Usage: dotnet run -c Release --project bench [-- OPTIONS]
          --frames N     frames measured in each scene (default 600)
          --changes N    scene changes measured after a first round (default 100)
          --launches N   launches of the bare loop and of the app, in turn, for the start's medians (default 5);
                         the app's on one data folder, the first with nothing kept
          --only IDS     measure only these games, ids separated by commas
          --logs DIR     keep each run's output in DIR (default: a temporary folder)
          --allocations  write the types each run's frames allocate most to its log
          --slow-frames  write what each run's frames over the update goal spent their time on to its log
          --memory-map   write where each run's resident memory lies (mappings, assemblies, threads) to its log
        """;

    public static int Main(string[] args)
    {
        var launched = Stopwatch.GetTimestamp();
        var options = BenchOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        return options.Child is { } child ? RunChild(child, options, launched) : RunAll(options);
    }

    private static int RunAll(BenchOptions options)
    {
        var logs = options.Logs ?? Directory.CreateTempSubdirectory("pello-bench").FullName;
        Directory.CreateDirectory(logs);
        using var display = VirtualDisplay.Start(Width, Height);
        Console.WriteLine($"bench: {Width}x{Height} on virtual display {display.Name}, software rendering; run logs in {logs}");
        string[] Words(string kind, params string[] more) =>
            [ChildWord, kind, "--frames", options.Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), .. options.Allocations ? [BenchOptions.AllocationsWord] : Array.Empty<string>(), .. options.SlowFrames ? [BenchOptions.SlowFramesWord] : Array.Empty<string>(), .. options.MemoryMap ? [BenchOptions.MemoryMapWord] : Array.Empty<string>(), .. more];
        MeasuredProcess Measure(string what, string[] words)
        {
            Console.WriteLine($"bench: {what}");
            return MeasuredProcess.Run(display, logs, words);
        }
        var bare = Measure("the bare loop", Words(ChildKind.Bare));
        var menu = Measure("the menu", Words(ChildKind.Menu));
        var runs = new List<MeasuredProcess> { menu };
        var games = options.Only ?? menu.Catalogue;
        if (games.Except(menu.Catalogue).ToArray() is [_, ..] unknown)
        {
            // A game the menu does not list would leave its run waiting for a scene that never comes.
            Console.Error.WriteLine($"bench: not in the catalogue: {string.Join(", ", unknown)}; the games are {string.Join(", ", menu.Catalogue)}");
            return 2;
        }
        foreach (var id in games)
        {
            runs.Add(Measure("the game " + id, Words(ChildKind.Game, "--game", id)));
        }
        var launches = new Launches();
        // The app's launches share one data folder, as a child's launches do: the first starts with nothing kept,
        // the later ones read back what the first kept, its art among it.
        var launchData = Directory.CreateTempSubdirectory("pello-bench-launches").FullName;
        try
        {
            for (var i = 0; i < options.Launches; i++)
            {
                launches.Bare.Add(Measure($"launch {i + 1} of {options.Launches}: the bare loop", Words(ChildKind.BareLaunch)));
                launches.App.Add(Measure($"launch {i + 1} of {options.Launches}: the app to its menu", Words(ChildKind.Launch, "--data-dir", launchData)));
            }
        }
        finally
        {
            Directory.Delete(launchData, recursive: true);
        }
        MeasuredProcess? changes = null;
        if (options.Changes > 0)
        {
            changes = Measure($"{options.Changes} scene changes", Words(ChildKind.Changes, "--changes", options.Changes.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        Console.WriteLine();
        Table.Print(Console.Out, bare, runs, changes, launches);
        return 0;
    }

    private static int RunChild(string kind, BenchOptions options, long launched)
    {
        if (kind is ChildKind.Bare or ChildKind.BareLaunch)
        {
            // The bare loop traces its start as the app does, for comparing the two.
            StartTrace.Start(launched);
            Log.MessageLogged += static entry => Console.Out.WriteLine(entry.Message);
            using var loop = new BareLoop(Width, Height, options.Frames, closesAtFirstPicture: kind == ChildKind.BareLaunch, memoryMap: options.MemoryMap);
            StartTrace.Mark("window made");
            loop.Run();
            return 0;
        }
        var run = kind switch
        {
            ChildKind.Menu => AppRun.Menu(options),
            ChildKind.Game when options.Only is [var id] => AppRun.Game(id, options),
            ChildKind.Changes => AppRun.Changes(options.Changes),
            ChildKind.Launch => AppRun.Launch(),
            _ => null,
        };
        if (run is null)
        {
            Console.Error.WriteLine($"bench: no run of the kind \"{kind}\"");
            return 2;
        }
        var data = options.DataDir ?? Directory.CreateTempSubdirectory("pello-bench-data").FullName;
        try
        {
            return Desktop.Program.Run(["--size", $"{Width}x{Height}", "--data-dir", data, "--seed", "1", "--trace-start"], player: null, run);
        }
        finally
        {
            if (options.DataDir is null && Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
