using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;

namespace Pello.Rough;

/// <summary>
/// Kills of the real window: the desktop program, playing one game of the tour with its scripted player under a
/// virtual display, is killed with SIGKILL at a moment of the seed's choosing, a third of the time just after a round
/// has ended. After each kill every stored file must still read, and the stars the game showed when its round ended,
/// and the progress record's total of them, must be on disk. Launches share one data folder per display.
/// </summary>
public static partial class WindowKills
{
    private const int Shares = 10;
    private const double EarliestKillSeconds = 2;
    private const double LatestKillSeconds = 100;
    private const double LatestAfterRoundSeconds = 2;
    private const int AfterRoundEvery = 3;

    /// <summary>The longest a launch is left to reach the end of its round before it is killed anyway.</summary>
    private const double RoundWaitSeconds = 150;

    /// <summary>
    /// Runs <paramref name="kills"/> kills of <paramref name="seed"/>, <paramref name="displays"/> windows at a time;
    /// prints a line a kill and the totals; gives the number of kills after which something was lost or damaged.
    /// </summary>
    public static int Run(int seed, int kills, int displays, string root)
    {
        var player = FindPlayer();
        Directory.CreateDirectory(root);
        var results = new List<Result>[displays];
        var workers = Enumerable.Range(0, displays).Select(d => Task.Run(() =>
        {
            results[d] = Worker(player, seed, d, (kills / displays) + (d < kills % displays ? 1 : 0), Path.Combine(root, "display" + d));
        })).ToArray();
        Task.WaitAll(workers);
        var all = results.SelectMany(static r => r).ToList();
        var lost = all.Count(static r => r.Fault is not null);
        Console.WriteLine($"kills: {all.Count} tried, {all.Count(static r => r.AfterRound)} after a round, {all.Count - lost} survived, {lost} lost or damaged");
        return lost;
    }

    private sealed record Result(bool AfterRound, string? Fault);

