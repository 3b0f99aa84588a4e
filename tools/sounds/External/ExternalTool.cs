using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;

namespace Pello.Sounds;

/// <summary>Runs one of the sound programs to its end, feeding it bytes and collecting what it writes.</summary>
public static class ExternalTool
{
    /// <summary>Runs <paramref name="program"/> and gives its standard output; fails with its error text when it exits non-zero.</summary>
    public static byte[] Run(string program, IEnumerable<string> arguments, byte[]? input = null, string? folder = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder ?? "",
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = StartOrExplain(start);
        // Output and errors are drained while input is written, or a full pipe would stall both sides.
        var output = new MemoryStream();
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        var writing = Task.Run(() =>
        {
            using var stdin = process.StandardInput.BaseStream;
            if (input is not null)
            {
                stdin.Write(input);
            }
        });
        Task.WaitAll(reading, errors, writing);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new ToolFailure($"{program} {string.Join(' ', start.ArgumentList.Select(Quote))} exited with {process.ExitCode}: {errors.Result.Trim()}");
        }
        return output.ToArray();
    }

    private static Process StartOrExplain(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start) ?? throw new ToolFailure($"{start.FileName} did not start.");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new ToolFailure($"{start.FileName} could not be started ({e.Message}); see tools/sounds/README.md for what to install.");
        }
    }

    private static string Quote(string argument) => argument.Contains(' ', StringComparison.Ordinal) ? $"'{argument}'" : argument;
}
