/*
 * Checks loading and saving of scores through a real JSON file in a new temporary folder. Objects
 * writes the stored text, if there is any, and builds one model for each highest score; a test
 * then calls Load and Save on the result. Scores reads the file back on its own, so what the
 * models hold and what the disk holds are compared separately.
 */
using System.IO;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Xunit;

namespace Project.Tests.MinigameFrame;

/// <summary>The score file of a menu game: one entry an object, capped on load, made whole when short, set aside when damaged.</summary>
[Collection(SharedStatics.Name)]
public sealed class ObjectListTests
{
    private const string GameName = "game_numerals";

    /// <summary>What the file holds before the scene loads ("" for no file), the objects' highest scores, and what they read and the file says after a load and a save.</summary>
    public static TheoryData<string, string, int[], int[], string> Cases => new()
    {
        { "first run", "", [3, 3, 3], [0, 0, 0], "0 0 0" },
        { "capped on load", """{"Saves":[{"_currentScore":9},{"_currentScore":1}]}""", [3, 3], [3, 1], "3 1" },
        { "extra entries kept", """{"Saves":[{"_currentScore":2},{"_currentScore":1},{"_currentScore":7}]}""", [3, 3], [2, 1], "2 1 7" },
        { "short file made whole", """{"Saves":[{"_currentScore":2}]}""", [3, 3, 3], [2, 0, 0], "2 0 0" },
    };

    /// <summary>
    /// Entries match objects by position. With stored 2, 1, 7 and two objects, the 7 has no object
    /// and goes back to the file as it was; with one entry for three objects, the other two read 0
    /// and are written out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AScoreFileReadsIntoTheObjectsAndSavesBack(string name, string stored, int[] highest, int[] read, string saved)
    {
        _ = name;
        using var f = new EngineFixture();
        var objects = Objects(f, stored, highest);
        objects.Load();
        Assert.Equal(read, objects.Objects.ConvertAll(static o => o.CurrentScore));
        objects.Save();
        Assert.Equal(saved, Scores(f));
    }

    [Fact]
    public void TheFileIsIndentedJsonOfOneEntryAnObjectAndAStoredScoreAboveTheHighestStaysUntilTheNextSave()
    {
        using var f = new EngineFixture();
        var objects = Objects(f, """{"Saves":[{"_currentScore":9}]}""", [3]);
        objects.Load();
        // The object is capped at 3 in memory, but Load does not rewrite the file for that.
        Assert.Equal("9", Scores(f));
        objects.Save();
        var text = File.ReadAllText(PathOf(f));
        // Trimmed so that a final line break alone does not pass for indentation.
        Assert.Contains("\n", text.Trim());
        Assert.True(Json.TryRead<MiniGameObjectSaves>(text, out var saves, out _));
        Assert.Equal(3, saves!.Saves[0]._currentScore);
    }

    [Fact]
    public void ADamagedFileIsSetAsideTheObjectsKeepTheirScoresAndTheNextSaveWritesThem()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var objects = Objects(f, "{ not json", [3, 3]);
        objects.Objects[0]._currentScore = 2;
        objects.Load();
        // The failed read leaves the models alone, so the 2 set beforehand survives.
        Assert.Equal([2, 0], objects.Objects.ConvertAll(static o => o.CurrentScore));
        Assert.True(File.Exists(PathOf(f) + ".damaged"));
        objects.Objects[1].CurrentScore = 1;
        objects.Save();
        Assert.Equal("2 1", Scores(f));
    }

    [Fact]
    public void AScoreIsCappedByTheHighestButHasNoLowerBound()
    {
        var model = new MiniGameObjectModel { MaxScoreCount = 5 };
        model.CurrentScore = 7;
        Assert.Equal(5, model.CurrentScore);
        model.CurrentScore = -1;
        Assert.Equal(-1, model.CurrentScore);
    }

    private static MiniGameObjects Objects(EngineFixture f, string stored, int[] highest)
    {
        f.Runtime.UseFolders(new AppFolders(Directory.CreateTempSubdirectory("pello-").FullName, ContentFolder.Path));
        // Empty text means no file at all, as on a first run, not an empty file.
        if (stored.Length > 0)
        {
            File.WriteAllText(PathOf(f), stored);
        }
        var objects = new MiniGameObjects { GameName = GameName };
        foreach (var max in highest)
        {
            objects.Objects.Add(new MiniGameObjectModel { MaxScoreCount = max });
        }
        return objects;
    }

    /// <summary>
    /// Needs Objects to have run first: that is what sets the folders on the runtime.
    /// </summary>
    private static string PathOf(EngineFixture f) => Path.Combine(f.Runtime.Folders!.Persistent, GameName + ".json");

    private static string Scores(EngineFixture f)
    {
        Assert.True(Json.TryRead<MiniGameObjectSaves>(File.ReadAllText(PathOf(f)), out var saves, out var error), error);
        return string.Join(' ', saves!.Saves.ConvertAll(static s => s.CurrentScore));
    }
}
