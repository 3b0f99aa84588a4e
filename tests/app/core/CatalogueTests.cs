/*
 * Checks the game catalogue: finding and reordering games, achievements, difficulty steps, and the
 * settings asset that lists the games. The first tests build small managers from hand-made games,
 * while the shipped catalogue is read from the content folder through an engine fixture. Resources
 * registered or loaded in a test are found by path, so the folder or the registration has to be in
 * place before the manager or settings are asked. The last two tests cover the filter that drops
 * entries from the games array in place.
 */
using System;
using System.IO;
using Pello.Engine;
using Project.Managers;
using Tolvo;
using Xunit;

namespace Project.Tests.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that touch the same static
/// state do not overlap.
/// </summary>
[Collection(SharedStatics.Name)]
public sealed class CatalogueTests
{
    [Fact]
    public void TheGameManagerFindsTheFirstOfAnIdAndCountsFiveStarsAGame()
    {
        var bees = new Game("game_bees");
        var twin = new Game("game_bees");
        // The third game only adds to the count: 3 entries at 5 stars give 15, so the second
        // game_bees counts too although GetGame returns just the first.
        var manager = new GameManager([bees, twin, new Game("game_logs")]);
        Assert.Same(bees, manager.GetGame("game_bees"));
        Assert.Null(manager.GetGame("game_river"));
        Assert.Equal(15, manager.GetTotalStarsCount());
        bees.difficulty.hard.requiredStarCount = 12;
        Assert.Equal(12, manager.GetRequiredStars(bees, DifficultyMode.Hard));
    }

    /// <summary>
    /// Games missing from the list come first in their old order, then the listed ones. With b and
    /// a listed, c leads and the result is c b a. The unknown x is skipped, while c, named twice,
    /// appears twice.
    /// </summary>
    [Theory]
    [InlineData("[]", "a b c")]
    [InlineData("""["b","a"]""", "c b a")]
    [InlineData("""["c","x","c"]""", "a b c c")]
    public void ReadingAnOrderPutsTheListedGamesLastInListOrder(string text, string order)
    {
        var manager = new GameManager([new Game("a"), new Game("b"), new Game("c")]);
        var serializer = new Object2JsonSerializer();
        manager.SetSyncData(serializer, text);
        Assert.Equal(order, string.Join(' ', Array.ConvertAll(manager.GetAllGames(), static g => g.id)));
        // Turns a b c into ["a","b","c"], so the order written out must match the order just read.
        Assert.Equal($"[\"{order.Replace(" ", "\",\"", StringComparison.Ordinal)}\"]", manager.GetSyncData(serializer));
    }

    [Fact]
    public void AchievementsComeFromTheirFolderWithTheirNamesAsIds() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var bees = new Game("game_bees") { title = "Bees" };
        _ = new TestController([bees]);
        var manager = new AchievementManager();
        // Only this achievement names a game. The one registered next has no gameId, so it counts
        // as global, and its {game.title} stays in the text unreplaced.
        Resources.Register("Achievements/busy_bee", new Achievement { title = "Busy bee", description = "50 bees", gameId = "game_bees" });
        Resources.Register("Achievements/early_bird", new Achievement { title = "Early bird" });
        Assert.Empty(manager.GetAchievements());

        manager.Init();
        // The second call must not add the achievements again; the two-element list below would
        // catch duplicates.
        manager.Init();

        Assert.Equal(["busy_bee", "early_bird"], Array.ConvertAll(manager.GetAchievements(), static a => a.id));
        var busy = Assert.Single(manager.GetAchievementsForGame(bees));
        Assert.Same(busy, manager.GetAchievement("busy_bee"));
        Assert.Equal("early_bird", Assert.Single(manager.GetGlobalAchievements()).id);
        Assert.Equal("Busy bee: 50 bees in Bees", busy.FormatText("{title}: {desc} in {game.title}"));
        Assert.Equal("{game.title}", manager.GetAchievement("early_bird")!.FormatText("{game.title}"));
        Assert.Null(busy.GetPicture());
    });

    [Theory]
    [InlineData(DifficultyMode.Easy, DifficultyMode.Normal)]
    [InlineData(DifficultyMode.Normal, DifficultyMode.Hard)]
    [InlineData(DifficultyMode.Hard, DifficultyMode.Hard)]
    [InlineData((DifficultyMode)9, DifficultyMode.Hard)]
    public void TheNextModeStopsAtHard(DifficultyMode mode, DifficultyMode next)
    {
        // The undefined value 9 gives Hard, as Hard itself does, so the step up neither wraps
        // round nor leaves the known modes.
        Assert.Equal(next, App.NextDifficultyMode(mode));
        Assert.Equal([DifficultyMode.Easy, DifficultyMode.Normal, DifficultyMode.Hard], App.GetDifficultiesTypes());
    }

    [Fact]
    public void TheShippedCatalogueReadsAndChecksAndKeepsOnlyBuiltGames()
    {
        using var f = new EngineFixture();
        // The first folder is a fresh temporary one, the second the content folder beside the test
        // binaries, which must hold the catalogue for the load below to work.
        f.Runtime.UseFolders(new AppFolders(TempFolder.New(), Path.Combine(AppContext.BaseDirectory, "content")));
        var settings = Resources.Require<AppSettings>("app/AppSettings")!;
        Assert.Equal(20, settings.games.Length);
        Assert.Equal(Scenes.PelloMusic, settings.GetGameById("Music")!.scene);
        Assert.Equal("Letters", settings.GetGameById("game_letters")!.title);
        Assert.NotEqual("Letters", settings.GetGameById("Letters_en")!.title);
        Assert.Equal(Scenes.game_puzzles2, settings.GetGameById("jigsaw")!.scene);
        Assert.True(settings.GetGameById("game_numerals")!.UseChooseMenu);
        Assert.True(settings.GetGameById("game_forms")!.GetCurrentDiffucultyParameters().isInfinite);
        Assert.True(settings.GetGameById("game_bees")!.UseCountDown);
        Assert.Equal(15, settings.difficulty.GetItem(DifficultyMode.Normal).starsToOpen);

        // The filter is asked about scene names, not ids. Two names therefore keep three games,
        // since Letters_en also plays in the game_letters scene, and the survivors stay in
        // catalogue order.
        settings.KeepPlayableGames(static scene => scene is "game_letters" or "game_bees");
        Assert.Equal(["game_bees", "game_letters", "Letters_en"], Array.ConvertAll(settings.games, static g => g.id));
    }

    [Fact]
    public void FaultyEntriesAreLoggedAndLeftOut()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var zero = new Game("zero") { scene = Scenes.game_logs };
        zero.difficulty.hard.scoreToComplete = 0;
        var settings = new AppSettings
        {
            games =
            [
                new Game("ok") { scene = Scenes.game_bees },
                new Game("ok") { scene = Scenes.game_bees },
                new Game("") { scene = Scenes.game_bees },
                new Game(new string('x', 35)) { scene = Scenes.game_bees },
                new Game("nowhere") { scene = Scenes.MainMenu },
                zero,
            ],
        };
        // The filter accepts every scene, so each entry that goes is dropped by the checks on the
        // entry itself. Six go in and one stays: the second ok, the empty id, the 35-character id,
        // the MainMenu scene and the zero hard score each log one error, which makes 5.
        settings.KeepPlayableGames(static _ => true);
        Assert.Equal("ok", Assert.Single(settings.games).id);
        Assert.Equal(5, f.Logged.FindAll(static e => e.Level == LogLevel.Error).Count);
    }
}
