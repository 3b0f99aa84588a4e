using System;
using System.IO;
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

    private void Write(LogEntry entry) => (entry.Level == LogLevel.Info ? _out : _error).WriteLine(Format(entry));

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
