using System;
using System.IO;
using Pello.Engine;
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
