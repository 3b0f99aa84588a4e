/*
 * Drives the hockey round's rules on the loaded scene, mostly by calling the game's own entry
 * points (GameUpdate, GoalListener, OnTriggerEnter, OnCollisionBegin) instead of waiting for play
 * to reach them. Each test runs in Isolated.Run with its own EngineFixture and must call
 * HockeySession.Load first, because ConveyorController.instance, ObjectRiferences and
 * Gameplay.Context are statics read after the load. Frames are stepped where a rule needs time or
 * where an object's removal is checked. Fixed seeds make the conveyor's random choices repeatable.
 */
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;
using Xunit;
using Type = Games.PelloHockey.PuckController.TypeObject;

namespace Games.PelloHockey.Tests;

/// <summary>The hockey round's rules, on the real scene: what the conveyor makes, what scores, the timer, the penguin, the gate and the zones.</summary>
public sealed class HockeyRulesTests
{
    /// <summary>
    /// Neither red nor white, so a timer text that was left alone can be told from one that was
    /// painted.
    /// </summary>
    private static readonly Color Marker = new(0.2f, 0.4f, 0.6f, 1);

    /// <summary>Has the conveyor add <paramref name="count"/> objects while the round stands still, and gives their kinds in order.</summary>
    private static List<Type> Produce(ConveyorController conveyor, int count)
    {
        var made = new List<Type>();
        for (var i = 0; i < count; i++)
        {
            // One update in the PRODUCES state adds one object, so the state is set again on each
            // pass. The new object is read from the end of pucksList, and no frame is stepped, so
            // nothing else in the round moves on.
            conveyor.SetConveyorState(ConveyorState.PRODUCES);
            conveyor.GameUpdate(Gameplay.Context!);
            made.Add(conveyor.pucksList[^1].GetComponent<PuckController>()!.GetTypeObject());
        }
        return made;
    }

    /// <summary>
    /// Pairs each kind with its follower; a list of fewer than two kinds has no pairs and gives
    /// false.
    /// </summary>
    private static bool TwoSnowballsInARow(IReadOnlyList<Type> kinds) =>
        kinds.Zip(kinds.Skip(1)).Any(static pair => pair.First == Type.SNOWBALL && pair.Second == Type.SNOWBALL);

