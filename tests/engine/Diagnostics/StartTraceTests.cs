/*
 * Checks that start marks log nothing until the trace is started, listening to the log's messages
 * to see what each call writes.
 */
using System.Collections.Generic;
using System.Diagnostics;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class StartTraceTests
{
    [Fact]
    public void MarksAreSilentUntilTheTraceStartsThenOneLineEachWithTheMilestone() => Isolated.Run(static () =>
    {
        var lines = new List<string>();
        void Take(LogEntry entry) => lines.Add(entry.Message);
        Log.MessageLogged += Take;
        try
        {
            // This mark must come before Start, as it is the one expected to leave no line.
            StartTrace.Mark("before the start");
            Assert.Empty(lines);
            StartTrace.Start(Stopwatch.GetTimestamp());
            StartTrace.Mark("window made");
        }
        finally
        {
            // The handler is taken off even when an assertion throws, so it does not go on
            // collecting messages.
            Log.MessageLogged -= Take;
        }
        var line = Assert.Single(lines);
        Assert.Matches(@"^start ► +\d+\.\d ms window made \(frame 0\)$", line);
    });
}
