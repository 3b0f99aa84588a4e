using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text.Json;

namespace Pello.Bench;

/// <summary>
/// One measured run in a process of its own, started fresh so its launch and memory are its own: this same
/// program with the run's words, on the virtual display, with software rendering. Reads its report lines as they
/// come, timestamped from the launch, and keeps its whole output in a log file.
/// </summary>
internal sealed class MeasuredProcess
{
    private const int TimeLimitMilliseconds = 15 * 60 * 1000;

    private readonly List<string> _catalogue = [];

    private MeasuredProcess(string log) => LogFile = log;

    public string LogFile { get; }

    /// <summary>Seconds from the launch to the first picture presented.</summary>
    public double? FirstPictureSeconds { get; private set; }

    /// <summary>Seconds from the launch to the menu up and uncovered.</summary>
    public double? MenuSeconds { get; private set; }

    public RunFigures? Figures { get; private set; }

    public IReadOnlyList<string> Catalogue => _catalogue;

    public int ExitCode { get; private set; }

    /// <summary>Runs <paramref name="words"/> on <paramref name="display"/> and waits for the process to end.</summary>
    public static MeasuredProcess Run(VirtualDisplay display, string logFolder, params string[] words)
    {
        var name = Path.Combine(logFolder, string.Join('-', words).Replace('/', '_'));
        var log = name + ".log";
        // Launches repeat the same words: each keeps a log of its own.
        for (var again = 2; File.Exists(log); again++)
        {
            log = FormattableString.Invariant($"{name}-{again}.log");
        }
        var run = new MeasuredProcess(log);
        run.Start(display, words);
        return run;
    }

    private void Start(VirtualDisplay display, string[] words)
    {
        var start = Self();
        foreach (var word in words)
        {
            start.ArgumentList.Add(word);
        }
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["GALLIUM_DRIVER"] = "llvmpipe";
        using var writer = new StreamWriter(LogFile);
        using var process = new Process { StartInfo = start };
        var lines = new object();
        var launched = Stopwatch.GetTimestamp();
        void Take(string? line, bool error)
        {
            if (line is null)
            {
                return;
            }
            var at = Stopwatch.GetElapsedTime(launched).TotalSeconds;
            lock (lines)
            {
                writer.WriteLine(FormattableString.Invariant($"{at,8:0.000} {(error ? "! " : string.Empty)}{line}"));
                if (!error && line.StartsWith(ChildReport.Prefix, StringComparison.Ordinal))
                {
                    Read(line[ChildReport.Prefix.Length..], at);
                }
            }
        }
        process.OutputDataReceived += (_, e) => Take(e.Data, error: false);
        process.ErrorDataReceived += (_, e) => Take(e.Data, error: true);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeLimitMilliseconds))
        {
            process.Kill();
        }
        process.WaitForExit();
        ExitCode = process.ExitCode;
    }

    private void Read(string report, double at)
    {
        var space = report.IndexOf(' ');
        var word = space < 0 ? report : report[..space];
        var rest = space < 0 ? string.Empty : report[(space + 1)..];
        switch (word)
        {
            case ChildReport.FirstPictureWord:
                FirstPictureSeconds ??= at;
                break;
            case ChildReport.MenuWord:
                MenuSeconds ??= at;
                break;
            case ChildReport.CatalogueWord:
                _catalogue.AddRange(rest.Split(',', StringSplitOptions.RemoveEmptyEntries));
                break;
            case ChildReport.FiguresWord:
                Figures = JsonSerializer.Deserialize<RunFigures>(rest, ChildReport.Json);
                break;
            default:
                break;
        }
    }

    /// <summary>This program again: its own executable, or the host running its assembly under `dotnet`.</summary>
    private static ProcessStartInfo Self()
    {
        var path = Environment.ProcessPath ?? throw new InvalidOperationException("the bench cannot tell its own executable");
        if (Path.GetFileNameWithoutExtension(path) == "dotnet")
        {
            var start = new ProcessStartInfo(path);
            start.ArgumentList.Add(typeof(MeasuredProcess).Assembly.Location);
            return start;
        }
        return new ProcessStartInfo(path);
    }
}
