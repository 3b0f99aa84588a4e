/*
 * Tests what the engine keeps on disk: the settings behind StoredSettings, the replacing of files
 * through AtomicFile, the clearing of leftover temporary files and the check of plain file names.
 * The settings tests point a fixture's runtime at a fresh folder with UseFolders before they touch
 * StoredSettings, then look at the folder or start a second fixture on it. The remaining tests
 * call AtomicFile and AppFolders without an engine. Failures are provoked with real file system
 * means, such as an exclusive lock, a directory where a file is due or /dev/full, so the tests
 * depend on a system that has them.
 */
using System;
using System.IO;
using System.Linq;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void SettingsSurviveARestartAndAreWrittenAfterTheQuitHooks()
    {
        var dir = TempFolder.New();
        using (var f = new EngineFixture())
        {
            f.Runtime.UseFolders(new AppFolders(dir, dir));
            StoredSettings.SetInt("count", 3);
            StoredSettings.SetFloat("volume", 0.8f);
            StoredSettings.SetString("name", "Pello");
            // Nothing here calls Save, so Quit itself has to write the three values that the
            // second fixture reads back.
            f.Runtime.Quit();
        }
        using (var f = new EngineFixture())
        {
            f.Runtime.UseFolders(new AppFolders(dir, dir));
            Assert.Equal(3, StoredSettings.GetInt("count"));
            Assert.Equal(0.8f, StoredSettings.GetFloat("volume"));
            Assert.Equal("Pello", StoredSettings.GetString("name"));
            // The key holds a string, so reading it as an int gives the default 0 instead of
            // throwing.
            Assert.Equal(0, StoredSettings.GetInt("name"));
        }
    }

    [Fact]
    public void ADamagedSettingsFileIsSetAsideNotOverwritten()
    {
        var dir = TempFolder.New();
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{not json");
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Runtime.UseFolders(new AppFolders(dir, dir));
        // The lookup finds no key in text that does not parse, and by the time it returns the text
        // must stand unchanged under the .damaged name.
        Assert.False(StoredSettings.HasKey("x"));
        Assert.True(File.Exists(Path.Combine(dir, "settings.json.damaged")));
        Assert.Equal("{not json", File.ReadAllText(Path.Combine(dir, "settings.json.damaged")));
    }

    [Fact]
    public void ASettingsFileThatCannotBeReadIsLeftAsItIsAndTheAppStartsOnDefaults()
    {
        var dir = TempFolder.New();
        var path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, "{\"name\":\"s:Pello\"}");
        // FileShare.None makes the engine's own attempt to open the file fail although the file
        // exists. The stream is closed before the last assertion, which has to read the file
        // itself.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            using var f = new EngineFixture { ErrorsExpected = true };
            f.Runtime.UseFolders(new AppFolders(dir, dir));
            Assert.Equal("", StoredSettings.GetString("name"));
            // Set after the failed read, this value must not reach the file at Quit, as writing it
            // would replace settings that were never loaded.
            StoredSettings.SetString("name", "other");
            f.Runtime.Quit();
            Assert.Contains(f.Logged, static e => e.Level == LogLevel.Error && e.Message.StartsWith("settings.json could not be read", System.StringComparison.Ordinal));
        }
        Assert.Equal("{\"name\":\"s:Pello\"}", File.ReadAllText(path));
    }

    [Fact]
    public void TheStartRemovesOnlyTheTemporaryFilesOfProcessesThatNoLongerRunBesideItsOwnFiles()
    {
        var data = TempFolder.New();
        var outside = TempFolder.New();
        // The process id in the name decides: int.MaxValue serves as the id of a process that does
        // not run, and the current id as one that does.
        var killed = AtomicFile.TempName("settings.json", int.MaxValue);
        var mine = AtomicFile.TempName("settings.json", Environment.ProcessId);
        // Beside the app's own files and in its cache's folders a killed run's leftover goes; in a folder of someone
        // else's, or at the end of a link, even one named as the app names them stays.
        string[] kept = ["settings.json", mine, ".notes.tmp", ".a.b.tmp", "cache/ours.tmp", ".write.1x.tmp", "other/" + killed, "other/deep/" + killed];
        // The same leftover name goes at the top of the data folder and at both depths tried under
        // cache, yet stays under other/.
        string[] removed = [killed, "cache/" + killed, "cache/bundles/games/" + killed];
        foreach (var name in kept.Concat(removed).Append("../" + Path.GetFileName(outside) + "/" + killed))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, name))!);
            File.WriteAllText(Path.Combine(data, name), "x");
        }
        File.WriteAllText(Path.Combine(outside, killed), "x");
        File.CreateSymbolicLink(Path.Combine(data, AtomicFile.TempName("linked", int.MaxValue)), Path.Combine(outside, killed));
        // A walk that entered links would delete the leftover in the outside folder through the
        // first of these, and go round in the cache through the second.
        Directory.CreateSymbolicLink(Path.Combine(data, "cache", "elsewhere"), outside);
        Directory.CreateSymbolicLink(Path.Combine(data, "cache", "loop"), Path.Combine(data, "cache"));
        Directory.CreateSymbolicLink(Path.Combine(data, "cache", "system"), "/usr");

        new AppFolders(data, data).Prepare();

        // Setting AttributesToSkip replaces the default, which would leave out hidden files and
        // with them the names that start with a dot. Skipping reparse points keeps the listing
        // itself out of the links, so the linked file is checked on its own below.
        var left = Directory.EnumerateFiles(data, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint })
            .Select(p => Path.GetRelativePath(data, p)).Order(StringComparer.Ordinal);
        Assert.Equal(kept.Order(StringComparer.Ordinal), left);
        Assert.True(File.Exists(Path.Combine(outside, killed)));
        Assert.True(File.Exists(Path.Combine(data, AtomicFile.TempName("linked", int.MaxValue))));
    }

    [Fact]
    public void AFailedSaveLeavesTheOldFileAndNoTemporaryOne()
    {
        var dir = TempFolder.New();
        var path = Path.Combine(dir, "record.json");
        File.WriteAllText(path, "old");
        // A folder named as the new file cannot be replaced by it: the save fails after its temporary file is written.
        var blocked = Path.Combine(dir, "blocked");
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "new"));
        // Only the two entries made by this test may remain, which shows that the temporary file
        // of the failed save is gone.
        Assert.Equal(["blocked", "record.json"], Directory.EnumerateFileSystemEntries(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void SettingsThatCannotBeSavedSayItOnceAStreakAndKeepTheFileAsLastSaved()
    {
        var dir = TempFolder.New();
        var path = Path.Combine(dir, "settings.json");
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Runtime.UseFolders(new AppFolders(dir, dir));
        StoredSettings.SetString("name", "Pello");
        StoredSettings.Save();
        // A folder in the file's place takes no rename over it, as a full disk takes no write.
        File.Delete(path);
        Directory.CreateDirectory(path);
        StoredSettings.SetString("name", "other");
        StoredSettings.Save();
        // The save before this, the one at Quit and the one after it meet the same obstacle, yet a
        // single error may be logged for all three.
        f.Runtime.Quit();
        StoredSettings.Save();
        var failed = f.Logged.FindAll(static e => e.Level == LogLevel.Error);
        Assert.Equal("settings.json", Assert.Single(failed).Message.Split(' ')[0]);
        Assert.EndsWith("the file as it was last saved stands and no temporary file is left.", failed[0].Message, StringComparison.Ordinal);
        Assert.Equal(["settings.json"], Directory.EnumerateFileSystemEntries(dir).Select(Path.GetFileName));
        // Saved again, the next failure is a new one and is told.
        Directory.Delete(path);
        // With the folder gone this save works, which ends the streak. It must write "other"
        // although nothing was set since, so a failed save may not count its values as stored.
        StoredSettings.Save();
        Assert.Contains("s:other", File.ReadAllText(path), StringComparison.Ordinal);
        File.Delete(path);
        Directory.CreateDirectory(path);
        StoredSettings.SetString("name", "third");
        StoredSettings.Save();
        Assert.Equal(2, f.Logged.Count(static e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void ADiskWithNoRoomLeftIsToldFromOneThatRefusesWrites()
    {
        // Writes to this Linux device fail with the error of a full disk, which gives a genuine
        // exception to test; the one built from a message below carries no such code.
        var full = Assert.ThrowsAny<IOException>(static () => File.WriteAllText("/dev/full", "x"));
        Assert.True(AtomicFile.IsNoSpace(full));
        Assert.False(AtomicFile.IsNoSpace(new IOException("denied")));
    }

    /// <summary>
    /// Separators of both kinds and the colon are refused on whatever system the test runs, as are
    /// the parent folder and an empty name.
    /// </summary>
    [Theory]
    [InlineData("ok.json", true)]
    [InlineData("../up.json", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("C:evil", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    public void PlainFileNamesStayInTheirFolder(string name, bool plain) => Assert.Equal(plain, AppFolders.IsPlainFileName(name));
}
