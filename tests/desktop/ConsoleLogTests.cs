using System;
using System.IO;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Pello.Desktop.Tests;

public sealed class ConsoleLogTests
{
    [Fact]
    public void InformationGoesToOutputAndWarningsAndErrorsToErrorOneLineEach()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        using (ConsoleLog.Attach(output, error))
        {
            Log.Info("hello");
            Log.Warning("two\nlines");
            Log.Error("bad");
            Log.Exception(Thrown());
        }
        Log.Info("after");
        Assert.Equal(["[info] hello"], Lines(output));
        var lines = Lines(error);
        Assert.Equal(3, lines.Length);
        Assert.Equal("[warning] two | lines", lines[0]);
        Assert.Equal("[error] bad", lines[1]);
        Assert.StartsWith("[exception] InvalidOperationException: broken (at ", lines[2]);
        Assert.Contains(nameof(Thrown), lines[2]);
    }

    /// <summary>A plain line logged every frame, as a scene may, makes no garbage on the way to the console.</summary>
    [Fact]
    public void APlainLineLoggedAgainAllocatesNothing() => Isolated.Run(static () =>
    {
        using var output = new StreamWriter(Stream.Null);
        using (ConsoleLog.Attach(output, TextWriter.Null))
        {
            const string line = "Active multiplier is 2";
            // Warm past the first tier of compiled code, which keeps on the heap what the optimised code keeps on the stack.
            for (var i = 0; i < 200; i++)
            {
                Log.Info(line);
            }
            Assert.Equal(0, SteadyAllocation.LeastPerWindow(static () => Log.Info(line), framesPerWindow: 60));
        }
    });

    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
