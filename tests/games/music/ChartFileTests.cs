using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Pello.Engine;
using Xunit;

namespace Games.PelloMusic.Tests;

/// <summary>The note chart's text and file: what a line gives, the file written and read back on any device, and the bad files that must not break a round.</summary>
public sealed class ChartFileTests
{
    /// <summary>A line and the entry it gives, "-" for a line skipped whole.</summary>
    [Theory]
    [InlineData("l 3 t 4.75", "3 4.75")]
    [InlineData("l3t4.75", "3 4.75")]
    [InlineData("l 2 t 12,5", "2 12.5")]
    [InlineData("l 1 t 1.0\r", "1 1")]
    [InlineData("  l 4 t 0.5  ", "4 0.5")]
    [InlineData("l 5 t 3", "-")]
    [InlineData("l 0 t 3", "-")]
    [InlineData("l x t 3", "-")]
    [InlineData("l 2 t", "-")]
    [InlineData("l 2", "-")]
    [InlineData("t 3.5", "-")]
    [InlineData("l 2 t NaN", "-")]
    [InlineData("l 2 t Infinity", "-")]
    [InlineData("l 2 t 1e40", "-")]
    [InlineData("l 1 t 1 l 2 t 2", "-")]
    [InlineData("l 2 t 1.2.3", "-")]
    public void ALineGivesOneWholeEntryOrNothing(string line, string entry)
    {
        var parsed = FileHandler.ParseLine(line);
        Assert.Equal(entry, parsed is { } e ? string.Create(CultureInfo.InvariantCulture, $"{e.Lane} {e.Time}") : "-");
    }

    [Fact]
    public void ABuiltInTextReadsItsLinesInOrderAndSkipsTheBadOnes()
    {
        var lanes = new List<int>();
        var times = new List<float>();
        FileHandler.CoppyDataFromStringToList("l 1 t 1.0\n\nl 9 t 2\nl 2 t 2.0", lanes, times);
        Assert.Equal([1, 2], lanes);
        Assert.Equal([1f, 2f], times);
    }

    /// <summary>A chart written on a device whose decimal separator is the comma reads back the same on one whose separator is the point.</summary>
    [Fact]
    public void AWrittenChartReadsBackTheSameWhateverTheNumberFormat()
    {
        using var f = Fixture();
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            FileHandler.WriteDataToFile(FileHandler.ChartFile, [2, 4, 1], [12.5f, 13.25f, 13.25f]);
            Assert.Equal("l 2 t 12.5\nl 4 t 13.25\nl 1 t 13.25\n", File.ReadAllText(FileHandler.GetPath() + FileHandler.ChartFile));
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            var lanes = new List<int>();
            var times = new List<float>();
            Assert.True(FileHandler.CoppyDataToList(FileHandler.ChartFile, lanes, times));
            Assert.Equal([2, 4, 1], lanes);
            Assert.Equal([12.5f, 13.25f, 13.25f], times);
            Assert.Equal(Runtime.Current.Device.Now.Date, File.GetLastWriteTime(FileHandler.GetPath() + FileHandler.ChartFile));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>A recording without a tap leaves the chart there was; a file of nothing but bad lines, or none at all, sends the game to its built-in chart.</summary>
    [Fact]
    public void AnEmptyRecordingOrABadFileLeavesTheBuiltInChart()
    {
        using var f = Fixture();
        var file = FileHandler.GetPath() + FileHandler.ChartFile;
        var lanes = new List<int>();
        var times = new List<float>();
        Assert.False(FileHandler.CoppyDataToList(FileHandler.ChartFile, lanes, times));
        Assert.Contains(f.Logged, e => e.Message == "File timing.txt don't exist");

        FileHandler.WriteDataToFile(FileHandler.ChartFile, [], []);
        Assert.False(File.Exists(file));

        FileHandler.WriteDataToFile(FileHandler.ChartFile, [3], [1.5f]);
        FileHandler.WriteDataToFile(FileHandler.ChartFile, [], []);
        Assert.Equal("l 3 t 1.5\n", File.ReadAllText(file));

        File.WriteAllText(file, "l 7 t 1\nl 2 t oops\nhalf l 2\n");
        Assert.False(FileHandler.CoppyDataToList(FileHandler.ChartFile, lanes, times));
        Assert.Empty(lanes);
        Assert.Empty(times);
    }

    /// <summary>A chart folder that cannot be made (a file stands in its place) is logged once and throws nothing.</summary>
    [Fact]
    public void AWriteThatFailsIsLoggedOnce()
    {
        using var f = Fixture();
        f.ErrorsExpected = true;
        File.WriteAllText(FileHandler.GetPath().TrimEnd('/'), "in the way");
        FileHandler.WriteDataToFile(FileHandler.ChartFile, [1], [1]);
        Assert.Single(f.Logged, e => e.Level == LogLevel.Error);
    }

    private static EngineFixture Fixture()
    {
        var f = new EngineFixture();
        var folders = new AppFolders(TempFolder.New("charts"), TempFolder.New("content"));
        folders.Prepare();
        f.Runtime.UseFolders(folders);
        return f;
    }
}
