/*
 * Checks the star record kept in StarSaves.json: its defaults, lookups, clearing, and what happens
 * to empty, damaged or locked files. UseFolder gives each test its own folder and must come before
 * the controller is used. Most tests write through one SavesController and read through a new one,
 * so that the file and not memory gives the answer. Content that cannot be parsed is set aside and
 * replaced, whereas a file that cannot be opened is left as it is.
 */
using System;
using System.IO;
using System.Linq;
using Kovren;
using Pello.Engine;
using Xunit;

namespace Project.Tests.Progress;

[Collection(SharedStatics.Name)]
public sealed class StarSavesTests
{
    /// <summary>
    /// No file, an empty file and one with just blanks all count as no record, and none of them is
    /// an error. With null the file is not even created.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \n")]
    public void WithNoRecordTheDefaultsAreWrittenAndReadBack(string? content)
    {
        using var f = new EngineFixture();
        var path = UseFolder(f);
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        var saves = new SavesController().Get_Saves();

        Assert.Equal(18, saves.games.Count);
        // The games come in the order of the names in ScenesInfo, so a new member there changes
        // this list and the counts around it.
        Assert.Equal(Enum.GetNames<ScenesInfo>(), saves.games.ConvertAll(static g => g.id));
        Assert.Equal(92, saves.games.Sum(static g => g.levels.Count));
        Assert.All(saves.games, static g => Assert.Equal(0, g.Get_EarnedStarsInAllLevels()));
        // The 33 levels of game_letters hold 99 stars at most, which is 3 a level on average.
        // Level ids count up from 0.
        Assert.Equal((33, 99), (saves.Get_Game("game_letters")!.levels.Count, saves.Get_Game("game_letters")!.Get_SummOfMaxStarsInAllLevels()));
        Assert.Equal([0, 1, 2], saves.Get_Game("game_numerals")!.levels.GetRange(0, 3).ConvertAll(static l => l.id));
        var text = File.ReadAllText(path);
        // Pins the layout of the file: two spaces a step, plain line feeds on every platform and a
        // single one at the end.
        Assert.StartsWith("{\n  \"games\": [\n    {\n      \"id\": \"fireplace_details\",\n      \"levels\": [\n        {\n          \"id\": 0,\n          \"stars\": 0,\n          \"maxStars\": 1\n        }\n      ]\n    },\n    {\n      \"id\": \"PelloBerries\",", text);
        Assert.EndsWith("}\n", text);
        Assert.False(text.EndsWith("\n\n", StringComparison.Ordinal));
    }

    [Fact]
    public void LookupsAreExactAndChangesReachTheNextReader()
    {
        using var f = new EngineFixture();
        UseFolder(f);
        var controller = new SavesController();
        var saves = controller.Get_Saves();
        // The name has to match in full and in case; an unknown one gives null and not a new
        // entry.
        Assert.Null(saves.Get_Game("game_puzzles2"));
        Assert.Null(saves.Get_Game("Game_Bees"));

        saves.Get_Game("game_bees")!.levels[0].stars = 4;
        controller.Set_Saves(saves);
        Assert.Equal(4, new SavesController().Get_Saves().Get_Game("game_bees")!.levels[0].stars);

        // Saving replaces the whole record. Games left out are gone, and the next read does not
        // fill them in from the defaults.
        controller.Set_Saves(new StarSaves { games = [saves.Get_Game("game_logs")!] });
        Assert.Equal(["game_logs"], new SavesController().Get_Saves().games.ConvertAll(static g => g.id));
    }

    /// <summary>
    /// Clearing makes no file where there is none. An existing file stays, at length zero, which
    /// the next read takes as no record and answers with the 18 default games.
    /// </summary>
    [Fact]
    public void ClearingEmptiesAFileWithContentAndTheNextReadRestoresTheDefaults()
    {
        using var f = new EngineFixture();
        var path = UseFolder(f);
        var controller = new SavesController();
        controller.Clear_Saves();
        Assert.False(File.Exists(path));

        controller.Set_Saves(new StarSaves());
        controller.Clear_Saves();
        Assert.Equal(0, new FileInfo(path).Length);
        Assert.Equal(18, controller.Get_Saves().games.Count);
    }

    /// <summary>
    /// The rows cover text that is cut off, values of the wrong type, and nulls in place of the
    /// games, a game, a level, the levels and an id. Valid JSON is therefore not enough: nulls
    /// inside are refused too.
    /// </summary>
    [Theory]
    [InlineData("{\"games\": [ {\"id\": \"game_bees\", \"levels\": [ {\"stars\": 3")]
    [InlineData("{\"games\": 5}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"games\": null}")]
    [InlineData("{\"games\": [null]}")]
    [InlineData("{\"games\": [ {\"id\": \"game_bees\", \"levels\": [null]} ]}")]
    [InlineData("{\"games\": [ {\"id\": \"game_bees\", \"levels\": null} ]}")]
    [InlineData("{\"games\": [ {\"id\": null, \"levels\": []} ]}")]
    public void AnUnreadableFileIsSetAsideAndTheDefaultsServe(string damaged)
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var path = UseFolder(f);
        File.WriteAllText(path, damaged);

