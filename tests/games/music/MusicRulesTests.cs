using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Project;
using Xunit;

namespace Games.PelloMusic.Tests;

/// <summary>
/// The rhythm round's rules through the drums and the pointer: hits, misses, gold notes, the combo, the clock note,
/// a hit note spent, the chart's order and its start over, the record mode and a recorded chart played back.
/// </summary>
public sealed class MusicRulesTests
{
    /// <summary>A note a second in the third lane, long enough for any row of the table.</summary>
    private static readonly string ThirdLane = Chart(3, 2, 1, 40);

    /// <summary>
    /// Notes in turn: H hits the note that lands, P lets it pass, W taps the empty first lane first. Every fifth hit
    /// turns the next note made gold (three times the points), misses or not; the tenth hit in a row adds 25 and
    /// starts the row again; a miss starts it again too, silences the melody, and leaves the gold count be.
    /// </summary>
    [Theory]
    [InlineData("HHHHHHH", 90, 7, 7, 1)]
    [InlineData("HHHHHHHHHH", 145, 0, 10, 1)]
    [InlineData("HHHPHH", 50, 2, 5, 1)]
    [InlineData("HHWHHH", 50, 3, 5, 1)]
    [InlineData("HHHP", 30, 0, 3, 0)]
    public void HitsMissesGoldAndTheComboScoreAsTheyShould(string actions, int score, int combo, int hits, int melody) => Isolated.Run(static row =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Normal, ThirdLane);
        MusicSession.Play(f, game);
        var passed = 0;
        CollidersController.OnNotePassed += () => passed++;
        foreach (var action in row.actions)
        {
            if (action == 'W')
            {
                f.Tap(MusicSession.Drum(game, 1));
                Assert.Equal(0, game.GetComboCount());
                continue;
            }
            var missed = passed;
            MusicSession.WaitForLanding(f, game, 3);
            if (action == 'H')
            {
                f.Tap(MusicSession.Drum(game, 3));
            }
            else
            {
                f.StepUntil(() => passed > missed, "the note past its drum", 120);
            }
        }
        Assert.Equal(row.score, Gameplay.Context!.Score);
        Assert.Equal(row.combo, game.GetComboCount());
        Assert.Equal(row.hits, game.GetSuccessfully());
        Assert.Equal(row.melody, ObjectRefernces.soundsController!.GetPlusAudioSource()!.Volume);
    }, (actions, score, combo, hits, melody));

    /// <summary>A hit note is spent at once: a second tap on it is a miss, and as it goes it raises no miss of its own; a note gone past its drum untapped can no longer be hit.</summary>
    [Fact]
    public void AHitNoteCanNeitherBeHitAgainNorMissed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Easy, Chart(2, 3, 4, 2));
        MusicSession.Play(f, game);
        var passed = 0;
        CollidersController.OnNotePassed += () => passed++;
        MusicSession.WaitForLanding(f, game, 2);
        var note = game.colliders[1]!.GetObject()!;
        f.Tap(MusicSession.Drum(game, 2));
        f.Tap(MusicSession.Drum(game, 2));
        f.Step(30);
        Assert.True(note.IsDestroyed);
        Assert.Equal(10, Gameplay.Context!.Score);
        Assert.Equal(0, passed);
        Assert.Equal(0, game.GetComboCount());
        Assert.Equal([2], game.writeLines);

        // The next note goes by untapped: a miss, and a tap after it finds its drum empty.
        f.StepUntil(() => passed == 1, "the second note past its drum", 60 * 6);
        Assert.False(game.colliders[1]!.GetInZone());
        f.Tap(MusicSession.Drum(game, 2));
        Assert.Equal(10, Gameplay.Context.Score);
        Assert.Equal([2, 2], game.writeLines);
    });

    /// <summary>A gold note in the third lane with one point a note adds three and lights its lane; the clock note of the second lane adds five seconds and grows faster; a gold grant not yet used outlives a restart.</summary>
    [Fact]
    public void AGoldNoteAndAClockNotePayTheirBonus() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Normal, "l 3 t 2\nl 2 t 4\n");
        game.scoreValue = 1;
        game.goldNoteActive = true;
        MusicSession.Play(f, game);
        MusicSession.WaitForLanding(f, game, 3);
        Assert.Equal(ObjType.GOLD_NOTE, game.colliders[2]!.GetObjType());
        f.Tap(MusicSession.Drum(game, 3));
        f.Step();
        Assert.Equal(3, Gameplay.Context!.Score);
        Assert.True(game.roadsAnimator!.IsInState("Gold 3"));

        game.goldNoteActive = true;
        f.StepUntil(() => SceneObject.FindAllWithTag(GameManager.NoteTag).Exists(n => n.GetComponent<NoteController>()!.type == ObjType.ALARM), "the clock note", 240);
        var clock = SceneObject.FindAllWithTag(GameManager.NoteTag).Find(n => n.GetComponent<NoteController>()!.type == ObjType.ALARM)!.GetComponent<NoteController>()!;
        Assert.Equal(1.15f * game._gameSettings!.speedMultiplier, clock.scaleSpeed, 4);
        MusicSession.WaitForLanding(f, game, 2);
        var left = Gameplay.Context.Time.TimerValue;
        f.Tap(MusicSession.Drum(game, 2));
        Assert.InRange(Gameplay.Context.Time.TimerValue - left, 4.9, 5);
        Assert.Equal(3, Gameplay.Context.Score);

        game.goldNoteActive = true;
        game.Return();
        f.Step(2);
        f.StepUntil(() => game.stateGame == StateGame.TUTORIAL && Gameplay.IsPlaying, "the tutorial again", 120);
        Assert.True(game.goldNoteActive);
        Assert.Equal(0, Gameplay.Context.Score);
        Assert.Equal(0, game.GetSuccessfully());
    });

    /// <summary>Two notes due together come out in two frames running; after the last entry the chart starts over from its first.</summary>
    [Fact]
    public void TheChartComesOutANoteAFrameAndStartsOver() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Easy, "l 1 t 3\nl 4 t 3\n");
        MusicSession.Play(f, game);
        var made = new List<(int Frame, double X)>();
        var seen = new HashSet<SceneObject>();
        for (var i = 0; i < 60 * 4 && made.Count < 3; i++)
        {
            f.Step();
            foreach (var note in SceneObject.FindAllWithTag(GameManager.NoteTag))
            {
                if (seen.Add(note))
                {
                    made.Add((Time.FrameCount, note.Transform.Position.X));
                }
            }
        }
        Assert.Equal(3, made.Count);
        Assert.Equal(1, made[1].Frame - made[0].Frame);
        Assert.True(made[0].X < 0 && made[1].X > 0 && made[2].X < 0);
        // The chart clock starts again at 0 after the last entry, so the first entry comes again its lead later.
        Assert.InRange(made[2].Frame - made[1].Frame, (int)((3 - MusicArt.TimePath[0]) * 60) - 1, (int)((3 - MusicArt.TimePath[0]) * 60) + 2);
    });

    /// <summary>
    /// In record mode nothing falls and every tap is kept, those of the countdown too; the round's end writes them as
    /// the chart file, after the taps of the earlier rounds of the same visit. Playing the recording turns the mode
    /// off and starts again on that chart, which a new visit plays in every mode.
    /// </summary>
    [Fact]
    public void ARecordingIsWrittenAndPlaysBack() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.Load(f, DifficultyMode.Easy);
        Assert.Equal(0, StoredSettings.GetInt(GameManager.RecordTimingKey));
        Assert.NotEmpty(game.linesList);
        game.StartRecording();
        f.Step(2);
        f.StepUntil(() => game.stateGame == StateGame.TUTORIAL && Gameplay.IsPlaying, "the tutorial of the recording", 120);
        Assert.Equal(1, StoredSettings.GetInt(GameManager.RecordTimingKey));
        Assert.Empty(game.linesList);
        f.Tap(game.tutorial!);
        f.StepUntil(() => game.stateGame == StateGame.READINESS && Gameplay.IsPlaying, "the round's own countdown", MusicSession.StartFrames);
        f.Step(10);
        f.Tap(MusicSession.Drum(game, 1));
        f.StepUntil(() => game.stateGame == StateGame.GAME, "the round", 60 * 4);
        f.Step(60);
        f.Tap(MusicSession.Drum(game, 2));
        f.Step(45);
        f.Tap(MusicSession.Drum(game, 4));
        f.Tap(MusicSession.Drum(game, 4));
        Assert.Empty(SceneObject.FindAllWithTag(GameManager.NoteTag));
        Assert.True(game.recordTiming);
        Assert.Equal([1, 2, 4, 4], game.writeLines);
        Assert.Equal(0, game.writeTime[0]);
        Assert.InRange(game.writeTime[1], 0.95f, 1.1f);
        Assert.True(game.writeTime[2] > game.writeTime[1] && game.writeTime[3] > game.writeTime[2]);

        Gameplay.Finish();
        f.Step(2);
        var file = FileHandler.GetPath() + FileHandler.ChartFile;
        Assert.Equal(4, File.ReadAllLines(file).Length);
        Assert.False(ObjectRefernces.soundsController!.GetAudioSource()!.IsPlaying);

        game.PlayRecording();
        f.Step(2);
        Assert.Equal(0, StoredSettings.GetInt(GameManager.RecordTimingKey));
        Assert.False(game.recordTiming);
        Assert.Equal([1, 2, 4, 4], game.linesList);

        // A new visit, on another mode, plays the recording.
        game = MusicSession.Load(f, DifficultyMode.Hard, fresh: false);
        Assert.Equal([1, 2, 4, 4], game.linesList);
        MusicSession.Play(f, game);
        var lanes = new List<int>();
        var seen = new HashSet<SceneObject>();
        f.StepUntil(() =>
        {
            foreach (var note in SceneObject.FindAllWithTag(GameManager.NoteTag))
            {
                if (seen.Add(note))
                {
                    lanes.Add(LaneOf(game, note));
                }
            }
            return lanes.Count >= 4;
        }, "the recorded notes", 60 * 8);
        Assert.Equal([1, 2, 4, 4], lanes.GetRange(0, 4));
    });

    /// <summary>A drum answers the moment the finger goes down, once however long it is held, and not as it lifts.</summary>
    [Fact]
    public void ADrumHeldDownPlaysOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Easy, ThirdLane);
        MusicSession.Play(f, game);
        var at = Hands.ScreenPoint(MusicSession.Drum(game, 1));
        f.Press(at);
        f.Step();
        Assert.Single(game.writeLines);
        f.Step(30);
        f.Release(at);
        f.Step(2);
        Assert.Single(game.writeLines);
    });

    /// <summary>The round's clock text by the seconds left: red at 5, 3 and 1, white at 4, 2 and 0, as it was otherwise; at 0 the round ends.</summary>
    [Theory]
    [InlineData(5.6, "blue", "5.60")]
    [InlineData(5.4, "red", "5.40")]
    [InlineData(4.6, "red", "4.60")]
    [InlineData(4.4, "white", "4.40")]
    [InlineData(3.5, "white", "3.50")]
    [InlineData(2.5, "white", "2.50")]
    [InlineData(1.2, "red", "1.20")]
    [InlineData(0.4, "white", "0.40")]
    public void TheClockTextTurnsRedAndWhiteOverTheLastSeconds(double left, string colour, string shown) => Isolated.Run(static row =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Easy, ThirdLane);
        var clock = MusicSession.AddClockText(game);
        MusicSession.Play(f, game);
        clock.Color = Color.Hex("#0000FF");
        Gameplay.Context!.Time.Stop();
        Gameplay.Context.Time.SetLimit((float)row.left);
        f.Step();
        var expected = row.colour switch
        {
            "red" => new Color(1, 0, 0, 1),
            "white" => new Color(1, 1, 1, 1),
            _ => Color.Hex("#0000FF"),
        };
        Assert.Equal(expected, clock.Color);
        Assert.Equal(row.shown, clock.Content);
        Assert.False(Gameplay.Finished);
    }, (left, colour, shown));

    /// <summary>The clock text at 0 ends the round: the tracks stop and the pause veil comes up.</summary>
    [Fact]
    public void TheRoundEndsWhenItsClockTextReachesZero() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Easy, ThirdLane);
        MusicSession.AddClockText(game);
        MusicSession.Play(f, game);
        Gameplay.Context!.Time.SetLimit(0.1f);
        f.StepUntil(static () => Gameplay.Finished, "the end", 30);
        f.Step();
        Assert.False(ObjectRefernces.soundsController!.GetAudioSource()!.IsPlaying);
        Assert.True(game.pausePanel!.ActiveSelf);
        Assert.Equal(StateGame.PAUSE, game.stateGame);
    });

    /// <summary>The round starts only after the tutorial, the shell's countdown (the veil up, the drums away) and its own 3-2-1; then the clock, the tracks and the dance start together.</summary>
    [Fact]
    public void TheRoundStartsAfterTheTutorialAndBothCountdowns() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 2);
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Easy, ThirdLane);
        Assert.True(game.tutorial!.ActiveInHierarchy);
        Assert.True(Gameplay.Context!.Time.Stopped);
        f.Tap(game.tutorial);
        f.StepUntil(() => game.stateGame == StateGame.PAUSE && Gameplay.Paused, "the shell's countdown", 30);
        f.Step();
        Assert.True(game.pausePanel!.ActiveSelf);
        Assert.False(game.btn[0]!.ActiveInHierarchy);
        f.StepUntil(() => game.stateGame == StateGame.READINESS && Gameplay.IsPlaying, "the round's own countdown", 60 * 6);
        f.Step();
        Assert.True(game.screenTimerText!.Object.ActiveInHierarchy);
        Assert.Equal("3", game.screenTimerText.Content);
        Assert.True(Gameplay.Context.Time.Stopped);
        f.StepUntil(() => game.stateGame == StateGame.GAME, "the round", 60 * 4);
        Assert.False(Gameplay.Context.Time.Stopped);
        Assert.True(ObjectRefernces.soundsController!.GetAudioSource()!.IsPlaying);
        Assert.True(ObjectRefernces.soundsController.GetPlusAudioSource()!.IsPlaying);
        Assert.Equal(GameManager.DanceAnimation, game.skeletonAnimation!.AnimationName);
        Assert.True(game.btn[0]!.ActiveInHierarchy);
    });

    private static int LaneOf(GameManager game, SceneObject note)
    {
        for (var lane = 0; lane < 4; lane++)
        {
            if (System.Math.Abs(note.Transform.LocalPosition.X - game.spawns[lane]!.Transform.LocalPosition.X) < 1)
            {
                return lane + 1;
            }
        }
        return 0;
    }

    /// <summary>A chart of <paramref name="count"/> notes in <paramref name="lane"/>, the first due at <paramref name="first"/>, then every <paramref name="every"/> seconds.</summary>
    private static string Chart(int lane, double first, double every, int count)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < count; i++)
        {
            text.Append(System.FormattableString.Invariant($"l {lane} t {first + (i * every)}\n"));
        }
        return text.ToString();
    }
}
