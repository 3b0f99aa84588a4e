/*
 * Drives sessions through the static Gameplay facade and checks the states, events and stored
 * results they leave. SessionScene builds the game, its logging probes and the context given to
 * Gameplay.Init. Run, Pause, Resume and Finish only post a request, which takes effect when f.Step
 * runs the next frame, while Restart changes the state at once. The shared SessionLog gathers
 * lines until Take empties it, so a Take before the action under test keeps set-up lines out of
 * the comparison.
 */
using System;
using Pello.Engine;
using Xunit;

namespace Project.Tests.Session;

public sealed class GameplayTests
{
    [Fact]
    public void ASessionEndsInAFixedOrderAndFiveStarsOpenTheNextMode() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var s = new SessionScene(f);
        Gameplay.Run();
        f.Step();
        s.Log.Take();

        s.Context.AddScore(1000);
        Gameplay.Finish();
        f.Step();

        // Both probes already see Finished and the score of 1000 when their GameFinish runs; the
        // result, progress and closing events are told only after them.
        Assert.Equal(
        [
            "a finish (Finished, 1000)",
            "b finish (Finished, 1000)",
            "analytics game_bees finish_game_win:Easy",
            "Game result is changed (Finished)",
            "Player progress updated",
            "Game Finished (Finished)",
        ], s.Log.Take());
        Assert.True(Gameplay.Finished);
        // The win moves the game on to Normal, yet its five stars are filed under Easy, the mode
        // that was played.
        Assert.Equal(DifficultyMode.Normal, s.Game.CurrentDifficultyMode);
        Assert.Equal(5, s.Controller.Progress.GetGameLevelResult("game_bees", DifficultyMode.Easy)!.stars);
        Assert.Equal((int)DifficultyMode.Normal, StoredSettings.GetInt(GameplayContext.CurrentModeKey, -1));
        Assert.Contains(f.Logged, static e => e.Message == "GameState: Finished");
    });

    /// <summary>
    /// The Hard row has no further mode to go to, so the game stays put; its stored 0 still differs
    /// from the fallback of -1, which would mean an absent key.
    /// </summary>
    [Theory]
    // the mode played, the mode after five stars, the stored "current_mode" (the highest mode the progress counts as opened)
    [InlineData("Normal", "Hard", 2)]
    [InlineData("Hard", "Hard", 0)]
    public void FiveStarsTakeTheGameToTheNextModeAndStoreTheHighestOpenedOne(string played, string next, int stored) => Isolated.Run(static c =>
    {
        var (played, next, stored) = c;
        var mode = Enum.Parse<DifficultyMode>(played);
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var s = new SessionScene(f, g => g.CurrentDifficultyMode = mode);
        Gameplay.Run();
        f.Step();
        s.Context.AddScore(1000);
        Gameplay.Finish();
        f.Step();

        Assert.Equal(Enum.Parse<DifficultyMode>(next), s.Game.CurrentDifficultyMode);
        Assert.Equal(5, s.Controller.Progress.GetGameLevelResult("game_bees", mode)!.stars);
        Assert.Equal(stored, StoredSettings.GetInt(GameplayContext.CurrentModeKey, -1));
    }, (played, next, stored));

    [Fact]
    public void ALosingFinishKeepsTheModeAndAChoiceMenuGameNeverAdvances() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var s = new SessionScene(f, static g => g.UseChooseMenu = true);
        Gameplay.Run();
        f.Step();
        s.Context.AddScore(1000);
        // FixResults is called directly, with no finish posted. Without the choice menu the same
        // score moves Easy on to Normal, as in the first test.
        s.Context.FixResults();
        Assert.Equal(DifficultyMode.Easy, s.Game.CurrentDifficultyMode);

        var hard = new Game("game_logs");
        hard.CurrentDifficultyMode = DifficultyMode.Hard;
        // This context is not handed to Gameplay.Init, so the lose event comes from FixResults
        // alone, without a session playing game_logs.
        var lost = new GameplayContext(hard);
        s.Log.Take();
        lost.AddScore(999);
        lost.FixResults();
        Assert.Equal("analytics game_logs finish_game_lose:Hard", s.Log.Take()[0]);
        Assert.Equal(DifficultyMode.Hard, hard.CurrentDifficultyMode);
    });

    [Fact]
    public void ARequestPostedBeforeTheTickerExistsStartsTheSessionWithItsFirstUpdateInTheSameFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new SessionScene(f);
        s.Log.Take();
        Gameplay.Run();
        Assert.False(Gameplay.IsPlaying);

        f.Step();

        Assert.Equal(["a start (Initialized)", "b start (Initialized)", "Game Started (Initialized)"], s.Log.Take());
        Assert.True(Gameplay.IsPlaying);
        Assert.Equal([1, 1], s.Probes.ConvertAll(static p => p.Updates));
        Assert.NotNull(SceneObject.Find(Gameplay.ObjectName));
    });

    /// <summary>
    /// All letters of a row are posted before a single frame, so they compete within it. In "pf"
    /// the finish wins and no Game Paused is told; in "fr" from Initialized the finish has no rule
    /// to take it and the run starts the session. An "r" posts Run, which also resumes a paused
    /// session.
    /// </summary>
    [Theory]
    // state to reach, the requests of the next frame (p: pause with menu, w: pause without, r: resume, f: finish), the events told, the state after
    [InlineData("Playing", "p", "Game Paused", "Paused")]
    [InlineData("Playing", "w", "Game Waiting", "Paused")]
    [InlineData("Playing", "pf", "a finish|b finish|Game result is changed|Player progress updated|Game Finished", "Finished")]
    [InlineData("Paused", "r", "Game Resumed", "Playing")]
    [InlineData("Paused", "p", "", "Paused")]
    [InlineData("Paused", "f", "a finish|b finish|Game result is changed|Player progress updated|Game Finished", "Finished")]
    [InlineData("Initialized", "w", "", "Initialized")]
    [InlineData("Initialized", "f", "", "Initialized")]
    [InlineData("Initialized", "fr", "a start|b start|Game Started", "Playing")]
    [InlineData("Finished", "r", "", "Finished")]
    public void RequestsChangeTheStateOnlyWhereARuleTakesThem(string from, string requests, string told, string after) => Isolated.Run(static c =>
    {
        var (from, requests, told, after) = c;
        using var f = new EngineFixture();
        var s = new SessionScene(f);
        Reach(f, Enum.Parse<GameplayState>(from));
        s.Log.Take();

        foreach (var request in requests)
        {
            Post(request);
        }
        f.Step();

        // Cuts the bracketed state off each line, so "Game Paused (Paused)" becomes "Game Paused",
        // and joins the rest with bars. An empty log gives an empty string, as the rows without
        // events expect. The finishing rows score nothing and expect no analytics line.
        Assert.Equal(told, string.Join('|', Array.ConvertAll(s.Log.Take(), static line => line.Split(" (")[0])));
        Assert.Equal(Enum.Parse<GameplayState>(after), Gameplay.State);
        Assert.Equal(after == "Paused", Gameplay.Paused);
        Assert.Equal(after == "Playing", Gameplay.IsPlaying);

        // A request nothing took is still pending; a resume from Paused or Initialized takes the session on.
        Gameplay.Resume();
        f.Step();
        Assert.Equal(after == "Finished" ? GameplayState.Finished : GameplayState.Playing, Gameplay.State);
        if (after == "Paused")
        {
            // Either pause, with the menu or without, is left the same way.
            Assert.Equal(["Game Resumed"], Array.ConvertAll(s.Log.Take(), static line => line.Split(" (")[0]));
        }
    }, (from, requests, told, after));

    [Fact]
    public void WithoutAContextNothingIsPlayingAndTheTickDoesNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", static _ => { });
        var log = new SessionLog();
        Gameplay.Run();
        Gameplay.Finish();
        f.Step(2);
        Assert.Empty(log.Lines);
        Assert.False(Gameplay.IsPlaying || Gameplay.Paused || Gameplay.Finished);
        // Run and Finish are accepted without a context, but these two need one at the time of the
        // call and throw.
        Assert.Throws<InvalidOperationException>(Gameplay.Restart);
        Assert.Throws<InvalidOperationException>(() => Gameplay.GetDifficultyParameters());
    });

    [Fact]
    public void ElementsAreListedOnceInOrderAndOnesLeavingDuringAPassAreSkipped() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new SessionScene(f, elements: 3);
        var (a, b, c) = (s.Probes[0], s.Probes[1], s.Probes[2]);
        // Probe a already takes part through its scene object. The counts of 1 below show that the
        // duplicate is not listed and that the string and the null are passed over.
        Gameplay.AddElement(a);
        Gameplay.AddElement("not an element");
        Gameplay.AddElement(null);
        Gameplay.Run();
        f.Step();
        Assert.Equal([1, 1, 1], s.Probes.ConvertAll(static p => p.Updates));

        // a switches c off and brings in a newcomer during its update.
        var newcomer = new Probe("d", s.Log);
        a.OnUpdate = _ =>
        {
            c.Enabled = false;
            a.Object.Add(newcomer);
            a.OnUpdate = null;
        };
        f.Step();
        // In the second pass c is switched off before its turn and stays at 1, while the newcomer
        // joins too late and stays at 0. The third pass gives it its first update.
        Assert.Equal([2, 2, 1, 0], [a.Updates, b.Updates, c.Updates, newcomer.Updates]);
        f.Step();
        Assert.Equal([3, 3, 1, 1], [a.Updates, b.Updates, c.Updates, newcomer.Updates]);

        Gameplay.ClearElement();
        f.Step();
        Assert.Equal(3, a.Updates);
    });

    [Fact]
    public void TheClockRunsOutBeforeTheElementsUpdateOfThatFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new SessionScene(f, static g => g.difficulty.easy.timeLimit = 0.5f);
        var sawOver = -1;
        s.Probes[0].OnUpdate = context =>
        {
            if (context.Time.IsOver && sawOver < 0)
            {
                sawOver = Time.FrameCount;
            }
        };
        s.Probes[0].OnStart = () => s.Context.Time.Start();
        Gameplay.Run();

        for (var frame = 0; frame < 60 && sawOver < 0; frame++)
        {
            f.Step();
        }

        // Half a second is 30 frames at sixty a second. If the elements were updated before the
        // clock, a would see it over one frame later.
        Assert.Equal(30, sawOver);
        Assert.True(s.Context.Time.Stopped);
        Assert.Equal(0, s.Context.Time.TimerValue);
        Assert.Equal(0.5f, s.Context.Result.DifficultyLevels[DifficultyMode.Easy].duration, 3);
    });

    [Fact]
    public void ARestartEntersInitializedAtOnceAndStartsEveryElementAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new SessionScene(f);
        Gameplay.Run();
        f.Step();
        s.Context.AddScore(300);
        s.Log.Take();

        // Entries from before the restart stay in the fixture's log, so the count is compared as a
        // difference.
        var entered = InitializedLines(f);
        Gameplay.Restart();
        Assert.Equal(GameplayState.Initialized, Gameplay.State);
        Assert.Equal(entered + 1, InitializedLines(f));
        Assert.Equal(0, s.Context.Score);
        f.Step();
        // The next frame starts the probes again though no new Run was posted.
        Assert.Equal(["a start (Initialized)", "b start (Initialized)", "Game Started (Initialized)"], s.Log.Take());
        Assert.Same(s.Game.difficulty.easy, Gameplay.GetDifficultyParameters());
    });

    [Fact]
    public void OneTickerLivesPerSceneAndTheNextSceneMakesItsOwn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new SessionScene(f);
        Gameplay.Run();
        f.Step();
        // A rival ticker put in by hand: after one frame it is gone and the one Run brought
        // remains.
        var second = new Gameplay();
        Scene.Active.Add(new SceneObject("second") { Components = { second } });
        f.Step();
        Assert.False(second.IsAlive());
        Assert.Single(SceneObject.FindAll<Gameplay>());

        // No new context is given for this scene. That play begins again shows that the one from
        // Gameplay.Init outlasts the change of scene, while the ticker has to be made anew.
        f.LoadScene("next", static _ => { });
        Gameplay.Run();
        f.Step();
        Assert.Single(SceneObject.FindAll<Gameplay>());
        Assert.True(Gameplay.IsPlaying);
    });

    [Fact]
    public void AStartThatThrowsIsTriedAgainOnTheNextFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var s = new SessionScene(f);
        var attempts = 0;
        // Throws on the first attempt after each reset of the counter. The first frame uses up one
        // throw; after the reset the restarted session throws at 1 and stays Initialized, and the
        // next frame passes at 2 and plays.
        s.Probes[0].OnStart = () =>
        {
            if (++attempts == 1)
            {
                throw new InvalidOperationException("not yet");
            }
        };
        Gameplay.Run();
        f.Step();
        attempts = 0;
        Gameplay.Restart();
        f.Step();
        Assert.Equal(GameplayState.Initialized, Gameplay.State);
        f.Step();
        Assert.Equal(GameplayState.Playing, Gameplay.State);
        Assert.Equal(2, attempts);
        Assert.Contains(f.Logged, static e => e.Message.Contains("not yet", StringComparison.Ordinal));
    });

    private static int InitializedLines(EngineFixture f) => f.Logged.FindAll(static e => e.Level == LogLevel.Info && e.Message == "GameState: Initialized").Count;

    /// <summary>
    /// Brings a fresh scene to the state a row starts from. Playing needs no branch of its own: it
    /// is what the first Run and frame give. Pause and finish wait for a later frame, because
    /// neither is taken in Initialized.
    /// </summary>
    private static void Reach(EngineFixture f, GameplayState state)
    {
        if (state == GameplayState.Initialized)
        {
            // A ticker of the scene's own, so requests are looked at from the first frame.
            Scene.Active.Add(new SceneObject(Gameplay.ObjectName) { Components = { new Gameplay() } });
            return;
        }
        Gameplay.Run();
        f.Step();
        if (state == GameplayState.Paused)
        {
            Gameplay.Pause(true);
            f.Step();
        }
        else if (state == GameplayState.Finished)
        {
            Gameplay.Finish();
            f.Step();
        }
    }

    /// <summary>
    /// Any letter other than p, w and r posts a finish, so a new kind of request needs its own
    /// case.
    /// </summary>
    private static void Post(char request)
    {
        switch (request)
        {
            case 'p':
                Gameplay.Pause(true);
                break;
            case 'w':
                Gameplay.Pause(false);
                break;
            case 'r':
                Gameplay.Run();
                break;
            default:
                Gameplay.Finish();
                break;
        }
    }
}
