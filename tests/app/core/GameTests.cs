/*
 * Pins how a game turns scores into stars, picks the parameters of its current difficulty and
 * reads itself from JSON. Scores go through DifficultyParameters, whose scoreToComplete sets the
 * scale. The current mode selects both the common parameters and, through an optional settings
 * object, the game's own ones. A small Tuning class at the end stands as such an object and
 * reports which mode it was asked for.
 */
using Pello.Engine;
using Tolvo;
using Xunit;

namespace Project.Tests.Core;

[Collection(SharedStatics.Name)]
public sealed class GameTests
{
    /// <summary>
    /// Completion is score / 1000 held between 0 and 1, and stars are the whole fifths of it. A
    /// score of 590 gives 0.59 and 2 stars, 600 gives 3; -50 and 1500 stop at the two ends.
    /// </summary>
    [Theory]
    [InlineData(-50, 0f, 0)]
    [InlineData(0, 0f, 0)]
    [InlineData(199, 0.199f, 0)]
    [InlineData(200, 0.2f, 1)]
    [InlineData(500, 0.5f, 2)]
    [InlineData(590, 0.59f, 2)]
    [InlineData(600, 0.6f, 3)]
    [InlineData(999, 0.999f, 4)]
    [InlineData(1000, 1f, 5)]
    [InlineData(1500, 1f, 5)]
    public void ScoreGivesCompletionAndStars(int score, float completion, int stars)
    {
        var parameters = new DifficultyParameters();
        Assert.Equal(completion, parameters.GetCompletion(score), 5);
        Assert.Equal(stars, parameters.GetReachedStars(score));
    }

    [Theory]
    [InlineData(1000, new[] { 0, 200, 400, 600, 800, 1000 })]
    [InlineData(35, new[] { 0, 7, 14, 21, 28, 35 })]
    public void EachStarNeedsAFifthOfTheScoreAndTheStarsOfThatScoreAreReached(int scoreToComplete, int[] starScores)
    {
        var parameters = new DifficultyParameters { scoreToComplete = scoreToComplete };
        for (var star = 0; star <= 5; star++)
        {
            Assert.Equal(starScores[star], parameters.GetStarScore(star));
            // The two methods must be exact inverses at the thresholds. With 35 points a star
            // costs 7, so 21 has to give 3 stars; a rounding loss in 21 / 35 * 5 would give 2.
            Assert.Equal(star, parameters.GetReachedStars(starScores[star]));
        }
    }

    [Fact]
    public void ANewGameStartsEasyWithDefaultRecordsAndAChoiceMenuKeepsItsMode()
    {
        var game = new Game("game_bees");
        Assert.Equal(DifficultyMode.Easy, game.CurrentDifficultyMode);
        foreach (var record in game.difficulty.GetParametersList())
        {
            // Holds for the easy, normal and hard records alike, so a catalogue entry needs to
            // state only what differs from these values.
            Assert.Equal((false, true, 180f, 1000, 0), (record.isInfinite, record.showScore, record.timeLimit, record.scoreToComplete, record.requiredStarCount));
        }
        game.difficulty.hard.timeLimit = 60;
        game.CurrentDifficultyMode = DifficultyMode.Hard;
        Assert.Equal(60, game.GetCurrentTimeLimit());
        // An undefined mode falls back to the normal record, not to an error or null.
        Assert.Same(game.difficulty.normal, game.difficulty.GetParameters((DifficultyMode)7));
        Assert.Null(game.GetSpecificParams());
        Assert.Equal(string.Empty, game.leaderBoardName);

        var withMenu = new Game("game_numerals") { UseChooseMenu = true };
        // With a choice menu the assignment has no effect on what is read back: the mode stays
        // Easy, unlike for the game above, which moves to Hard.
        withMenu.CurrentDifficultyMode = DifficultyMode.Normal;
        Assert.Equal(DifficultyMode.Easy, withMenu.CurrentDifficultyMode);
    }

    [Fact]
    public void AnEntryReadsFromItsDataWithSceneAndModeByName()
    {
        // Enums are given by name. The normal record sets only timeLimit, so its scoreToComplete
        // must keep the default 1000, and specificSettings must stay null even though the text has
        // a value for it.
        const string text = """
            {"id":"Music","scene":"PelloMusic","title":"Rhythm","UseCountDown":true,"currentDifficultyMode":"Normal",
             "difficulty":{"normal":{"timeLimit":90}},"specificSettings":{"ignored":1}}
            """;
        // The reader's error text is passed as the assertion message, so a failed read shows its
        // cause.
        Assert.True(Json.TryRead<Game>(text, out var game, out var error), error);
        Assert.Equal(("Music", Scenes.PelloMusic, "Rhythm", true), (game!.id, game.scene, game.title, game.UseCountDown));
        Assert.Equal(DifficultyMode.Normal, game.CurrentDifficultyMode);
        Assert.Equal((90f, 1000), (game.GetCurrentTimeLimit(), game.GetCurrentDiffucultyParameters().scoreToComplete));
        Assert.Null(game.specificSettings);
    }

    [Fact]
    public void TheTuningAssetAnswersForTheCurrentMode()
    {
        var game = new Game("g") { specificSettings = new Tuning() };
        game.CurrentDifficultyMode = DifficultyMode.Hard;
        // The mode travels from the game through GetCurrentSettings into the returned parameters,
        // so Hard here proves the current mode was passed on.
        Assert.Equal(DifficultyMode.Hard, Assert.IsType<Tuning.Parameters>(game.GetSpecificParams()).Mode);
        // The base class answers null, so callers must allow for a settings object that has
        // nothing for a mode.
        Assert.Null(new GameDifficultySettingsBase().GetCurrentSettings(DifficultyMode.Easy));
    }

    private sealed class Tuning : GameDifficultySettingsBase
    {
        public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => new Parameters(currentDifficultyMode);

        public sealed class Parameters(DifficultyMode mode) : GameParametersBase
        {
            public DifficultyMode Mode { get; } = mode;
        }
    }
}
