using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;
using Tolvo;
using Xunit;

namespace Games.FruitRain.Tests;

/// <summary>The fruit slicing game's rules: the combo ladder, the slots and throws, the availability timers, the controller's reactions, the time modifiers and the tutorial's choice.</summary>
public sealed class FruitRulesTests
{
    /// <summary>Group results (1 success, 0 failure) and the level after each, on a ladder of 1 to 3 with two successes a level.</summary>
    [Theory]
    [InlineData("1111111", "1223333")]
    [InlineData("1101111", "1211223")]
    [InlineData("11110", "12231")]
    public void TheComboLadderClimbsEveryTwoSuccessesAndFallsBackAtAFailure(string results, string levels)
    {
        var ladder = new ComboSeries(3, 2, 1);
        var seen = string.Concat(results.Select(r =>
        {
            ladder.UpdateState(r == '1');
            return ladder.CurrentState.ToString(Device.Invariant);
        }));
        Assert.Equal(levels, seen);
    }

    [Fact]
    public void SlotsDivideTheBottomEdgeAndThrowsHeadForTheCentreLine() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = FruitSession.Load(f, DifficultyMode.Normal);
        var spawner = game._spawner!;
        spawner.Initialization(new Vec2(0, 0), 3);
        var view = Camera.Main!.ViewRect;
        var xs = spawner._spawnPlaces.Select(static p => p.PlacePosition.X).Order().ToArray();
        Assert.Equal([view.XMin + (view.Width / 4), 0, view.XMin + (view.Width * 3 / 4)], xs, new Tolerant());
        Assert.All(spawner._spawnPlaces, p => Assert.Equal(view.YMin, p.PlacePosition.Y, 6));
        Assert.Equal(view.Size / 2, spawner._targetObjectBounds.Size);

        // Every slot taken: an ordinary request reports 0 at once, a cone still finds one.
        var reports = new List<int>();
        while (spawner.GetFreeRandomPlace() is not null)
        {
        }
        game.StartRoutine(spawner.SpawnCommonObjects(2, reports.Add, 0));
        f.Step(2);
        Assert.Equal([0, 0], reports);
        game.StartRoutine(spawner.SpawnObstacle(reports.Add, false));
        Assert.Single(game._allObjectTransform!.Children, c => c.GetComponent<CuttableObject>()?._score < 0);

