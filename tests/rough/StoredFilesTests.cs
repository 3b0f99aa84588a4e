using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Kovren;
using Minigames.Numerals.Scripts;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

namespace Pello.Rough.Tests;

/// <summary>
/// Each file the app keeps in its data folder, damaged in each way a disk or a kill can damage it: the app still
/// starts and opens a game, says in its log which file it could not use, keeps the damaged one beside for rescue,
/// and loses nothing of the other files.
/// </summary>
public sealed class StoredFilesTests
{
    private const string Settings = "settings.json";
    private const string StarSaves = SavesController.FileName;
    private const string NumbersScores = NumeralsGameController.GameId + ".json";

    /// <summary>A stored value of the app's own that must outlive damage to any other file.</summary>
    private const string KeptKey = "test.kept";
    private const string KeptValue = "kept";

    /// <summary>An achievement of the progress record, which lives in the stored settings.</summary>
    private const string KeptAchievement = "test_achievement";

    /// <summary>A level whose stars the star-saves file holds.</summary>
    private const string StarredLevel = "game_bees/0";
    private const int StarredLevelStars = 3;

    /// <summary>A process id that no running process has: that of a run killed while saving.</summary>
    private const int KilledRun = int.MaxValue;

    /// <summary>A process that runs as long as the system does: that of another copy of the app, saving.</summary>
    private const int RunningCopy = 1;

    /// <summary>The first number's score in the numbers game's score file.</summary>
    private const int FirstNumberScore = 2;

