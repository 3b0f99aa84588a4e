/*
 * Checks SafeEvent, an event that holds a handler once and drops one that throws, and
 * CatchedException, the wrapper whose text such failures are logged with. Handlers are added and
 * removed with the operators, then called by Invoke or InvokeAndClear. The tests count the calls
 * and the handlers left, and where a handler throws they mostly look for the log entry too.
 */
using System;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class SafeEventTests
{
    [Fact]
    public void AHandlerIsHeldOnceAndAThrowingOneIsCalledOnceThenRemoved() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var calls = 0;
        var throws = 0;
        Action count = () => calls++;
        Action bad = () =>
        {
            throws++;
            throw new InvalidOperationException("no");
        };
        SafeEvent<Action>? e = null;
        // Adding to a null event creates it, so fields need no initial value.
        e += count;
        e += count;
        e += bad;
        // Two, not three: the second += of the same delegate is ignored.
        Assert.Equal(2, e!.Count);
        e.Invoke();
        e.Invoke();
        Assert.Equal(2, calls);
        // The first Invoke removed the throwing handler, so the second one reached the counter
        // alone.
        Assert.Equal(1, throws);
        Assert.Contains(f.Logged, l => l.Message.Contains("SafeEvent InvalidOperationException - no"));
        e -= count;
        Assert.Equal(0, e!.Count);
    });

    [Fact]
    public void AFlagEventPassesItsValueAndDropsAThrowingHandler() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var seen = new System.Collections.Generic.List<bool>();
        var e = new SafeEvent<Action<bool>>();
        e += seen.Add;
        e += static _ => throw new InvalidOperationException("flag");
        e.Invoke(true);
        e.Invoke(false);
        Assert.Equal([true, false], seen);
        Assert.Equal(1, e.Count);
        Assert.Single(f.Logged, l => l.Message.Contains("SafeEvent InvalidOperationException - flag"));
    });

    [Fact]
    public void InvokeAndClearCallsEachOnceAndLeavesItEmpty()
    {
        var calls = 0;
        var e = new SafeEvent<Action<int>>();
        e += n => calls += n;
        e += n => calls += n * 10;
        e.InvokeAndClear(2);
        e.InvokeAndClear(2);
        // The first call adds 2 + 20 = 22. The second finds no handlers; had they stayed, the sum
        // would be 44.
        Assert.Equal(22, calls);
        Assert.Equal(0, e.Count);
        // The type argument must be a delegate, which is checked when the event is constructed.
        Assert.Throws<ArgumentException>(() => new SafeEvent<string>());
    }

    [Fact]
    public void ACaughtExceptionReadsPrefixTypeAndMessage()
    {
        var wrapped = new CatchedException("X", new InvalidOperationException("m"));
        Assert.Equal("X InvalidOperationException - m", wrapped.Message);
        // The inner exception was never thrown and so has no stack trace of its own, yet the
        // closing mark must still be there.
        Assert.EndsWith("\n^^^", wrapped.StackTrace);
    }

    [Fact]
    public void AHandlerThatUnsubscribesItselfAndThrowsLeavesTheOthersRunning() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var e = new SafeEvent<Action>();
        var later = 0;
        Action? quitter = null;
        quitter = () =>
        {
            // The operator changes the event in place, so its result can be discarded. The handler
            // is already gone when its exception is caught, and the removal that follows must not
            // take the next handler instead.
            _ = e - quitter;
            throw new InvalidOperationException("gone");
        };
        _ = e + quitter;
        _ = e + (() => later++);
        e.Invoke();
        Assert.Equal(1, later);
        Assert.Equal(1, e.Count);
    });
}