        var saves = new SavesController().Get_Saves();

        Assert.Equal(18, saves.games.Count);
        // The damaged text is kept under the added ending, so nothing the player had is thrown
        // away. Two reads log one error, so the second no longer meets the damaged content.
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Assert.Equal(18, new SavesController().Get_Saves().games.Count);
        Assert.Single(f.Logged, static e => e.Level == LogLevel.Error && e.Message.StartsWith("StarSaves.json could not be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stars are brought into the range from 0 to the level's maxStars while reading: -3 becomes 0,
    /// 9 becomes 5, and 2 stays. The file is accepted, not treated as damaged.
    /// </summary>
    [Fact]
    public void StarsOutsideNoneAndTheLevelsMostAreBroughtWithinThem()
    {
        using var f = new EngineFixture();
        var path = UseFolder(f);
        File.WriteAllText(path, "{\"games\": [ {\"id\": \"game_bees\", \"levels\": [ {\"id\": 0, \"stars\": -3, \"maxStars\": 5}, {\"id\": 1, \"stars\": 9, \"maxStars\": 5}, {\"id\": 2, \"stars\": 2, \"maxStars\": 5} ]} ]}");

        Assert.Equal([0, 5, 2], new SavesController().Get_Saves().Get_Game("game_bees")!.levels.ConvertAll(static l => l.stars));
    }

    [Fact]
    public void AWriteThatFailsLeavesTheOldRecordWhole()
    {
        using var f = new EngineFixture();
        var path = UseFolder(f);
        var controller = new SavesController();
        var saves = controller.Get_Saves();
        saves.Get_Game("game_river")!.levels[0].stars = 5;
        controller.Set_Saves(saves);

        // The exception reaches the caller, but the 5 stars saved before are still there. The
        // folder lists one file, so no half-written helper file is left behind either.
        Assert.Throws<InvalidOperationException>(() => ConfigParserHelper.Write(path, new Unwritable()));

        Assert.Equal(5, new SavesController().Get_Saves().Get_Game("game_river")!.levels[0].stars);
        Assert.Equal(["StarSaves.json"], Array.ConvertAll(Directory.GetFiles(Path.GetDirectoryName(path)!), static p => Path.GetFileName(p)));
    }

    /// <summary>
    /// Being unable to open the file says nothing about its content, so the defaults are shown
    /// without being stored. Saving the changed defaults is refused with a logged error, since it
    /// would wipe the 5 stars already earned.
    /// </summary>
    [Fact]
    public void AFileThatCannotBeReadIsNeverReplacedNotEvenByTheDefaults()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var path = UseFolder(f);
        var controller = new SavesController();
        var saves = controller.Get_Saves();
        saves.Get_Game("game_river")!.levels[0].stars = 5;
        controller.Set_Saves(saves);
        var stored = File.ReadAllText(path);

        // The open stream with FileShare.None keeps others from opening the file until the block
        // ends. Reading and saving both happen inside it, and the comparison follows after its
        // release.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var shown = controller.Get_Saves();
            Assert.Equal(0, shown.Get_Game("game_river")!.levels[0].stars);
            shown.Get_Game("game_bees")!.levels[0].stars = 1;
            controller.Set_Saves(shown);
        }

        Assert.Equal(stored, File.ReadAllText(path));
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Error && e.Message.StartsWith("StarSaves.json is not replaced", StringComparison.Ordinal));
    }

    /// <summary>
    /// The list is wrapped in an object with the single member ItemsList. Text that breaks off
    /// gives null and not an empty list, so callers have to tell the two apart.
    /// </summary>
    [Fact]
    public void ListsTravelWrappedInOneMember()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var text = JsonListHelper.ToJson([1, 2]);
        Assert.Equal("{\"ItemsList\":[1,2]}", text);
        Assert.Equal([1, 2], JsonListHelper.FromJson<int>(text));
        Assert.Contains('\n', JsonListHelper.ToJson([1], prettyPrint: true));
        Assert.Null(JsonListHelper.FromJson<int>("{\"ItemsList\":"));
    }

    /// <summary>
    /// Returns the path where the record will be, without creating the file, so a test can put its
    /// own content there first.
    /// </summary>
    private static string UseFolder(EngineFixture f)
    {
        var dir = TempFolder.New();
        f.Runtime.UseFolders(new AppFolders(dir, dir));
        return Path.Combine(dir, SavesController.FileName);
    }

    /// <summary>
    /// Its getter throws while the value is being written, which makes a write fail partway without
    /// touching the disk or its permissions.
    /// </summary>
    private sealed class Unwritable
    {
        public int Stars => throw new InvalidOperationException("cannot be written");
    }
}