    private static readonly Lazy<string> Template = new(MakeTemplate);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { Settings, StarSaves, NumbersScores })
        {
            foreach (var damage in new[] { "empty", "cut off", "garbage", "nulls", "a folder in its place", "a named pipe", "a link to /dev/zero", "too large", "unwritable", "locked by another program", "killed while saving", "being saved by a running copy" })
            {
                cases.Add(file, damage);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheAppStartsSaysWhatHappenedAndLosesNothingElse(string file, string damage)
    {
        var data = AppHarness.NewDataFolder();
        CopyFolder(Template.Value, data);
        var path = Path.Combine(data, file);
        var good = File.ReadAllBytes(path);
        var damaged = Damage(path, damage, good);
        // An empty star-saves file is what clearing the saves leaves: it reads as no stars, with nothing to report.
        var leftover = damage is "killed while saving" or "being saved by a running copy";
        var reported = leftover || (file == StarSaves && damage == "empty") ? string.Empty : file;
        using (damage == "locked by another program" ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        {
            Isolated.Run(static a => StartAndOpenAGame(a.data, a.reported), (data, reported));
        }

        if (LeftWhereItIs.Contains(damage))
        {
            // Not the app's to read, nor to move or replace: what was put there is there still.
            Assert.False(File.Exists(path + ".damaged"), $"{file} was set aside");
            var info = new FileInfo(path);
            Assert.Equal(damage switch { "a link to /dev/zero" => "/dev/zero", _ => null }, info.LinkTarget);
            Assert.Equal(damage == "too large" ? TooLarge : 0, damage == "a link to /dev/zero" ? 0 : info.Length);
        }
        else if (damaged is { Length: > 0 })
        {
            var aside = Path.Combine(data, file + ".damaged");
            Assert.True(File.Exists(aside), $"{file} was not kept aside");
            Assert.Equal(damaged, File.ReadAllBytes(aside));
        }
        var untouched = damage is "unwritable" or "locked by another program";
        if (untouched)
        {
            Assert.Equal(good, File.ReadAllBytes(path));
        }
        AssertKept(data, lost: untouched || leftover ? null : file);
        if (leftover)
        {
            // The start removes what a killed run left, never a save that a live process has under way.
            Assert.Equal(damage == "being saved by a running copy", File.Exists(TempOf(path, RunningCopy)));
            Assert.False(File.Exists(TempOf(path, KilledRun)), "a killed run's temporary file was left");
        }
    }

    /// <summary>Boots on <paramref name="data"/> straight into the numbers game, which reads its score file; <paramref name="reported"/> is the file a warning or error must name, or empty for none.</summary>
    private static void StartAndOpenAGame(string data, string reported)
    {
        using var app = AppHarness.Boot(InstalledGames.All, data, launch: NumbersCatalogue.Id);
        app.ErrorsExpected = true;
        app.WaitForScene(NumbersScene.Name, AppHarness.BootFrameLimit);
        // The saves a round makes, of the stars and of the scores, then the settings' at the quit.
        var saves = new SavesController();
        saves.Set_Saves(saves.Get_Saves());
        GameController.Save();
        app.Step();
        app.Quit();
        // The advertising service comes up a few seconds after the start, so a launch straight into a game is told
        // that none is there yet: no matter of the stored files.
        var trouble = app.Troubles
            .Where(static e => !e.Message.StartsWith("Ads ", StringComparison.Ordinal))
            .Select(static e => e.Message)
            .ToList();
        if (reported.Length == 0)
        {
            Assert.Empty(trouble);
        }
        else
        {
            Assert.Contains(trouble, m => m.Contains(reported, StringComparison.Ordinal));
            Assert.All(trouble, m => Assert.Contains(reported, m, StringComparison.Ordinal));
        }
    }

    /// <summary>What stands in a stored file's place that is no file of the app's: it is logged and left as it is.</summary>
    private static readonly HashSet<string> LeftWhereItIs = new(StringComparer.Ordinal) { "a named pipe", "a link to /dev/zero", "too large" };

    /// <summary>The length of a file that reads as a record but is larger than any the app keeps.</summary>
    private const int TooLarge = AtomicFile.MaxReadBytes + 1;

    /// <summary>Damages the file at <paramref name="path"/>; gives the bytes it then holds, or none when it holds none of its own.</summary>
    private static byte[]? Damage(string path, string damage, byte[] good)
    {
        switch (damage)
        {
            case "nulls":
                // Text that reads, with a null where the record has a value, an entry or a list.
                byte[] nulls = Encoding.UTF8.GetBytes(Path.GetFileName(path) switch
                {
                    Settings => "{\"x\":null}",
                    StarSaves => "{\"games\":[null]}",
                    _ => "{\"Saves\":null}",
                });
                File.WriteAllBytes(path, nulls);
                return nulls;
            case "a named pipe":
                File.Delete(path);
                Run("mkfifo", path);
                return null;
            case "a link to /dev/zero":
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                return null;
            case "too large":
                var large = new byte[TooLarge];
                Array.Fill(large, (byte)' ');
                good.CopyTo(large, 0);
                File.WriteAllBytes(path, large);
                return null;
            case "empty":
                File.WriteAllBytes(path, []);
                return [];
            case "cut off":
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                return good[..(good.Length / 2)];
            case "garbage":
                byte[] garbage = [0xFF, 0xFE, 0x00, 0x7B, 0x22, 0xC3, 0x28, 0x0A, 0x9F];
                File.WriteAllBytes(path, garbage);
                return garbage;
            case "a folder in its place":
                File.Delete(path);
                Directory.CreateDirectory(path);
                return null;
            case "unwritable":
                // Every write goes through a temporary file beside the old one: a folder in its way fails each
                // write, whoever the tests run as.
                Directory.CreateDirectory(TempOf(path, Environment.ProcessId));
                return null;
            case "locked by another program":
                // Held open with no sharing for the whole run (see the caller): neither read nor written.
                return null;
            case "killed while saving":
                // A kill while a save runs leaves its temporary file half written; the old file is whole.
                File.WriteAllBytes(TempOf(path, KilledRun), good[..(good.Length / 3)]);
                return null;
            case "being saved by a running copy":
                // Another copy of the app on the same folder, halfway through a save as this one starts.
                File.WriteAllBytes(TempOf(path, RunningCopy), good[..(good.Length / 3)]);
                return null;
            default:
                throw new ArgumentException("No such damage: " + damage, nameof(damage));
        }
    }

    private static void Run(string program, string argument)
    {
        using var process = System.Diagnostics.Process.Start(program, [argument]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    private static string TempOf(string path, int processId) => Path.Combine(Path.GetDirectoryName(path)!, AtomicFile.TempName(Path.GetFileName(path), processId));

    /// <summary>Every file's mark is still there, but that of <paramref name="lost"/>.</summary>
    private static void AssertKept(string data, string? lost)
    {
        if (lost != Settings)
        {
            var settings = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(data, Settings)))!;
            Assert.Equal("s:" + KeptValue, settings[KeptKey]);
            Assert.Contains(KeptAchievement, settings["progress.data"], StringComparison.Ordinal);
        }
        if (lost != StarSaves)
        {
            Assert.Equal(StarredLevelStars, StarLedger.ReadLevels(data)[StarredLevel]);
        }
        if (lost != NumbersScores)
        {
            Assert.Equal(FirstNumberScore, FirstScore(File.ReadAllText(Path.Combine(data, NumbersScores))));
        }
    }

    private static int FirstScore(string scores)
    {
        using var document = JsonDocument.Parse(scores);
        return document.RootElement.GetProperty("Saves")[0].GetProperty("_currentScore").GetInt32();
    }

    /// <summary>A data folder of one earlier run: a stored value and an achievement, a level's stars and a number's score.</summary>
    private static string MakeTemplate()
    {
        var data = AppHarness.NewDataFolder();
        Isolated.Run(static data =>
        {
            using var app = AppHarness.Boot(InstalledGames.All, data, launch: NumbersCatalogue.Id);
            app.WaitForScene(NumbersScene.Name, AppHarness.BootFrameLimit);
            StoredSettings.SetString(KeptKey, KeptValue);
            App.Player!.Progress.CompleteAchievement(KeptAchievement);
            var saves = new SavesController();
            var record = saves.Get_Saves();
            record.Get_Game("game_bees")!.levels[0].stars = StarredLevelStars;
            saves.Set_Saves(record);
            app.Quit();
        }, data);
        var scores = Path.Combine(data, NumbersScores);
        using (var document = JsonDocument.Parse(File.ReadAllText(scores)))
        {
            var saves = document.RootElement.GetProperty("Saves").EnumerateArray().Select(static (s, i) => i == 0 ? FirstNumberScore : s.GetProperty("_currentScore").GetInt32());
            File.WriteAllText(scores, JsonSerializer.Serialize(new { Saves = saves.Select(static s => new Dictionary<string, int> { ["_currentScore"] = s }) }));
        }
        return data;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
