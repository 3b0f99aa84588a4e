/*
 * Turns the command-line arguments into one options record, or stops at the first argument it
 * cannot use. TryParse makes a Reader for the one call, and the Reader walks the list by an index,
 * splitting each argument into a name and an optional inline value and picking a handler by the
 * name. The handlers share the index, the name and the inline value, and a handler that takes its
 * value from the next argument moves the index past it. Each handler returns null on success or an
 * error sentence, which ends the walk.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Pello.Desktop.Rendering;
using Pello.Engine;

namespace Pello.Desktop;

/// <summary>
/// Reads the command line into <see cref="LaunchOptions"/>. A value follows its option as the next argument or
/// after '='; a later option overrides an earlier one. Anything unusable gives one plain sentence as the error.
/// </summary>
public static class LaunchOptionsParser
{
    /// <summary>Smallest and largest window side that --size accepts.</summary>
    public const int MinWindowSide = 160;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// This text is written by hand, not built from the switch in ReadOne, so an option added there
    /// has to be added here too.
    /// </summary>
    public const string Usage = """
        Usage: pello [options]

        Options:
          --data-dir DIR          where progress and settings are kept (default: the user's data folder)
          --game ID               after starting, open this game as its tile in the menu would
          --device desktop|phone  what the app takes the machine for (default: desktop)
          --size WxH              window size in pixels, such as 1366x768
          --fullscreen            fill the whole display
          --renderer gl|software  draw through the graphics driver, or on the CPU only what changes
                                  (default: software when the driver itself draws on the CPU)
          --seed N                seed of the app's random source, to repeat a run
          --trace-start           log the start's milestones in milliseconds after launch
          --help                  show this text
        """;

    /// <summary>Parses <paramref name="args"/>; false with <paramref name="error"/> set when something is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        var reader = new Reader(args);
        // Null from the reader becomes the empty string, and an empty error is what counts as
        // success, so a handler must never return an empty error text.
        error = reader.ReadAll() ?? string.Empty;
        // Set on failure too: it then holds whatever the arguments before the bad one had set.
        options = reader.Options;
        return error.Length == 0;
    }

    /// <summary>Walks the arguments once; each step gives an error text or none.</summary>
    private sealed class Reader(IReadOnlyList<string> args)
    {
        /// <summary>
        /// Position of the argument being read; Value also advances it, so the loop in ReadAll does
        /// not read a value as an option.
        /// </summary>
        private int _index;
        private string _name = string.Empty;
        /// <summary>
        /// Null when the argument had no '='; empty for "--size=", which still counts as a value
        /// given.
        /// </summary>
        private string? _inlineValue;

        /// <summary>
        /// Starts from the record's defaults and is replaced by a changed copy for each accepted
        /// option, so a repeated option keeps its last value.
        /// </summary>
        public LaunchOptions Options { get; private set; } = new();

        public string? ReadAll()
        {
            for (_index = 0; _index < args.Count; _index++)
            {
                if (ReadOne() is { } error)
                {
                    return error;
                }
            }
            return null;
        }

        private string? ReadOne()
        {
            var arg = args[_index];
            // Only arguments with two dashes are split, and at the first '=', so "--data-dir=a=b"
            // gives the value "a=b".
            var eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
            (_name, _inlineValue) = eq < 0 ? (arg, null) : (arg[..eq], arg[(eq + 1)..]);
            // Names match exactly, case included. The arm for a leading dash must stay below the
            // named options, or it would catch them all.
            return _name switch
            {
                "--help" or "-h" => Flag(static o => o with { ShowHelp = true }),
                "--fullscreen" => Flag(static o => o with { Fullscreen = true }),
                "--trace-start" => Flag(static o => o with { TraceStart = true }),
                "--data-dir" => Text("a folder", static (o, v) => o with { DataDir = v }),
                "--game" => Text("the id of a game", static (o, v) => o with { Game = v }),
                "--device" => Device(),
                "--renderer" => Renderer(),
                "--size" => Size(),
                "--seed" => Seed(),
                _ when _name.StartsWith('-') => $"unknown option '{_name}'",
                _ => $"unexpected argument '{_name}'",
            };
        }

        /// <summary>The option's value, inline or the next argument unless that is another option.</summary>
        private string? Value()
        {
            if (_inlineValue is not null)
            {
                return _inlineValue;
            }
            // Only a double dash marks another option, so "--seed -5" reads -5 as the value. A
            // value that itself begins with "--" has to be given after '='.
            if (_index + 1 < args.Count && !args[_index + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return args[++_index];
            }
            return null;
        }

        /// <summary>
        /// The next argument is left alone, so a word after a flag is read by itself and reported
        /// as unexpected.
        /// </summary>
        private string? Flag(Func<LaunchOptions, LaunchOptions> set)
        {
            if (_inlineValue is not null)
            {
                return $"{_name} takes no value";
            }
            Options = set(Options);
            return null;
        }

        private string? Text(string what, Func<LaunchOptions, string, LaunchOptions> set)
        {
            var value = Value();
            // Blank text is refused as well as a missing value, so "--game=" is an error.
            if (string.IsNullOrWhiteSpace(value))
            {
                return $"{_name} needs {what}";
            }
            Options = set(Options, value);
            return null;
        }

        private string? Device()
        {
            var value = Value();
            DeviceKind? kind = value switch
            {
                "desktop" => DeviceKind.Desktop,
                "phone" => DeviceKind.Phone,
                _ => null,
            };
            if (kind is null)
            {
                return value is null ? "--device needs desktop or phone" : $"--device is desktop or phone, not '{value}'";
            }
            Options = Options with { Device = kind.Value };
            return null;
        }

        private string? Renderer()
        {
            var value = Value();
            RendererKind? kind = value switch
            {
                "gl" => RendererKind.Gl,
                "software" => RendererKind.Software,
                _ => null,
            };
            if (kind is null)
            {
                return value is null ? "--renderer needs gl or software" : $"--renderer is gl or software, not '{value}'";
            }
            Options = Options with { Renderer = kind.Value };
            return null;
        }

        private string? Size()
        {
            var value = Value();
            if (value is null)
            {
                return "--size needs a width and height such as 1366x768";
            }
            var parts = value.Split('x', 'X');
            // "800x600x2" has three parts and fails here, as does "x768", whose first part is
            // empty.
            if (parts.Length != 2 || !TryReadSide(parts[0], out var width) || !TryReadSide(parts[1], out var height))
            {
                return $"--size is a width and height such as 1366x768, not '{value}'";
            }
            // Both bounds are allowed: 160x160 passes and 159x768 does not.
            if (!InRange(width) || !InRange(height))
            {
                return $"--size {value} is out of range: each side is {MinWindowSide} to {MaxWindowSide} pixels";
            }
            Options = Options with { Size = new WindowSize(width, height) };
            return null;
        }

        private string? Seed()
        {
            var value = Value();
            // A leading sign is accepted, spaces and separators are not. A missing value or a
            // number beyond int, such as 2147483648, also fails to parse.
            if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            {
                return value is null ? "--seed needs a whole number" : $"--seed is a whole number, not '{value}'";
            }
            Options = Options with { Seed = seed };
            return null;
        }

        /// <summary>
        /// Digits only, so a sign or a space fails, and so does a number too large for int; such a
        /// side is reported as malformed, not as out of range.
        /// </summary>
        private static bool TryReadSide(string text, out int side) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side);

        private static bool InRange(int side) => side is >= MinWindowSide and <= MaxWindowSide;
    }
}