    [Fact]
    public void TheConveyorNeverMakesTwoSnowballsInARowAndMakesEveryThirdObjectAfterTheFirstGold() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 5);
        HockeySession.Load(f);
        var conveyor = ConveyorController.instance!;
        Assert.Equal(ConveyorController.ColumnLength, conveyor.pucksList.Count);
        var column = conveyor.pucksList.Select(static o => o.GetComponent<PuckController>()!.GetTypeObject()).ToList();
        var made = Produce(conveyor, 60);
        Assert.Equal(3, conveyor.instGoldPuckWhen);
        for (var i = 0; i < made.Count; i++)
        {
            // Produced objects 4, 7, 10, ... are gold.
            Assert.Equal((i + 1) % 3 == 1 && i > 0, made[i] == Type.GOLD_PUCK);
        }
        // Without a snowball among the sixty objects the two checks below would prove little.
        Assert.Contains(Type.SNOWBALL, made);
        // The starting column goes in front so that the seam between it and the first produced
        // object is checked too.
        Assert.False(TwoSnowballsInARow([.. column, .. made]));
        // Leaving out the gold pucks makes the rule stricter: snowball, gold, snowball passes the
        // check above but fails here.
        Assert.False(TwoSnowballsInARow([.. column, .. made.Where(static t => t != Type.GOLD_PUCK)]));
    });

    [Fact]
    public void AClockComesWithTheObjectAfterItsCountAndWaitsWhileAStarIsOnTheIce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 5);
        HockeySession.Load(f);
        var conveyor = ConveyorController.instance!;
        // A clock is due after five counted objects, so the sixth brings it. The star's threshold
        // of 1000 is far beyond the fifteen objects made here, so no star interferes.
        conveyor.instClockBonusWhen = 5;
        conveyor.instStarBonusWhen = 1000;
        Produce(conveyor, 5);
        Assert.False(conveyor.clockInScene);
        Produce(conveyor, 1);
        Assert.True(conveyor.clockInScene);
        Assert.Single(SceneObject.FindAll<Bonus>(), static b => b.GetBonusType() == BonusType.CLOCK);

        conveyor.ResetClockInScene();
        conveyor.starInScene = true;
        Produce(conveyor, 8);
        Assert.False(conveyor.clockInScene);
        // The count runs on past its threshold while the star holds the clock back: the sixth
        // object left it at 1, and eight more make 9. Once the star is gone the next object brings
        // the clock, and the count is 1 again.
        Assert.Equal(9, conveyor.instCountForClockBonus);
        conveyor.RestStarInScene();
        Produce(conveyor, 1);
        Assert.True(conveyor.clockInScene);
        Assert.Equal(1, conveyor.instCountForClockBonus);
    });

    /// <summary>
    /// The colours fit the time rounded to a whole second, odd red and even white, starting at 5:
    /// 5.6 rounds to 6 and paints nothing, 5.4 and 4.6 give 5 and red, 4.4 gives 4 and white.
    /// Halves go to the even number, so 3.5 becomes 4 and 2.5 becomes 2, both white.
    /// </summary>
    [Theory]
    [InlineData(5.6f, null, "5.60")]
    [InlineData(5.4f, "red", "5.40")]
    [InlineData(4.6f, "red", "4.60")]
    [InlineData(4.4f, "white", "4.40")]
    [InlineData(3.5f, "white", "3.50")]
    [InlineData(2.5f, "white", "2.50")]
    [InlineData(1.2f, "red", "1.20")]
    [InlineData(0.4f, "white", "0.40")]
    public void TheTimerShowsTheTimeLeftAndBlinksRedAndWhiteAtTheEnd(float left, string? colour, string shown) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var manager = HockeySession.Load(f);
        var text = manager.timerText!;
        text.Object.SetActive(true);
        text.Color = Marker;
        // No frame runs between setting the limit and calling Timer, so the time left is exactly
        // the case's value.
        Gameplay.Context!.Time.SetLimit(c.left);
        manager.Timer(text);
        Assert.Equal(c.shown, text.Content);
        var expected = c.colour switch
        {
            "red" => new Color(1, 0, 0, 1),
            "white" => new Color(1, 1, 1, 1),
            _ => Marker,
        };
        Assert.Equal(expected, text.Color);
    }, (left, colour, shown));

    [Theory]
    [InlineData((int)Type.GOLD_PUCK, 50)]
    [InlineData((int)Type.PUCK, 30)]
    [InlineData((int)Type.SNOWBALL, 0)]
    [InlineData((int)Type.DEFAULT, 0)]
    public void AGoalScoresByWhatEnteredTheGate(int type, int points) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var manager = HockeySession.Load(f);
        manager.GoalListener((Type)c.type);
        Assert.Equal(c.points, Gameplay.Context!.Score);
        // The scoreboard text must change within the same call, as no frame is stepped before it
        // is read.
        Assert.Equal(c.points.ToString(System.Globalization.CultureInfo.InvariantCulture), manager.scoreText!.Content);
    }, (type, points));

    [Fact]
    public void ThreeSnowballsScoreOneOneAndFiveUnitsAndStunThePenguin() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var manager = HockeySession.Load(f);
        var penguin = ObjectRiferences.penguinController!;
        var own = penguin.GetComponent<BoxCollider>()!;
        var scores = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            var snowball = HockeyTemplates.SnowBall.Instantiate(ConveyorController.instance!.parent);
            var before = Gameplay.Context!.Score;
            // The contact is built by hand with the penguin's own collider first, so the hit does
            // not depend on where either body stands.
            penguin.OnCollisionBegin(new Contact(own, snowball.GetComponent<BoxCollider>()!, Vec2.Zero, new Vec2(-1, 0)));
            scores.Add(Gameplay.Context.Score - before);
        }
        Assert.Equal([10, 10, 50], scores);
        Assert.Equal(3, manager.savedScore);
        // The third hit stuns him: his collider becomes a trigger and the hit count starts again
        // from 0.
        Assert.True(penguin.GetIfWait());
        Assert.True(own.IsTrigger);
        Assert.Equal(0, penguin.countHit);

        // Stunned, he lets a puck through and is still hit by a snowball, which breaks.
        var puck = HockeyTemplates.Puck.Instantiate(ConveyorController.instance!.parent);
        // While his collider is a trigger, hits arrive here instead of through OnCollisionBegin.
        // The puck leaves the score at 10 + 10 + 50 = 70; the late snowball counts as a first hit
        // again and makes it 80.
        penguin.OnTriggerEnter(puck.GetComponent<BoxCollider>()!);
        Assert.Equal(70, Gameplay.Context!.Score);
        var late = HockeyTemplates.SnowBall.Instantiate(ConveyorController.instance!.parent);
        penguin.OnTriggerEnter(late.GetComponent<BoxCollider>()!);
        f.Step();
        Assert.Equal(80, Gameplay.Context.Score);
        Assert.False(late.IsAlive());
        Assert.True(puck.IsAlive());
    });

    [Fact]
    public void ASnowballInTheGateScoresNothingAndKeepsItClosedUntilItIsGone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        HockeySession.Load(f);
        var gate = SceneObject.FindFirst<GateController>()!;
        var parent = ConveyorController.instance!.parent;
        var snowball = HockeyTemplates.SnowBall.Instantiate(parent);
        gate.OnTriggerEnter(snowball.GetComponent<BoxCollider>()!);
        var puck = HockeyTemplates.Puck.Instantiate(parent);
        gate.OnTriggerEnter(puck.GetComponent<BoxCollider>()!);
        // The snowball holds the gate, so the puck entering after it neither scores nor is taken
        // in.
        f.Step(5);
        Assert.Equal(0, Gameplay.Context!.Score);
        Assert.True(snowball.IsAlive() && puck.IsAlive());

        snowball.Destroy();
        f.Step(2);
        Assert.False(gate.goal);
        // The same puck is sent in again now that the gate is open; it scores 30 and is gone
        // within five frames.
        gate.OnTriggerEnter(puck.GetComponent<BoxCollider>()!);
        Assert.Equal(30, Gameplay.Context.Score);
        f.Step(5);
        Assert.False(puck.IsAlive());
    });

    [Fact]
    public void TheSweepRemovesWhatEntersWhileArmedAndDisarmsWhenTheLastGoes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        HockeySession.Load(f);
        var sweep = SceneObject.FindFirst<DestroyerController>()!;
        var parent = ConveyorController.instance!.parent;
        var first = HockeyTemplates.Puck.Instantiate(parent);
        sweep.OnTriggerEnter(first.GetComponent<BoxCollider>()!);
        Assert.True(sweep.within);
        // Destroying the object that armed the sweep must disarm it, or the next object to enter
        // would be swept away at once.
        first.Destroy();
        f.Step(2);
        Assert.False(sweep.within);

        var second = HockeyTemplates.Puck.Instantiate(parent);
        var box = second.GetComponent<BoxCollider>()!;
        // The first entry only arms the sweep. The second finds it armed, disarms it immediately
        // and condemns the puck, which is gone within twelve frames.
        sweep.OnTriggerEnter(box);
        sweep.OnTriggerEnter(box);
        Assert.False(sweep.within);
        f.Step(12);
        Assert.False(second.IsAlive());
    });

    [Fact]
    public void JoyAndSadnessShareTheirThreeSecondsAndAStrokeNeitherWaitsNorDelays() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        HockeySession.Load(f);
        var pello = ObjectRiferences.pelloAnimationController!;
        string? Playing() => pello.animator!.State.GetCurrent(PelloAnimationController.ReactionTrack)?.Name;
        pello.PlayJoy();
        Assert.Equal(PelloAnimationController.Joy, Playing());
        var at = pello.animationTime;
        // One second into the joy a kick may replace it on the track, but sadness is still refused
        // and animationTime keeps the joy's value. The 125 further frames bring the total to 185,
        // just over the 180 that make three seconds at 60 frames a second.
        f.Step(60);
        pello.PlayKick();
        Assert.Equal(PelloAnimationController.Kick, Playing());
        pello.PlaySad();
        Assert.Equal(PelloAnimationController.Kick, Playing());
        Assert.Equal(at, pello.animationTime);
        f.Step(125);
        pello.PlaySad();
        Assert.Equal(PelloAnimationController.Sad, Playing());
    });

    [Fact]
    public void AClockAddsItsSecondsAndAnUntakenBonusMeltsAlsoDuringAPause() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var manager = HockeySession.Load(f);
        var conveyor = ConveyorController.instance!;
        var limit = Gameplay.Context!.Time.TimerValue;
        var clock = conveyor.CreatBonus(HockeyTemplates.ClockBonus)!;
        f.Step();
        clock.GetComponent<Bonus>()!.OnTriggerEnter(HockeyTemplates.Puck.Instantiate(conveyor.parent).GetComponent<BoxCollider>()!);
        Assert.Equal(limit + manager.addClockBonusValue, Gameplay.Context.Time.TimerValue, 3);

        var star = conveyor.CreatBonus(HockeyTemplates.StarBonus)!;
        // The star is created directly, so its flag is set by hand; melting must clear it, or the
        // conveyor would go on holding clocks back.
        conveyor.starInScene = true;
        f.Step();
        Gameplay.Pause(false);
        // The session stays paused throughout, so the bonus's life cannot depend on the round's
        // clock. The untaken star adds no points.
        f.StepUntil(() => !star.IsAlive(), "the star melted", (int)(60 * 5.5));
        Assert.True(Gameplay.Paused);
        Assert.False(conveyor.starInScene);
        Assert.Equal(0, Gameplay.Context.Score);
    });
}