    private static List<Result> Worker(string player, int seed, int display, int kills, string folder)
    {
        var results = new List<Result>();
        var random = new Pello.Engine.Device(Pello.Engine.DeviceKind.Desktop, unchecked((seed * 7919) + display), "English").Random;
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        using var screen = VirtualDisplay.Start(folder);
        var shown = new Dictionary<string, int>(StringComparer.Ordinal);
        var fixedStars = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            var afterRound = kill % AfterRoundEvery == AfterRoundEvery - 1;
            var share = random.Next(Shares) + 1;
            var at = EarliestKillSeconds + (random.NextDouble() * (LatestKillSeconds - EarliestKillSeconds));
            var settle = random.NextDouble() * LatestAfterRoundSeconds;
            var log = Path.Combine(folder, $"launch{kill}.log");
            var lines = Launch(player, screen.Name, data, folder, share, unchecked(seed + kill), log, afterRound ? RoundWaitSeconds : at, afterRound ? settle : null);
            var (stars, sessions) = Shown(lines);
            foreach (var (scene, count) in stars)
            {
                shown[scene] = Math.Max(shown.GetValueOrDefault(scene), count);
            }
            fixedStars += sessions;
            var fault = Check(data, shown, fixedStars, lines);
            var when = afterRound ? (lines.Any(static l => l.Contains(RoundEnd, StringComparison.Ordinal)) ? $"{settle:F1} s after a round" : "before its round ended") : $"at {at:F1} s";
            Console.WriteLine($"display {display}, kill {kill}: share {share}/{Shares}, {when}: {fault ?? "everything kept"}");
            results.Add(new Result(afterRound, fault));
        }
        return results;
    }

    /// <summary>The line that tells a round's result has been fixed, with its stars.</summary>
    private const string RoundEnd = "[x] ScoreView >> scene: ";

    [GeneratedRegex(@"\[x\] ScoreView >> scene: (\S+) \| stars: (\d+)")]
    private static partial Regex StarsLine();

    /// <summary>The stars shown by scene, and the stars of the sessions whose result was fixed, from a launch's log.</summary>
    private static (Dictionary<string, int> Stars, int Fixed) Shown(List<string> lines)
    {
        var stars = new Dictionary<string, int>(StringComparer.Ordinal);
        var total = 0;
        var finished = false;
        foreach (var line in lines)
        {
            if (line.Contains("GameState: Finished", StringComparison.Ordinal))
            {
                finished = true;
            }
            else if (StarsLine().Match(line) is { Success: true } match)
            {
                var count = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
                stars[match.Groups[1].Value] = Math.Max(stars.GetValueOrDefault(match.Groups[1].Value), count);
                if (finished)
                {
                    // The first line after a finish is the session's fixed result; a later one only raises it.
                    total += count;
                    finished = false;
                }
            }
        }
        return (stars, total);
    }

    /// <summary>Starts the window and kills it after <paramref name="seconds"/>, or that long after the round's end when <paramref name="afterRound"/> is given; gives its log.</summary>
    private static List<string> Launch(string player, string display, string data, string folder, int share, int seed, string log, double seconds, double? afterRound)
    {
        var start = new ProcessStartInfo(player)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "--pictures", Path.Combine(folder, "pictures"), "--share", $"{share}/{Shares}", "--data-dir", data, "--seed", seed.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = display;
        var lines = new List<string>();
        using var ended = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Add(lines, e.Data, ended);
        process.ErrorDataReceived += (_, e) => Add(lines, e.Data, null);
        var clock = Stopwatch.StartNew();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (afterRound is { } settle)
        {
            if (ended.Wait(TimeSpan.FromSeconds(seconds)))
            {
                Thread.Sleep(TimeSpan.FromSeconds(settle));
            }
        }
        else
        {
            process.WaitForExit(TimeSpan.FromSeconds(seconds));
        }
        if (!process.HasExited)
        {
            // SIGKILL: nothing of the app runs after it, as when the battery dies.
            process.Kill();
        }
        process.WaitForExit();
        lock (lines)
        {
            File.WriteAllLines(log, lines);
            return [.. lines];
        }
    }

    private static void Add(List<string> lines, string? line, ManualResetEventSlim? roundEnded)
    {
        if (line is null)
        {
            return;
        }
        lock (lines)
        {
            lines.Add(line);
        }
        if (roundEnded is not null && line.Contains(RoundEnd, StringComparison.Ordinal))
        {
            roundEnded.Set();
        }
    }

    /// <summary>What was lost or damaged on disk, or none.</summary>
    private static string? Check(string data, Dictionary<string, int> shown, int fixedStars, List<string> lines)
    {
        if (Directory.EnumerateFiles(data, "*.damaged*").FirstOrDefault() is { } damaged)
        {
            return "a stored file was found damaged and set aside: " + Path.GetFileName(damaged);
        }
        if (lines.FirstOrDefault(static l => l.StartsWith("[error]", StringComparison.Ordinal)) is { } error)
        {
            return "the window logged an error: " + error;
        }
        Dictionary<string, string> settings;
        Dictionary<string, (int Stars, int MaxStars)> levels;
        try
        {
            settings = File.Exists(Path.Combine(data, "settings.json"))
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(data, "settings.json")))!
                : [];
            levels = Pello.AppTesting.StarLedger.ReadEntries(data);
            foreach (var scores in Directory.EnumerateFiles(data, "game_*.json"))
            {
                using var _ = JsonDocument.Parse(File.ReadAllText(scores));
            }
        }
        catch (JsonException e)
        {
            return "a stored file does not read: " + e.Message;
        }
        foreach (var (scene, stars) in shown)
        {
            // A game with no entry of its own in the star file (the jigsaw) keeps its stars in the progress record only;
            // a care room counts its score's stars but keeps the one star of a finished room.
            if (levels.TryGetValue(scene + "/0", out var saved) && saved.Stars < Math.Min(stars, saved.MaxStars))
            {
                return $"{scene} showed {stars} stars, the star file holds {saved.Stars} of at most {saved.MaxStars}";
            }
        }
        var total = settings.TryGetValue("progress.data", out var progress) && progress.StartsWith("s:", StringComparison.Ordinal)
            ? JsonDocument.Parse(progress[2..]).RootElement.GetProperty("totalStars").GetInt32()
            : 0;
        return total < fixedStars ? $"the rounds' results gave {fixedStars} stars, the progress record holds {total}" : null;
    }

    /// <summary>The window's scripted player beside this tool's build, or in its own build folder.</summary>
    private static string FindPlayer()
    {
        var root = AppContext.BaseDirectory;
        for (var dir = new DirectoryInfo(root); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tools", "windowplay", "bin", "Release", "net10.0", "pello-play");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException("pello-play is not built: dotnet build tools/windowplay -c Release");
    }

    /// <summary>A virtual display of its own for one window at a time.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process _server;

        private VirtualDisplay(Process server, string name)
        {
            _server = server;
            Name = name;
        }

        public string Name { get; }

        public static VirtualDisplay Start(string folder)
        {
            Directory.CreateDirectory(folder);
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1366x768x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(argument);
            }
            var server = Process.Start(start)!;
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the virtual display did not start");
            return new VirtualDisplay(server, ":" + number.Trim());
        }

        public void Dispose()
        {
            if (!_server.HasExited)
            {
                _server.Kill();
            }
            _server.Dispose();
        }
    }
}
