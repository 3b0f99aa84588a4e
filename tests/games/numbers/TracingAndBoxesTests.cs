/*
 * Tests the tracing and the boxes without playing the phases before them: Carrier and Panel build
 * one part from its template under the shown gameplay half and wait until it is ready for the
 * finger. Each returns a list that grows by one whenever the part reports its end, so tests can
 * wait for the end and also see that it came only once. Strokes come from the bot, single taps
 * from the table, and the outcome is read from the digit's slots and the boxes' decorations.
 */
using System.Collections.Generic;
using System.Linq;
using Minigames.Numerals.Scripts.ChooseCandles;
using Minigames.Numerals.Scripts.DrawingNumber;
using Pello.Engine;
using Xunit;
using Digit = Minigames.Numerals.Scripts.DrawingNumber.DrawingNumber;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>The tracing of a digit and the choice among the boxes, each part made on its own in the real scene.</summary>
public sealed class TracingAndBoxesTests
{
    /// <summary>Digit, screen units the finger moves a frame, how far it strays across the line, whether the digit is done.</summary>
    public static TheoryData<int, double, double, bool> Strokes => new()
    {
        { 1, 12, 0, true },
        { 8, 90, 0, true },
        { 2, 30, 32, true },
        { 3, 120, 0, true },
        { 6, 25, 110, false },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void AStrokeAlongTheDigitPaintsItsSlotsAtAFastMouseAndWithAWobblyHandButNotFarOffIt(int digit, double step, double wobble, bool done) =>
        Isolated.Run(static c =>
        {
            using var f = new EngineFixture();
            var table = NumbersTable.Start(f);
            var (carrier, finished) = Carrier(table, c.digit);
            var number = carrier.CurrentNumber!;
            // The hint is there until the finger begins; after the stroke it must be gone, even
            // when the stroke went too far off the line.
            Assert.NotNull(number.Hint);
            new NumbersBot(table.Fixture) { TraceStep = c.step, Wobble = c.wobble }.Stroke(number);
            Assert.Null(number.Hint);
            var unpainted = number.PointsList.Count(static s => !s.IsPainted);
            if (c.done)
            {
                // A digit counts as done with up to two slots unpainted, so a stroke may miss that
                // many.
                Assert.True(unpainted <= 2, unpainted + " slots unpainted");
                table.StepUntil(() => finished.Count == 1, "the digit done");
                // The report comes first and the move to the side may still be running, so the
                // position is waited for separately.
                table.StepUntil(() => carrier.CurrentNumber!.Transform.Position.X < -5, "the lollipop at the side");
                Assert.Single(finished);
            }
            else
            {
                // More than two slots left means that the digit cannot have been finished.
                Assert.True(unpainted > 2, "a stroke far off the line painted the digit");
            }
        }, (digit, step, wobble, done));

    [Fact]
    public void AllButTwoSlotsFinishTheDigitAndTheTwoLeftAreOnlyMarkedAMouseWithNoButtonDownPaintsNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = NumbersTable.Start(f);
        var (carrier, finished) = Carrier(table, 7);
        var number = carrier.CurrentNumber!;
        var screen = number.PointsList.ConvertAll(static s => Camera.Main!.WorldToScreen(s.Position));
        // Moves over each slot without pressing, one frame each, so that every slot has had the
        // pointer on it before none is found painted.
        foreach (var point in screen)
        {
            f.MoveTo(point);
            f.Step();
        }
        Assert.DoesNotContain(number.PointsList, static s => s.IsPainted);
        // A finger resting where two slots overlap paints both: tap on along the digit until it is done.
        for (var i = 0; number.PointsList.Count(static s => !s.IsPainted) > 2; i++)
        {
            // The count is taken anew before each tap, since one tap can paint two slots. It may
            // therefore go from 3 left straight to 1, which is why one or two are accepted below.
            table.Tap(screen[i]);
        }
        table.StepUntil(() => number.IsFinish, "the digit done");
        // Noted once the digit is finished: the late taps must mark the remaining slots without
        // adding any drops.
        var drops = Drops(number);
        var left = number.PointsList.FindAll(static s => !s.IsPainted);
        Assert.InRange(left.Count, 1, 2);
        foreach (var slot in left)
        {
            table.Tap(Camera.Main!.WorldToScreen(slot.Position));
        }
        Assert.All(left, static s => Assert.True(s.IsPainted));
        Assert.Equal(drops, Drops(number));
        table.StepUntil(() => finished.Count == 1, "the lollipop at the side");
    });

    /// <summary>Number, and the counts the three boxes may hold.</summary>
    public static TheoryData<int, int[]> Boxes => new()
    {
        { 1, [1, 2, 3] },
        { 2, [1, 2, 3] },
        { 3, [1, 2, 3] },
        { 6, [1, 2, 3, 4, 5, 6] },
        { 9, [1, 2, 3, 4, 5, 6, 7, 8, 9] },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void OneBoxHoldsTheNumberTheOthersTwoOtherCountsAndTheRightOnesDecorationsGoToDifferentSlots(int number, int[] counts) =>
        Isolated.Run(static c =>
        {
            using var f = new EngineFixture();
            var table = NumbersTable.Start(f);
            var (panel, digit, finished) = Panel(table, c.number);
            var held = panel._candleBoxes.Select(static b => b.Candles.Count).ToList();
            // Three different counts among three boxes, so no other box can hold the right number
            // as well.
            Assert.Equal(3, held.Distinct().Count());
            Assert.All(held, n => Assert.Contains(n, c.counts));
            Assert.Equal(c.number, panel.RightBox!.Candles.Count);
            table.Tap(panel.RightBox.Object);
            table.StepUntil(() => finished.Count == 1, "the decorations counted");
            var places = panel.RightBox.Candles.Select(static d => d.Parent).ToList();
            // After the flight the decorations belong to the digit, no longer to the box.
            Assert.All(places, p => Assert.Same(digit.Object, p));
            // Finds the slot each decoration lies on, within 0.01 units, or -1 when it lies on
            // none.
            var slots = panel.RightBox.Candles.Select(d => digit.PointsList.FindIndex(s => (s.Position - d.Transform.Position.XY).Length < 0.01)).ToList();
            // A shared slot or a miss lowers the count: for 3 decorations, slots 4, 4 and 9 give
            // 2, and so do 4, 9 and -1.
            Assert.Equal(c.number, slots.Distinct().Count(static i => i >= 0));
        }, (number, counts));

    [Fact]
    public void AWrongBoxShakesAndIsAnsweredEachTimeAndTapsAfterTheRightBoxAreLetGo() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = NumbersTable.Start(f);
        var (panel, _, finished) = Panel(table, 4);
        var wrong = panel._candleBoxes.First(static b => !b.IsRight);
        var start = Time.FrameCount;
        table.Tap(wrong.Object);
        Assert.True(wrong.IsShaking);
        // One second is enough for the shake to end, and the box must come to rest upright before
        // it is tapped again.
        table.Step(NumbersTable.Second);
        Assert.False(wrong.IsShaking);
        Assert.Equal(0, wrong.Transform.LocalRotation);
        table.Tap(wrong.Object);
        Assert.True(wrong.IsShaking);
        // Either clip may answer a wrong tap, so the two are counted together: two taps, two
        // answers.
        Assert.Equal(2, NumbersTable.Said(start).Count(static s => s is NumbersSoundTable.Ouch or NumbersSoundTable.TryAgain));
        table.Tap(panel.RightBox!.Object);
        // These two taps come after the choice is made. The extra frames after the end would bring
        // out a second report, and the single BoxTap shows that neither tap was taken as a choice.
        table.Tap(panel.RightBox.Object);
        table.Tap(wrong.Object);
        table.StepUntil(() => finished.Count == 1, "the decorations counted");
        table.Step(5 * NumbersTable.Second);
        Assert.Single(finished);
        Assert.Equal(1, NumbersTable.Said(start).Count(static s => s == NumbersSoundTable.BoxTap));
    });

    [Fact]
    public void TheRightBoxTappedBeforeTheQuestionSilencesItsQuestion() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = NumbersTable.Start(f);
        var (panel, _, finished) = Panel(table, 3);
        var start = Time.FrameCount;
        // Proves that the tap comes before the question; otherwise its absence afterwards would
        // say nothing about silencing.
        Assert.DoesNotContain(NumbersSoundTable.Find, NumbersTable.Said());
        table.Tap(panel.RightBox!.Object);
        table.StepUntil(() => finished.Count == 1, "the decorations counted");
        Assert.DoesNotContain(NumbersSoundTable.Find, NumbersTable.Said(start));
    });

    private static (NumberSpawner Carrier, List<int> Finished) Carrier(NumbersTable table, int digit)
    {
        var finished = new List<int>();
        var carrier = DigitTemplates.Carrier().Instantiate(Gameplay()).GetComponent<NumberSpawner>()!;
        carrier.Initialization(() => finished.Add(digit), DigitTemplates.Digit(digit));
        // Slots do not take the finger from the start, so tests get the digit only once its first
        // slot is armed.
        table.StepUntil(() => carrier.CurrentNumber!.PointsList[0].IsArmed, "the digit in");
        return (carrier, finished);
    }

    private static (CandlePanelController Panel, Digit Digit, List<int> Finished) Panel(NumbersTable table, int number)
    {
        var finished = new List<int>();
        var digit = DigitTemplates.Digit(number).Instantiate(Gameplay()).GetComponent<Digit>()!;
        // No tracing has run here, so the digit is put on the left by hand, the side to which a
        // finished lollipop moves.
        digit.Transform.LocalPosition = new Vec3(-12, 0, 0);
        var panel = BoxTemplates.Panel().Instantiate(Gameplay()).GetComponent<CandlePanelController>()!;
        panel.Initialization(number, () => finished.Add(number), digit);
        // The pattern is false for null as well, so this waits both for the tween to exist and for
        // it to stop.
        table.StepUntil(() => panel.GetComponentInChildren<Pello.Engine.Ui.PositionTween>() is { IsPlaying: false }, "the panel in");
        ArtSystem.Of().CompletePending();
        return (panel, digit, finished);
    }

    /// <summary>The gameplay half, shown, as a tapped tile shows it.</summary>
    private static SceneObject Gameplay()
    {
        var half = NumbersBot.Round.Object;
        // The half must be active before parts are placed under it, since children of an inactive
        // object are not active in the scene.
        half.SetActive(true);
        return half;
    }

    /// <summary>
    /// Counts the brush drops under the digit, so that painting with and without a new drop can be
    /// told apart.
    /// </summary>
    private static int Drops(Digit number) => number.Object.GetComponentsInChildren<DrawingBrsush>().Count;
}
