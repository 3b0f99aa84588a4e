/*
 * Reads the options, then either hands over to WindowKills or plays launches in a loop until
 * enough frames are counted. Each launch runs RoughEpisode.Play in an isolated run, which appends
 * one line to an outcome file; the loop reads its progress back from that line. The stars on disk
 * are read before and after each launch, and a drop counts as a fault. The data folder and the
 * outcome file are what carries over from one launch to the next.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Pello.AppTesting;
using Pello.Testing;

namespace Pello.Rough;

/// <summary>
/// Long rough play: launch after launch of the app on one data folder, on one device, until the game time asked
/// for has been played. Prints a line a launch; stops at the first failed check with its account and exit code 1.
/// A run is a function of its seed and options alone: the same seed plays the same steps and finds the same fault.
/// With --kills it kills the real window instead (<see cref="WindowKills"/>).
/// </summary>
public static class Program
{
    private const int ExitOk = 0;
    private const int ExitFault = 1;
    private const int ExitUsage = 2;
    private const int FramesPerSecond = 60;
    private const double DefaultLaunchMinutes = 20;
    private const double MenuEveryMinutes = 3;

    private const string Usage = """
        usage: rough --seed N --hours H [--device desktop|phone] [--launch-minutes M] [--data DIR]
               rough --seed N --kills K [--displays D] [--data DIR]
          --seed N            the player's seed
          --hours H           game time to play, over as many launches as it takes
          --device            what the app takes the machine for (default: desktop)
          --launch-minutes M  game time of one launch before it quits or is killed (default: 20)
          --data DIR          the data folder the launches share (default: a fresh one)
          --kills K           kill the real window K times with SIGKILL, a third of them just after a round, and
                              check every stored file after each; needs Xvfb and a Release build of tools/windowplay
          --displays D        windows killed at once, each on its own virtual display and data folder (default: 2)
        """;

    public static int Main(string[] args)
    {
        if (!TryParse(args, out var options))
        {
            Console.Error.WriteLine(Usage);
            return ExitUsage;
        }
        var data = options.Data ?? TempFolder.New("rough");
        if (options.Kills > 0)
        {
            Console.WriteLine($"window kills: seed {options.Seed}, {options.Kills} kills on {options.Displays} displays, data in {data}");
            // Run gives the number of kills that lost or damaged something, so only zero is a
            // success. The device and launch length options have no effect on this path.
            return WindowKills.Run(options.Seed, options.Kills, options.Displays, data) == 0 ? ExitOk : ExitFault;
        }
        // The report lies beside the data folder and not in it: for "/tmp/rough" it is
        // "/tmp/rough.launches.txt".
        var outcome = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(data))!, Path.GetFileName(data) + ".launches.txt");
        // Game time is counted in frames from here on: 1 hour is 216000 frames, and a default
        // launch of 20 minutes is 72000.
        var goal = (long)(options.Hours * 3600 * FramesPerSecond);
        var perLaunch = (long)(options.LaunchMinutes * 60 * FramesPerSecond);
        var menuEvery = (long)(MenuEveryMinutes * 60 * FramesPerSecond);
        var wall = Stopwatch.StartNew();
        Console.WriteLine($"rough play: seed {options.Seed}, {options.Device}, {options.Hours} h of game time, data in {data}");
        long played = 0;
        // Counts the frames reported and not those asked for, because a launch can end early when
        // the back key closes the app; more launches then make up the rest.
        for (var episode = 0; played < goal; episode++)
        {
            var before = StarLedger.ReadLevels(data);
            // The file is only appended to and may hold lines of earlier runs on the same folder,
            // so the count before the launch is what shows whether this one reported.
            var lines = File.Exists(outcome) ? File.ReadAllLines(outcome).Length : 0;
            try
            {
                // The lambda is static and captures nothing; all that the launch needs travels in
                // the tuple. The last launch is cut to what is left: half an hour at the default
                // length gives launches of 72000 and 36000 frames.
                Isolated.Run(static a => RoughEpisode.Play(a.data, a.seed, a.episode, a.device, a.frames, a.menuEvery, a.outcome),
                    (data, seed: options.Seed, episode, device: options.Device, frames: Math.Min(perLaunch, goal - played), menuEvery, outcome));
            }
            catch (Exception e)
            {
                // Any exception ends the whole run, a failed check of the player as well as a
                // crash of the app, and is printed in full with its stack.
                Console.WriteLine($"FAULT in launch {episode} after {Hours(played)} h of game time:\n{e}");
                return ExitFault;
            }
            var report = File.ReadAllLines(outcome);
            if (report.Length == lines)
            {
                Console.WriteLine($"FAULT: launch {episode} ended without a report");
                return ExitFault;
            }
            // The fourth field, split by spaces, is the frame count that RoughEpisode.Play writes
            // after seed, episode and device. A change to the order of that line must be made here
            // too.
            played += long.Parse(report[^1].Split(' ')[3], CultureInfo.InvariantCulture);
            if (WentDown(before, StarLedger.ReadLevels(data)) is { } fault)
            {
                Console.WriteLine($"FAULT in launch {episode}: {fault}");
                return ExitFault;
            }
            Console.WriteLine($"{Hours(played)} h of game time in {wall.Elapsed.TotalMinutes:F1} min: {report[^1]}");
        }
        Console.WriteLine($"done: seed {options.Seed}, {options.Device}, {Hours(played)} h of game time, no fault");
        return ExitOk;
    }

    /// <summary>
    /// Gives an account of the first level that lost stars, or null when none did. Levels found
    /// only in the later reading are not looked at, since new ones are no loss.
    /// </summary>
    private static string? WentDown(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        foreach (var (level, stars) in before)
        {
            // A level still present is at fault when it holds fewer stars than before, 3 then 2
            // for example; one that has vanished is at fault only if it had stars.
            if (after.TryGetValue(level, out var now) ? now < stars : stars > 0)
            {
                return $"the stars of {level} went down from {stars} to {(after.TryGetValue(level, out var n) ? n : 0)} across launches";
            }
        }
        return null;
    }

    private static string Hours(long frames) => (frames / (3600.0 * FramesPerSecond)).ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Hours is 0 when kills are asked for, and Kills is 0 for rough play; Main chooses its path by
    /// Kills.
    /// </summary>
    private sealed record Options(int Seed, double Hours, string Device, double LaunchMinutes, string? Data, int Kills, int Displays);

    private static bool TryParse(string[] args, out Options options)
    {
        int? seed = null;
        double? hours = null;
        var device = "desktop";
        var minutes = DefaultLaunchMinutes;
        string? data = null;
        var kills = 0;
        var displays = 2;
        // Stays null when the method returns false, so a caller may read the options only after
        // true.
        options = null!;
        // Takes the arguments as name and value pairs. A name left without a value at the end is
        // not reached here and is caught by the length check below.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                // A value that fails its guard falls through to the default case, so a bad number
                // is refused just as an unknown name is. A name given twice keeps its last value.
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s):
                    seed = s;
                    break;
                case "--hours" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var h) && h > 0:
                    hours = h;
                    break;
                case "--device" when value is "desktop" or "phone":
                    device = value;
                    break;
                case "--launch-minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0:
                    minutes = m;
                    break;
                case "--data":
                    data = value;
                    break;
                // NumberStyles.None takes digits only, with no sign or spaces, while the seed
                // above may be negative.
                case "--kills" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k > 0:
                    kills = k;
                    break;
                case "--displays" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var d) && d > 0:
                    displays = d;
                    break;
                default:
                    return false;
            }
        }
        // Exactly one of hours and kills must be given: with neither, both sides are true, and
        // with both, both are false, so either way they are equal and the options are refused.
        if (args.Length % 2 != 0 || seed is null || (hours is null) == (kills == 0))
        {
            return false;
        }
        options = new Options(seed.Value, hours ?? 0, device, minutes, data, kills, displays);
        return true;
    }
}