        // A throw from x 0 straight up goes right by the smallest sideways push; from the right, left.
        foreach (var (from, expectRight) in new[] { (0.0, true), (3.0, false), (-3.0, true) })
        {
            var obj = FruitTemplates.Of(FruitTemplates.Ordinary[0]).Instantiate(new Vec3(from, -4, 0), 0, game._allObjectTransform);
            var cuttable = obj.GetComponent<CuttableObject>()!;
            cuttable.Initialization(new Vec2(from, 0), static _ => { }, false);
            f.Step(2);
            Assert.True(expectRight ? cuttable._rigidbody!.Velocity.X > 0 : cuttable._rigidbody!.Velocity.X < 0, $"from {from}: {cuttable._rigidbody.Velocity}");
            obj.Destroy();
        }
        f.Step();
    });

    /// <summary>An availability timer of a count raises its flag at most that many times, the first within one interval.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void AnAvailabilityTimerOffersAtMostItsCount(int count, int offers) => Isolated.Run(static round =>
    {
        using var f = new EngineFixture();
        FruitSession.Start(f);
        SpecialObjectTimeStateAvaliable? timer = null;
        f.LoadScene("Timer", s => timer = s.Add(new SceneObject("Timer")).Add(new SpecialObjectTimeStateAvaliable()));
        timer!.Initialization(round.count, 2);
        var taken = 0;
        var first = -1;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            f.Step();
            if (timer.GetAvaliableState())
            {
                taken++;
                first = first < 0 ? frame : first;
            }
        }
        Assert.Equal(round.offers, taken);
        Assert.True(round.offers == 0 || first <= 60 * 2 + 1, $"first at frame {first}");
    }, (count, offers));

    [Fact]
    public void ALostTntEmptiesTheGroupAndHoneyMakesGoldGroups() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = FruitSession.Load(f, DifficultyMode.Normal);
        f.StepUntil(() => game._currentCountObject > 0, "a group", 300);
        game.DestroyTntObject(0);
        Assert.Equal(0, game._currentCountObject);

        game.DestroyHoney(10);
        Assert.Equal(GameModifer.GoldModifer, FruitRainGame.CurrentModifer);
        var groups = game._countGroup;
        f.StepUntil(() => game._countGroup > groups && game._allObjectTransform!.Children.Any(static c => c.GetComponent<GoldCuttableObject>() is not null), "a gold group", 600);

        // Pepper during honey replaces it at once: the world runs fast, the next groups are plain again.
        game.DestroyPepper(5);
        Assert.Equal(GameModifer.FastModifer, FruitRainGame.CurrentModifer);
        Assert.Equal(2, Time.TimeScale);
        var veil = SceneObject.FindFirst<ModifierVeil>()!._veil!;
        f.StepUntil(() => veil.Color == ModifierVeil.Heat, "the warm veil", 60);
        f.StepUntil(() => FruitRainGame.CurrentModifer == GameModifer.None && Time.TimeScale == 1, "the pepper's end", 60 * 10);
        f.StepUntil(() => veil.Color.A == 0, "the veil cleared", 60);
    });

    [Fact]
    public void CutsAfterTheCountdownStillCountForTheSessionOnly() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = FruitSession.Load(f, DifficultyMode.Easy);
        game.SecondCount = 3;
        f.StepUntil(() => game._gameEnd, "the countdown's end", 200);
        Assert.True(Gameplay.Context!.Time.Stopped);
        var score = game.Score;
        var session = Gameplay.Context.Score;
        game.CuttableObjectDestroy(10);
        Assert.Equal(score, game.Score);
        Assert.Equal(session + 10, Gameplay.Context.Score);
        Assert.Equal(2, game.SecondCount);
    });

    /// <summary>
    /// A pause while a wave waits to be thrown holds the wave: nothing is made under the switched-off container,
    /// and once play goes on the wave flies, is finished and the next wave comes.
    /// </summary>
    [Fact]
    public void APauseHoldsAWaveThatIsThrownOnResume() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = FruitSession.Load(f, DifficultyMode.Normal);
        f.StepUntil(static () => Gameplay.IsPlaying, "play", 60);
        Assert.Empty(game._allObjectTransform!.Children);
        Gameplay.Pause(true);
        f.Step(60 * 3);
        Assert.Empty(game._allObjectTransform!.Children);
        Gameplay.Resume();
        f.StepUntil(() => game._allObjectTransform!.Children.Count > 0, "the wave thrown", 120);
        var groups = game._countGroup;
        f.StepUntil(() => game._countGroup > groups, "the next wave", 60 * 10);
    });

    /// <summary>A modifier gone before its time (a restart reloads the scene) puts the world's time scale back to 1.</summary>
    [Fact]
    public void AModifierRemovedWhileItRunsRestoresTheTimeScale() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = FruitSession.Load(f, DifficultyMode.Normal);
        game.DestroyFrozen(5);
        Assert.Equal(0.7, Time.TimeScale, 6);
        game.DestroyPepper(5);
        Assert.Equal(2, Time.TimeScale);
        Gameplay.Init(new GameplayContext(FruitSession.Entry(DifficultyMode.Normal)));
        Scene.Load(FruitRainScene.Name);
        f.Step();
        Assert.Equal(1, Time.TimeScale);
    });

    /// <summary>The stored flags and the mode choose the tutorial; the start event says whether it is a first play.</summary>
    [Theory]
    [InlineData(0, 0, (int)DifficultyMode.Hard, "hard", "first", 0, 1)]
    [InlineData(0, 0, (int)DifficultyMode.Easy, "normal", "first", 1, 0)]
    [InlineData(1, 0, (int)DifficultyMode.Hard, "hard", "restart", 1, 1)]
    [InlineData(1, 0, (int)DifficultyMode.Normal, "none", "restart", 1, 0)]
    [InlineData(1, 1, (int)DifficultyMode.Hard, "none", "restart", 1, 1)]
    public void TheStoredFlagsChooseTheTutorial(int normalSeen, int hardSeen, int mode, string tutorial, string start, int normalAfter, int hardAfter) =>
        Isolated.Run(static round =>
        {
            using var f = new EngineFixture(kind: DeviceKind.Phone);
            FruitSession.Start(f, tutorials: true);
            StoredSettings.SetInt(TutorialController._tutorialGameKey, round.normalSeen);
            StoredSettings.SetInt(TutorialController._tutorialHardGameKey, round.hardSeen);
            var events = new List<string>();
            AnalyticsManager.OnLogEvent += (name, fields) => events.Add(name + " " + (fields?["message"] ?? string.Empty));
            Gameplay.Init(new GameplayContext(FruitSession.Entry((DifficultyMode)round.mode)));
            f.LoadScene(FruitRainScene.Name, FruitRainScene.Build);
            f.Step(30);
            var obstacles = SceneObject.FindAll<SpecialTutorialCuttableObject>().Count;
            var shown = SceneObject.FindAll<TutorialCuttableObject>().Count == 0 ? "none" : obstacles == 2 ? "hard" : "normal";
            Assert.Equal(round.tutorial, shown);
            Assert.Contains("ninja_start start:" + round.start, events);
            Assert.Equal(round.normalAfter, StoredSettings.GetInt(TutorialController._tutorialGameKey));
            Assert.Equal(round.hardAfter, StoredSettings.GetInt(TutorialController._tutorialHardGameKey));
        }, (normalSeen, hardSeen, mode, tutorial, start, normalAfter, hardAfter));

    private sealed class Tolerant : IEqualityComparer<double>
    {
        public bool Equals(double a, double b) => System.Math.Abs(a - b) < 1e-6;

        public int GetHashCode(double value) => 0;
    }
}
