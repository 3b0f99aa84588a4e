/*
 * Checks the bounded history, its command variant and the counter trigger that works over a time
 * window. The histories are driven by pushes and pops alone, so capacity and order are read from
 * what comes back. Two small doubles record effects: one counts runs, the other keeps a running
 * total that the trigger adds to and resets.
 */
using Project.Collections;
using Project.Commands;
using Xunit;

namespace Project.Tests.Events;

[Collection(SharedStatics.Name)]
public sealed class HistoryTests
{
    [Theory]
    [InlineData(3, "abc", "cb--")]
    [InlineData(4, "ab", "ba--")]
    [InlineData(1, "ab", "--")]
    [InlineData(2, "abc", "c--")]
    public void PopsTheNewestItemsUpToSizeLessOne(int size, string pushes, string pops)
    {
        // The second argument is what Pop gives once nothing is left. Size 3 keeps two items:
        // after a, b, c the pops give c, b, then the fallback twice.
        var history = new History<string?>(size, "-");
        foreach (var c in pushes)
        {
            history.Push(c.ToString());
            // A null push takes no slot; if it did, the first pop would not give the last letter.
            history.Push(null);
        }
        var popped = "";
        foreach (var _ in pops)
        {
            popped += history.Pop();
        }
        Assert.Equal(pops, popped);
    }

    [Fact]
    public void LastLeavesTheItemAndClearEmpties()
    {
        var history = new CommandHistory(3);
        var command = new Counting();
        Assert.Null(history.Last());
        history.Push(command);
        Assert.Same(command, history.Last());
        Assert.Same(command, history.Last());
        history.Clear();
        Assert.Null(history.Pop());

        Command.Execute(command);
        Command.Execute(null);
        Assert.Equal(1, command.Runs);
    }

    [Fact]
    public void ATimeWindowTriggerCountsOnlyTheAmountsInsideTheWindow()
    {
        var counter = new Total();
        var trigger = new CountEventInTimeTrigger(counter, 2);
        var reported = new int[3];
        float[] times = [0.5f, 1.0f, 4.0f];
        for (var i = 0; i < times.Length; i++)
        {
            trigger.ExecuteEventTrigger(7, times[i], 1);
            reported[i] = counter.Value;
        }
        // At 4.0 the amounts from 0.5 and 1.0 are older than 2, so the total falls from 2 back to
        // 1.
        Assert.Equal([1, 2, 1], reported);

        trigger.Reset();
        Assert.Equal(0, counter.Value);
        trigger.ExecuteEventTrigger(0, 5.0f, 3);
        Assert.Equal(3, counter.Value);
    }

    private sealed class Counting : ScriptableCommand
    {
        public int Runs { get; private set; }

        public override void Execute() => Runs++;
    }

    private sealed class Total : ICounter
    {
        public int Value { get; private set; }

        public void Update(int amount) => Value += amount;

        public void Reset() => Value = 0;
    }
}
