using System;
using System.IO;
using System.Threading;
using Pello.Engine;

namespace Pello.Desktop;

/// <summary>
/// Writes every log line to the console, one line each with its level: information to standard output,
/// warnings and errors to standard error. An exception's line ends with the place it was thrown from.
/// </summary>
public sealed class ConsoleLog : IDisposable
{
    private readonly TextWriter _out;
    private readonly TextWriter _error;
    private readonly Lock _gate = new();
    private char[] _line = new char[256];

    private ConsoleLog(TextWriter output, TextWriter error)
    {
        _out = output;
        _error = error;
        Log.MessageLogged += Write;
    }

    /// <summary>Starts writing the log to the given writers (the console's by default) until disposed.</summary>
    public static ConsoleLog Attach(TextWriter? output = null, TextWriter? error = null) =>
        new(output ?? Console.Out, error ?? Console.Error);

    /// <summary>The console line for one log entry.</summary>
    public static string Format(in LogEntry entry)
    {
        var text = OneLine(entry.Message);
        if (entry.Level == LogLevel.Exception && ThrowSite(entry.StackTrace) is { Length: > 0 } site)
        {
            text = $"{text} ({site})";
        }
        return $"[{LevelName(entry.Level)}] {text}";
    }

    public void Dispose() => Log.MessageLogged -= Write;

    private void Write(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? _out : _error;
        if (entry.Level == LogLevel.Exception || entry.Message.Contains('\n'))
        {
            writer.WriteLine(Format(entry));
            return;
        }
        // A plain line is put together in a buffer kept for it and written in one call, as whole as before: a line
        // that a scene logs every frame makes no garbage.
        var level = LevelName(entry.Level);
        lock (_gate)
        {
            var length = level.Length + 3 + entry.Message.Length;
            if (_line.Length < length)
            {
                _line = new char[Math.Max(length, 2 * _line.Length)];
            }
            var line = _line.AsSpan(0, length);
            line[0] = '[';
            level.CopyTo(line[1..]);
            "] ".CopyTo(line[(1 + level.Length)..]);
            entry.Message.CopyTo(line[(3 + level.Length)..]);
            writer.WriteLine(line);
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "exception",
    };

    /// <summary>Folds a message's line breaks, so every entry stays one line a reader or a script can take apart.</summary>
    private static string OneLine(string message) =>
        message.Contains('\n') ? message.ReplaceLineEndings(" | ") : message;

    /// <summary>The first frame of a stack trace, trimmed: "at Type.Method(...) in File:line".</summary>
    private static string ThrowSite(string stackTrace)
    {
        var end = stackTrace.IndexOf('\n');
        return (end < 0 ? stackTrace : stackTrace[..end]).Trim();
    }
}
