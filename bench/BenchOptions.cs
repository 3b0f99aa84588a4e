using System;
using System.Globalization;

namespace Pello.Bench;

/// <summary>The bench's command line; a measured process gets the kind of its run as well.</summary>
internal sealed record BenchOptions
{
    public int Frames { get; init; } = 600;

    public int Changes { get; init; } = 100;

    /// <summary>Launches of the bare loop and of the app, taken in turn, whose medians the start is judged by.</summary>
    public int Launches { get; init; } = 5;

    public string[]? Only { get; init; }

    public string? Logs { get; init; }

    public string? Child { get; init; }

    /// <summary>A measured app's data folder, kept as it is after the run; none gives the run a fresh one of its own.</summary>
    public string? DataDir { get; init; }

    /// <summary>Each measured run writes the types its frames allocate most to its log.</summary>
    public bool Allocations { get; init; }

    /// <summary>Each measured run writes what its frames over the update goal spent their time on to its log.</summary>
    public bool SlowFrames { get; init; }

    /// <summary>Each measured run writes where its resident memory lies to its log, where the memory is read.</summary>
    public bool MemoryMap { get; init; }

    /// <summary>The options in <paramref name="args"/>; none when they are not understood.</summary>
    public static BenchOptions? Parse(string[] args)
    {
        var options = new BenchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == AllocationsWord)
            {
                options = options with { Allocations = true };
                continue;
            }
            if (args[i] == SlowFramesWord)
            {
                options = options with { SlowFrames = true };
                continue;
            }
            if (args[i] == MemoryMapWord)
            {
                options = options with { MemoryMap = true };
                continue;
            }
            var value = i + 1 < args.Length ? args[i + 1] : null;
            BenchOptions? next = (args[i], value) switch
            {
                ("--frames", { } v) when Count(v) is > 0 and var n => options with { Frames = n },
                ("--changes", { } v) when Count(v) is >= 0 and var n => options with { Changes = n },
                ("--launches", { } v) when Count(v) is > 0 and var n => options with { Launches = n },
                ("--only" or "--game", { } v) => options with { Only = v.Split(',', StringSplitOptions.RemoveEmptyEntries) },
                ("--logs", { } v) => options with { Logs = v },
                ("--child", { } v) => options with { Child = v },
                ("--data-dir", { } v) => options with { DataDir = v },
                _ => null,
            };
            if (next is null)
            {
                return null;
            }
            options = next;
            i++;
        }
        return options;
    }

    public const string AllocationsWord = "--allocations";

    public const string SlowFramesWord = "--slow-frames";

    public const string MemoryMapWord = "--memory-map";

    private static int Count(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
}
