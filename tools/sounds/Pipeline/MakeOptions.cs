/*
 * Turns the command line into one immutable record of options. Parsing starts from the defaults
 * and goes through the arguments from left to right, replacing one property at a time, so the last
 * use of a repeated option wins.
 */
using System;
using System.Globalization;

namespace Pello.Sounds;

/// <summary>What one run of the tool is asked to do.</summary>
public sealed record MakeOptions(string Root, bool Force, bool Check, int Jobs, string? Spectrograms)
{
    public const string Usage = """
        make [--force] [--check] [--jobs N] [--spectrograms DIR] [--root DIR]
          Makes every sound whose source line or settings changed since it was made, removes sounds no source
          makes any more, checks every clip and prints a table of them.
          --force          make every sound again
          --check          make nothing; fail when a clip is missing, out of date, left over or fails a check
          --jobs N         sounds made at once (default: one a processor)
          --spectrograms   write a spectrogram PNG of every clip into DIR, for looking at
          --root           the repository (default: the current folder)
        """;

    /// <summary>Reads the command line; fails with a message for anything it does not know.</summary>
    public static MakeOptions Parse(string[] arguments)
    {
        // Defaults: the current folder, nothing forced, a normal run, one job a processor and no
        // spectrograms.
        var options = new MakeOptions(Environment.CurrentDirectory, false, false, Environment.ProcessorCount, null);
        for (var i = 0; i < arguments.Length; i++)
        {
            // Options with a value move the index themselves: for "--jobs 4" it ends on the "4",
            // and the loop then steps past it. A job count below 1 is raised to 1.
            options = arguments[i] switch
            {
                "--force" => options with { Force = true },
                "--check" => options with { Check = true },
                "--jobs" => options with { Jobs = Math.Max(1, int.Parse(Value(arguments, ref i), CultureInfo.InvariantCulture)) },
                "--spectrograms" => options with { Spectrograms = Value(arguments, ref i) },
                "--root" => options with { Root = Value(arguments, ref i) },
                var other => throw new ArgumentException($"unknown argument \"{other}\"."),
            };
        }
        return options;
    }

    /// <summary>
    /// Takes the next argument as it stands, even one that starts with "--". When there is none,
    /// the index has already moved, so the option to name is one back.
    /// </summary>
    private static string Value(string[] arguments, ref int i) =>
        ++i < arguments.Length ? arguments[i] : throw new ArgumentException($"{arguments[i - 1]} needs a value.");
}
