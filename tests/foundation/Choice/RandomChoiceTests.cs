/*
 * Checks small helpers that share no state: weighted picks, the shuffled RandomList, the typed
 * BufferManager store, the component that reports outdated objects, and delayed destruction.
 * Random results are tested by range or by sorted content, since the order of a shuffle can't be
 * predicted. Deal and Sorted serve the list test, which relies on the list's index carrying over
 * from one deal to the next.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class RandomChoiceTests
{
    [Fact]
    public void PicksFollowTheWeightsAndNeverPassTheLastIndex() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var counts = new int[2];
        for (var i = 0; i < 4000; i++)
        {
            counts[WeightedRandom.RandomW([1, 1])]++;
        }
        // Equal weights should give about 2000 picks each. The standard deviation is about 32, so
        // a margin of 200 makes a chance failure very unlikely.
        Assert.InRange(counts[0], 1800, 2200);
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(1, WeightedRandom.RandomW([0, 1]));
        }
        // The array holds running totals, and a draw equal to a total takes that entry. Thus 0
        // gives index 0, and 0.3, above 0.25 but not above 0.5, gives index 1.
        Assert.Equal(0, WeightedRandom.binary_search(0, [0, 1]));
        Assert.Equal(1, WeightedRandom.binary_search(0.3f, [0.25f, 0.5f, 0.75f, 1]));
        Assert.Equal(2, WeightedRandom.binary_search(0.6f, [0.25f, 0.5f, 0.75f, 1]));
        // Rounding can leave the last share just under 1; a draw above it takes the last entry.
        Assert.Equal(2, WeightedRandom.binary_search(1, [0.3f, 0.6f, 0.9999999f]));
        // With no entries, or with weights that are all zero, the answer is -1, so a caller must
        // check before indexing.
        Assert.Equal((-1, 0, -1), (WeightedRandom.PrecalculatedRandomW([]), WeightedRandom.PrecalculatedRandomW([1]), WeightedRandom.RandomW([0, 0])));
    });

    [Fact]
    public void AListDealsEachItemOncePerPassInOneOrderUntilItsCountMovesByTwo() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var list = new RandomList<string>(["a", "b", "c"]);
        var first = Deal(list, 3);
        Assert.Equal(["a", "b", "c"], Sorted(first));
        // Get moves the index on before reading, so a pass over three items deals entries 1, 2, 0
        // and the first entry comes last. This is why the appended "d" below is dealt third, just
        // before that entry.
        Assert.Equal(list[0], first[2]);
        Assert.Equal(first, Deal(list, 3));

        // One more item is dealt in the same order, without a shuffle.
        list.Add("d");
        Assert.Equal([first[0], first[1], "d", first[2]], Deal(list, 4));
        list.Add("e");
        list.Add("f");
        list.Get();
        Assert.Equal(1, list.index);
        Assert.Equal(["a", "b", "c", "d", "e", "f"], Sorted(Deal(list, 6)));
        Deal(list, 2);
        list.ForceShuffle();
        list.Get();
        // Without a restart the index would be 4: it was 1, six deals brought it round to 1, and
        // two more to 3. Reading 1 shows that ForceShuffle begins a new pass.
        Assert.Equal(1, list.index);
        Assert.Null(new RandomList<string>(0).Get());
    });

    [Fact]
    public void TheBufferAnswersOnlyValuesOfTheAskedType() => Isolated.Run(static () =>
    {
        BufferManager.SetVar("level", 3);
        // A value of another type reads as the default, here null, with no conversion and no
        // exception. A missing key gives the fallback passed in.
        Assert.Equal((null, 3, "none"), (BufferManager.GetVar<string>("level"), BufferManager.GetVar<int>("level"), BufferManager.GetVar("missing", "none")));
        BufferManager.SetVar("level", "four");
        Assert.Equal("four", BufferManager.GetVar<string>("level"));
        BufferManager.RemoveVar("level");
        // Removing a key that is already gone is harmless.
        BufferManager.RemoveVar("level");
        Assert.Equal(7, BufferManager.GetVar("level", 7));
        BufferManager.SetVar("again", true);
        Assert.True(BufferManager.GetVar<bool>("again"));
    });

    [Fact]
    public void AnOutdatedObjectSaysSoAtEachLoadAndHides() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        Scene.Register("Old", static scene => scene.Add(new SceneObject("Lamp") { Components = { new ObsoletedPrefabComponent { comment = "use Light" } } }));
        Scene.Load("Old");
        f.Step();
        Assert.False(Scene.Active.Roots[0].ActiveSelf);
        Scene.Load("Old");
        f.Step(2);
        Assert.Equal(2, f.Logged.FindAll(static e => e.Message == "Game object Lamp on scene Old are obsoleted: use Light").Count);
        // The report comes once per load, not once per frame: two loads and three steps leave two
        // entries.
        Assert.Equal(2, f.Logged.Count);
    });

    [Fact]
    public void ADelayedDestructionTakesItsSecondsOfGameTime() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var timed = new DestroyWithDelay { seconds = 0.5 };
        var obj = f.LoadScene("S", _ => { }).Add(new SceneObject("Smoke") { Components = { timed } });
        f.Step(40);
        // The countdown starts with this call, not when the object is added: at 60 steps a second,
        // the 40 steps before it already outlast half a second.
        timed.OnStart();
        f.Step(29);
        Assert.True(obj.IsAlive());
        // Together with the 29 above this makes 31 steps, one more than the 30 that half a second
        // takes.
        f.Step(2);
        Assert.False(obj.IsAlive());
    });

    /// <summary>
    /// Get returns null on an empty list, so the list passed here must hold items.
    /// </summary>
    private static List<string> Deal(RandomList<string> list, int count)
    {
        var dealt = new List<string>();
        for (var i = 0; i < count; i++)
        {
            dealt.Add(list.Get()!);
        }
        return dealt;
    }

    private static List<string> Sorted(List<string> items)
    {
        // Sorting a copy keeps the dealt order intact for the later comparisons with first.
        var copy = new List<string>(items);
        copy.Sort(System.StringComparer.Ordinal);
        return copy;
    }
}
