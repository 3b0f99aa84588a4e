using System;
using System.Diagnostics;
using System.IO;
using System.Threading;

namespace Pello.Bench;

/// <summary>
/// A virtual display of its own for the measured windows, so every run draws through the same software renderer
/// at the same size whatever desktop the bench is started from. Ends the display server it started when disposed.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int StartLimitMilliseconds = 10_000;
    private const int PollMilliseconds = 50;

    private readonly Process _server;
    private readonly string _folder;

    private VirtualDisplay(Process server, string folder, string name)
    {
        _server = server;
        _folder = folder;
        Name = name;
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Name { get; }

    /// <summary>Starts a display of <paramref name="width"/> by <paramref name="height"/> pixels; throws when it does not come up.</summary>
    public static VirtualDisplay Start(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("pello-bench-display").FullName;
        var numberFile = Path.Combine(folder, "display");
        // The server picks a free display and writes its number to the descriptor it is given; the shell opens it.
        var start = new ProcessStartInfo("sh")
        {
            ArgumentList = { "-c", $"exec Xvfb -displayfd 3 -screen 0 {width}x{height}x24 -nolisten tcp 3>\"$0\"", numberFile },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        server.OutputDataReceived += static (_, _) => { };
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var waited = 0;
        while (waited < StartLimitMilliseconds && !server.HasExited)
        {
            if (File.Exists(numberFile) && File.ReadAllText(numberFile).Trim() is { Length: > 0 } number)
            {
                return new VirtualDisplay(server, folder, ":" + number);
            }
            Thread.Sleep(PollMilliseconds);
            waited += PollMilliseconds;
        }
        var display = new VirtualDisplay(server, folder, string.Empty);
        display.Dispose();
        throw new InvalidOperationException("the virtual display (Xvfb, package xvfb) did not start");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
        // A cleaner of the temporary folder may have taken it first.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
