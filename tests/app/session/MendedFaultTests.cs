using System.Linq;
using Kovren;
using Pello.Engine;
using Project.Views;
using Tolvo.Audio;
using Xunit;
using static Project.Tests.Session.FurnitureScene;

namespace Project.Tests.Session;

/// <summary>The furniture's faults that were mended, each shown through a furnished game scene.</summary>
public sealed class MendedFaultTests
{
    [Fact]
    public void LeavingDuringACountdownLeavesNoFlagsSoTheNextGameShowsItsControlsAndTimesOut() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // Before any countdown display, the flag says active, yet with no display nothing holds play.
        Assert.True(GameCountdownHUD.isActive);
        Assert.False(GameCountdownHUD.HoldsPlay);
        var s = new FurnitureScene(f);
        s.Launch();
        s.StepUntil(static () => GameCountdownHUD.isAnimated, 5);
        f.Step(Second);
        Scene.Load(MenuScene);
        f.Step();
        Assert.False(GameCountdownHUD.isActive || GameCountdownHUD.isAnimated);

        // A game without a countdown that still asks for one plays at once: the hidden display only resumes.
        s.Game.UseCountDown = false;
        s.Game.difficulty.easy.timeLimit = 2;
        s.Launch();
        s.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find("PlayingUI") is not null, 5);
        s.StepUntil(static () => Gameplay.Finished, 3 * Second);
        Assert.Contains(f.Logged, static e => e.Message == "Game Timeover");
    });

    public static readonly TheoryData<int[], int, int, int> ScoreSteps = new()
    {
        // Scores pushed, stars saved, clicks, fanfares: steps below a star, to exactly the target.
        { [10, 20, 30, 40, 50, 60, 70, 80, 90, 100], 5, 4, 1 },
        // A jump over several stars counts them all, and so does the rest of the way.
        { [60, 100], 5, 0, 1 },
        { [50], 2, 0, 0 },
        { [40, 60, 80, 130], 5, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(ScoreSteps))]
    public void TheStarsSavedAreTheWholeStarsShownAndNeverMoreThanFive(int[] scores, int saved, int clicks, int fanfares) =>
        Isolated.Run(static c => Scored(c.scores, c.saved, c.clicks, c.fanfares), (scores, saved, clicks, fanfares));

    public enum LastPoint
    {
        /// <summary>A tap just before the frame the clock runs out in.</summary>
        TapBeforeTimeOut,

        /// <summary>The game's own rules in that frame, after the HUD's turn.</summary>
        RulesAtTimeOut,

        /// <summary>The rules in the frame the pause comes in; the child then goes home from the dialog.</summary>
        RulesAtPause,
    }

    [Theory]
    [InlineData(LastPoint.TapBeforeTimeOut)]
    [InlineData(LastPoint.RulesAtTimeOut)]
    [InlineData(LastPoint.RulesAtPause)]
    public void AStarEarnedInThePlaysLastFrameIsSavedThoughTheHudStopsGivingTheScoreWhenPlayStops(LastPoint point) =>
        Isolated.Run(static point =>
        {
            using var f = new EngineFixture();
            var s = new FurnitureScene(f, static g => g.UseCountDown = false);
            s.Launch();
            s.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find("PlayingUI") is not null, 5);
            Gameplay.Context!.AddScore(40);
            f.Step(2);
            if (point == LastPoint.RulesAtPause)
            {
                Gameplay.Pause(true);
            }
            else
            {
                // The clock runs out in the next frame.
                Gameplay.Context.Time.SetLimit(0.5f / Second);
            }
            if (point == LastPoint.TapBeforeTimeOut)
            {
                Gameplay.Context.AddScore(20);
            }
            else
            {
                Gameplay.AddElement(new LastFramePoint());
            }
            f.Step();
            Assert.True(Gameplay.Context.Score == 60 && (Gameplay.Finished || Gameplay.Paused));
            if (point == LastPoint.RulesAtPause)
            {
                f.Step(20);
                s.Tap("Home");
            }
            s.StepUntil(static () => Scene.Active.Name == MenuScene, 6 * Second);
            Assert.Equal(3, new SavesController().Get_Saves().Get_Game(BeesScene)!.levels[0].stars);
        }, point);

    public static readonly TheoryData<bool> RoundEnds = new() { false, true };

    /// <summary>The fill beyond which a star drawn like the counted ones cannot be told from a full one.</summary>
    private const float ReadsAsFull = 0.9f;

    /// <summary>
    /// Rounds of several scores to complete, ended at, just after and just below each star's threshold, with the last
    /// points in the frame the clock runs out or in its last second: the moment the result is fixed, before the scene
    /// is left, the star file holds the round's stars by the rule of the result, and no star shown full goes unsaved.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundEnds))]
    public void TheStarsShownAreTheStarsSavedTheMomentTheRoundsResultIsFixed(bool inTheLastSecond) => Isolated.Run(static inTheLastSecond =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f, static g => g.UseCountDown = false);
        var saves = new SavesController();
        foreach (var complete in new[] { 100, 330, 470, 800, 1150 })
        {
            s.Game.difficulty.easy.scoreToComplete = complete;
            for (var star = 1; star <= DifficultyParameters.MaxStars; star++)
            {
                foreach (var offset in new[] { -1, 0, 1 })
                {
                    saves.Set_Saves(DefaultSavesCreator.Get_DefaultSaves());
                    // Five stars open the next mode: each round is played in the first.
                    s.Game.CurrentDifficultyMode = DifficultyMode.Easy;
                    s.Launch();
                    s.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find("PlayingUI") is not null, 5);
                    var context = Gameplay.Context!;
                    var score = s.Game.difficulty.easy.GetStarScore(star) + offset;
                    context.AddScore(score - 1);
                    f.Step(2);
                    context.Time.SetLimit(context.Time.Value + (inTheLastSecond ? 0.5f : 0.5f / Second));
                    context.AddScore(1);
                    s.StepUntil(static () => Gameplay.Finished, Second);
                    var expected = s.Game.difficulty.easy.GetReachedStars(score);
                    // A star filled all but its last tenth reads as full unless it is drawn apart from the counted ones.
                    var shownFull = ScoreView.Instance!.stars.Count(static i => i.FillAmount >= ReadsAsFull && i.Color.A >= 1);
                    var saved = saves.Get_Saves().Get_Game(BeesScene)!.levels[0].stars;
                    Assert.True(saved == expected && shownFull <= saved, $"{score} of {complete}: {saved} saved, {expected} earned, {shownFull} shown full");
                    Scene.Load(MenuScene);
                    f.Step();
                }
            }
        }
    }, inTheLastSecond);

    [Fact]
    public void ASavedCountAboveTheSessionsIsLeftAsItIs() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f, static g => g.UseCountDown = false);
        var saves = new SavesController();
        var record = saves.Get_Saves();
        record.Get_Game(BeesScene)!.levels[0].stars = 4;
        saves.Set_Saves(record);
        s.Launch();
        s.StepUntil(static () => Gameplay.IsPlaying, 5);
        Gameplay.Context!.AddScore(60);
        f.Step(3);
        Scene.Load(MenuScene);
        Assert.Equal(4, saves.Get_Saves().Get_Game(BeesScene)!.levels[0].stars);
    });

    [Fact]
    public void TheRhythmGamesMusicIsSoftenedUnderThePauseDialogAndSilencedOnlyWhenItClosesInTheScene() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f, static g => g.UseCountDown = false);
        StoredSettings.SetString("last_played_game", "Music");
        s.Launch();
        s.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find("PlayingUI") is not null, 5);
        s.Tap(Controllers.GameplayUIController.instance!.buttonPause!.Name);
        f.Step();
        Assert.Equal(0.3f, AudioController.GetGroupVolume(StreamGroup.MUSIC), 3);
        s.Tap("Resume");
        f.Step(2);
        Assert.Equal(0f, AudioController.GetGroupVolume(StreamGroup.MUSIC), 3);

        AudioControllerBase.SetMusicVolume(1, false);
        s.Tap(Controllers.GameplayUIController.instance!.buttonPause!.Name);
        f.Step();
        s.Tap("Home");
        s.StepUntil(static () => Scene.Active.Name == MenuScene, 3 * Second);
        // Leaving from the dialog leaves the level to the game's own way out.
        Assert.NotEqual(0f, AudioController.GetGroupVolume(StreamGroup.MUSIC));
    });

    private static void Scored(int[] scores, int saved, int clicks, int fanfares)
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f, static g => g.UseCountDown = false);
        s.Launch();
        s.StepUntil(static () => Gameplay.IsPlaying, 5);
        var frame = Time.FrameCount;
        foreach (var score in scores)
        {
            Gameplay.Context!.AddScore(score - Gameplay.Context.Score);
            f.Step(2);
        }
        Assert.Equal(saved, ScoreView.Instance!.StarsCount);
        Assert.Equal((clicks, fanfares), (Count("20007", frame), Count("20003", frame)));
        Scene.Load(MenuScene);
        Assert.Equal(saved, new SavesController().Get_Saves().Get_Game(BeesScene)!.levels[0].stars);
    }

    /// <summary>A game's rule that scores once, in its first playing frame, after the HUD's own turn.</summary>
    private sealed class LastFramePoint : IGameplayElement
    {
        private bool _scored;

        public void GameStart(IGameplayContext context)
        {
        }

        public void GameUpdate(IGameplayContext context)
        {
            if (!_scored)
            {
                _scored = true;
                context.AddScore(20);
            }
        }

        public void GameFinish(IGameplayContext context)
        {
        }
    }

    private static int Count(string clip, int sinceFrame)
    {
        var played = AudioSystem.Of().Played;
        var count = 0;
        for (var i = 0; i < played.Count; i++)
        {
            count += played[i].Clip == clip && played[i].Frame >= sinceFrame ? 1 : 0;
        }
        return count;
    }
}
