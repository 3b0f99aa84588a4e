/*
 * Plays countings in the real scene, stepping frames and tapping berries as a child would, then
 * reads the mechanic's own state and the clips played since a noted frame. One test runs a number
 * through all its repeats to the tracing; the other follows a single tapped berry and the groups
 * thrown around it. Both choose their berry through the Berry helper, which looks at the scene
 * afresh on each call.
 */
using System.Collections.Generic;
using System.Linq;
using Minigames.Numerals.Scripts.FruitMechanic;
using Pello.Engine;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>The round's rules in the real scene: counting, tracing, the boxes, the end of a number, restarts.</summary>
public sealed class NumbersRulesTests
{
    /// <summary>Number, language, and what each counting's end says, as the game's lines.</summary>
    public static TheoryData<int, string, string> Countings => new()
    {
        { 2, "English", "these 2 berrys" },
        { 2, "Russian", "this dve yagodi" },
        { 4, "English", "these 4 berrys" },
        { 5, "Russian", "this 5 berrys" },
    };

    [Theory]
    [MemberData(nameof(Countings))]
    public void ACountingFillsItsSlotsNamesTheCountAndRunsThreeTimesForSmallNumbersTwiceForFourOnceFromFive(int number, string language, string said) =>
        Isolated.Run(static c =>
        {
            using var f = new EngineFixture(language: c.language);
            var table = NumbersTable.Start(f, c.language);
            table.Play(c.number);
            var counting = NumbersTable.Round.Counting!;
            // The expected repeats come from the game's own rule, so a change to RepeatsFor
            // carries through to this test.
            var repeats = FruitCountMechanic.RepeatsFor(c.number);
            Assert.Equal(repeats, counting.RepeatsLeft);
            var spoken = new List<string>();
            for (var count = 0; count < repeats; count++)
            {
                // Marks where this count begins, so that the sounds of earlier counts are left out
                // below.
                var start = Time.FrameCount;
                // Waiting for IsFinish to be false again matters from the second count on:
                // otherwise the tapping loop would end at once on the previous count's full shelf.
                table.StepUntil(() => !counting.IsFinish && counting.BerriesInPlay > 0, "a group thrown");
                table.StepUntil(() =>
                {
                    if (counting.IsFinish)
                    {
                        return true;
                    }
                    if (Berry() is { } berry)
                    {
                        table.Tap(berry.Object);
                    }
                    return false;
                }, "the shelf full");
                // With 3 repeats the first count waits for RepeatsLeft to fall below 3, the second
                // below 2. The last may instead end with the counting hidden, hence the second
                // condition.
                table.StepUntil(() => counting.RepeatsLeft < repeats - count || !counting.Object.ActiveInHierarchy, "the count named");
                // Every berry of the count lands in the pan on its arc there.
                Assert.Equal(c.number, NumbersTable.Said(start).Count(static s => s == NumbersSoundTable.PanTap));
                // Effects that can sound among the words are dropped, and the last three clips
                // left make the phrase: "these", "2" and "berrys" give "these 2 berrys".
                spoken.Add(string.Join(' ', NumbersTable.Said(start).Where(static s => s is not (NumbersSoundTable.BoilingSirop or NumbersSoundTable.Fly or NumbersSoundTable.PanTap)).TakeLast(3)));
            }
            table.StepUntil(() => NumbersTable.Round.Carrier is not null, "the tracing");
            Assert.All(spoken, s => Assert.Equal(c.said, s));
            Assert.False(counting.Object.ActiveInHierarchy);
            // The whole counting is worth one point, however many repeats it had.
            Assert.Equal(1, table.Controller._objects!.Objects[c.number - 1].CurrentScore);
        }, (number, language, said));

    [Fact]
    public void ABerryCountsOnceMissedOnesLeavePlayAndAGroupUsedUpWithSlotsFreeBringsTheNextFromAlongTheBottom() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = NumbersTable.Start(f);
        table.Play(6);
        var counting = NumbersTable.Round.Counting!;
        var spawner = counting._spawner!;
        table.StepUntil(() => counting.BerriesInPlay == 3, "a group thrown");
        var view = Camera.Main!.ViewRect;
        // The five places divide the view's width into quarters: a view from -8 to 8 would give
        // -8, -4, 0, 4 and 8.
        Assert.Equal(
            [view.XMin, view.XMin + (view.Width / 4), view.Center.X, view.XMax - (view.Width / 4), view.XMax],
            spawner.SpawnPlaces.Select(static p => p.PlacePosition.X).OrderBy(static x => x).ToList(),
            new Near());
        Assert.All(spawner.SpawnPlaces, p => Assert.Equal(view.YMin, p.PlacePosition.Y, 6));
        table.StepUntil(() => Berry() is not null, "a berry in view");
        var berry = Berry()!;
        table.Tap(berry.Object);
        // The second tap on the same berry must not take another slot, so 5 of the 6 stay free.
        table.Tap(berry.Object);
        Assert.Equal(5, counting._currentTargetTransform.Count);
        // Fruits keeps berries that have left play, so 3 thrown and 3 new make 6, while
        // BerriesInPlay is back at 3.
        table.StepUntil(() => spawner.Fruits.Count == 6, "the next group, once the missed berries are gone", 20 * NumbersTable.Second);
        Assert.Equal(3, counting.BerriesInPlay);
        Assert.Equal(5, counting._currentTargetTransform.Count);
    });

    private sealed class Near : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => System.Math.Abs(x - y) < 1e-6;

        /// <summary>
        /// Numbers that are nearly equal would hash differently, so one hash for all keeps equal
        /// items in step with Equals.
        /// </summary>
        public int GetHashCode(double obj) => 0;
    }

    /// <summary>
    /// The highest unchosen berry above y -8, or null when there is none, which callers use to wait
    /// for one.
    /// </summary>
    private static FruitBehaviour? Berry() =>
        SceneObject.FindAll<FruitBehaviour>().Where(static b => !b.IsChoosen && b.Transform.Position.Y > -8).OrderByDescending(static b => b.Transform.Position.Y).FirstOrDefault();
}
