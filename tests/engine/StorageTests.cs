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
            f.Runtime.Quit();
        }
        using (var f = new EngineFixture())
        {
            f.Runtime.UseFolders(new AppFolders(dir, dir));
            Assert.Equal(3, StoredSettings.GetInt("count"));
            Assert.Equal(0.8f, StoredSettings.GetFloat("volume"));
            Assert.Equal("Pello", StoredSettings.GetString("name"));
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
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            using var f = new EngineFixture { ErrorsExpected = true };
            f.Runtime.UseFolders(new AppFolders(dir, dir));
            Assert.Equal("", StoredSettings.GetString("name"));
            StoredSettings.SetString("name", "other");
            f.Runtime.Quit();
            Assert.Contains(f.Logged, static e => e.Level == LogLevel.Error && e.Message.StartsWith("settings.json could not be read", System.StringComparison.Ordinal));
        }
        Assert.Equal("{\"name\":\"s:Pello\"}", File.ReadAllText(path));
    }

    [Fact]
    public void TheStartRemovesOnlyTheTemporaryFilesOfProcessesThatNoLongerRun()
    {
        var data = TempFolder.New();
        var killed = AtomicFile.TempName("settings.json", int.MaxValue);
        var mine = AtomicFile.TempName("settings.json", Environment.ProcessId);
        string[] kept = ["settings.json", mine, ".notes.tmp", ".a.b.tmp", "cache/ours.tmp", ".write.1x.tmp"];
        foreach (var name in kept.Append(killed).Append("cache/" + killed))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, name))!);
            File.WriteAllText(Path.Combine(data, name), "x");
        }
        new AppFolders(data, data).Prepare();
        var left = Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(data, p)).Order(StringComparer.Ordinal);
        Assert.Equal(kept.Order(StringComparer.Ordinal), left);
    }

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
