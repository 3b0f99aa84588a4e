/*
 * Checks what is left behind when a number ends: the score on its tile, the stars in the saves,
 * and the number that starts next. Some tests set scores or saves by hand to reach an ending
 * quickly, while others let the bot play the phases. Saves prepared by a test must be written
 * before the scene starts, and the scene must be given the same data folder, or it would not see
 * them. Results are read back through a new SavesController.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Kovren;
using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;
using Tolvo;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>The end of a number, the menu's tiles, and restarts at the round's end.</summary>
public sealed class RoundTests
{
    [Fact]
    public void ANumbersEndStarsItsLevelOnlyWhenEmptySavesTheScoresAndStartsTheNextTheLastStartsTheFirst() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var logged = new List<string>();
        AnalyticsManager.OnLogEvent += (name, _) => logged.Add(name);
        var data = Directory.CreateTempSubdirectory("pello-numbers-").FullName;
        f.Runtime.UseFolders(new AppFolders(data, ContentFolder.Path));
        var saves = new SavesController();
        var record = saves.Get_Saves();
        // Levels count from 0, so this gives the number 2 its stars before it is played.
        record.Get_Game(NumeralsGameController.GameId)!.levels[1].stars = 2;
        saves.Set_Saves(record);
        var table = NumbersTable.Start(f, dataFolder: data);

        foreach (var number in new[] { 2, 9 })
        {
            // Finishing the number 2 has already started the next one, so that round is cleared
            // before 9 is played.
            NumbersTable.Round.Reset();
            table.Play(number);
            // The score is set by hand and the round cleared, so FinishGameplay can be called
            // without playing the phases.
            table.Controller._objects!.Objects[number - 1].CurrentScore = 3;
            NumbersTable.Round.Reset();
            table.Controller.FinishGameplay();
        }

        var levels = new SavesController().Get_Saves().Get_Game(NumeralsGameController.GameId)!.levels;
        // The number 2 keeps its 2 stars although it now scored 3, because its level was not
        // empty; 9 had none and takes all 3.
        Assert.Equal([0, 2, 0, 0, 0, 0, 0, 0, 3], levels.Select(static l => l.stars));
        Assert.Equal(1, NumbersTable.Round.CurrentNumber);
        Assert.Same(table.Controller._objects!.Objects[0], GameController.currentModel);
        Assert.Contains("\"_currentScore\": 3", File.ReadAllText(Path.Combine(data, NumeralsGameController.GameId + ".json")));
        Assert.Equal(2, logged.Count(static n => n == "interstitial_level_end_start"));
        // Two starts come from Play and two from the next number that each ending starts.
        Assert.Equal(4, logged.Count(static n => n == "numbers_berries_start"));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void EveryNumberPlaysThroughItsThreePhasesToItsStarsAndTheNextNumber(int number) => Isolated.Run(static number =>
    {
        using var f = new EngineFixture();
        var table = NumbersTable.Start(f);
        table.Play(number);
        new NumbersBot(table.Fixture).PlayNumber();
        Assert.Equal(3, table.Controller._objects!.Objects[number - 1].CurrentScore);
        Assert.Equal(3, new SavesController().Get_Saves().Get_Game(NumeralsGameController.GameId)!.levels[number - 1].stars);
        // The remainder wraps the last number round: 4 leads to 5, and 9 leads to 1.
        Assert.Equal((number % 9) + 1, NumbersTable.Round.CurrentNumber);
    }, number);

    [Fact]
    public void TheTilesTakeTheirBackgroundsInTurnAndShowThreeStarsForEachStarOfTheirLevel() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var data = Directory.CreateTempSubdirectory("pello-numbers-").FullName;
        f.Runtime.UseFolders(new AppFolders(data, ContentFolder.Path));
        var saves = new SavesController();
        var record = saves.Get_Saves();
        record.Get_Game(NumeralsGameController.GameId)!.levels[4].stars = 3;
        saves.Set_Saves(record);
        NumbersTable.Start(f, dataFolder: data);

        var tiles = SceneObject.FindAll<MiniGamesNumberView>();
        Assert.Equal(9, tiles.Count);
        // Each value is the index of the first active background, and the turn of four begins at
        // 1: the fourth tile shows 0 and the ninth shows 1 again.
        Assert.Equal([1, 2, 3, 0, 1, 2, 3, 0, 1], tiles.Select(static t => System.Array.FindIndex(t._backgrounds, static b => b.ActiveSelf)));
        // Three stars on the level fill 3 x 3 = 9 on the tile.
        Assert.Equal(9, tiles[4]._starsView!.stars.Count(static s => s.FillAmount == 1));
        Assert.All(tiles.Where(static (_, i) => i != 4), static t => Assert.All(t._starsView!.stars, static s => Assert.Equal(0, s.FillAmount)));
    });

    [Fact]
    public void ARestartDuringANumbersEndRemovesTheCongratulationAndTheOldEndingLeavesTheNewRoundAlone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = NumbersTable.Start(f);
        var bot = new NumbersBot(table.Fixture);
        table.Play(5);
        bot.Count();
        bot.Trace();
        f.Tap(NumbersTable.Round.Boxes!.RightBox!.Object);
        table.StepUntil(() => SceneObject.FindFirst<CongratulationsAnimationsController>() is not null, "the congratulation", 30 * NumbersTable.Second);
        // Read before the restart, as the congratulation appears; index 4 is the number 5.
        var score = table.Controller._objects!.Objects[4].CurrentScore;

        GameController.Save();
        GameController.Restart();
        table.Step();
        // The new round's counting is remembered just after the restart. Ten seconds then give the
        // old ending time to act, and the same living object must still be in place.
        var counting = NumbersTable.Round.Counting;
        Assert.Null(SceneObject.FindFirst<CongratulationsAnimationsController>());
        table.Step(10 * NumbersTable.Second);

        Assert.Equal(5, NumbersTable.Round.CurrentNumber);
        Assert.True(counting.IsAlive() && ReferenceEquals(counting, NumbersTable.Round.Counting));
        Assert.Equal(3, score);
        // The score had reached 3 and Save was called, yet the level has no stars: an ending cut
        // short by a restart does not award them.
        Assert.Equal(0, new SavesController().Get_Saves().Get_Game(NumeralsGameController.GameId)!.levels[4].stars);
    });
}
