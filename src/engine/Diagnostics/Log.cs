using System;
using System.Threading;

namespace Pello.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log as listeners receive it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace, int Frame);

/// <summary>
/// The log of the whole app. Every line goes to the listeners of <see cref="MessageLogged"/>; the host adds a
/// console writer, tests add a recorder. Lines may come from any thread.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised for every line, on the thread that wrote it. A throwing listener is removed.</summary>
    public static event Action<LogEntry>? MessageLogged;

    public static void Info(string message) => Write(LogLevel.Info, message, string.Empty);

    public static void Warning(string message) => Write(LogLevel.Warning, message, string.Empty);

    public static void Error(string message) => Write(LogLevel.Error, message, Environment.StackTrace);

    /// <summary>Logs an exception with its type, message and stack trace.</summary>
    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty);

    private static void Write(LogLevel level, string message, string stackTrace)
    {
        Action<LogEntry>? listeners;
        lock (Gate)
        {
            listeners = MessageLogged;
        }
        if (listeners is null)
        {
            return;
        }
        var entry = new LogEntry(level, message, stackTrace, Runtime.CurrentFrame);
        // Enumerated in place: a line logged every frame allocates nothing here.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(entry);
            }
            catch (Exception)
            {
                lock (Gate)
                {
                    MessageLogged -= listener;
                }
            }
        }
    }
}
