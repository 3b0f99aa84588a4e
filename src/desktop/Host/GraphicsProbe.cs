using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading.Tasks;

namespace Pello.Desktop.Host;

/// <summary>
/// Learns the graphics driver's name without a GL context in this process: a short-lived copy of the executable
/// makes one in a hidden window of its own, prints the driver's renderer string and exits, so whatever the driver
/// loads (a software driver brings its whole shader compiler) stays in that process. Started as the app starts, it
/// runs while the app installs itself.
/// </summary>
internal sealed class GraphicsProbe
{
    /// <summary>The one argument that makes the executable a probe.</summary>
    public const string Argument = "--probe-graphics";

    /// <summary>GL's name for its renderer string.</summary>
    private const uint GlRenderer = 0x1F01;

    /// <summary>How long the window waits for the answer; without one it is made through GL, whose device names the driver.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    private readonly Process? _process;
    private readonly Task<string?> _answer;

    private GraphicsProbe(Process? process, Task<string?> answer) => (_process, _answer) = (process, answer);

    /// <summary>Starts the probe; its answer is null when the executable cannot be found or started here.</summary>
    public static GraphicsProbe Start()
    {
        var executable = Executable();
        if (executable is null)
        {
            return new GraphicsProbe(null, Task.FromResult<string?>(null));
        }
        try
        {
            var start = new ProcessStartInfo(executable, Argument)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            var process = Process.Start(start);
            return new GraphicsProbe(process, process is null ? Task.FromResult<string?>(null) : Answer(process));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException)
        {
            return new GraphicsProbe(null, Task.FromResult<string?>(null));
        }
    }

    /// <summary>The driver's renderer string, such as "llvmpipe (LLVM 15.0.6, 256 bits)"; null when the probe could not tell.</summary>
    public string? Driver()
    {
        if (_answer.Wait(Limit))
        {
            return _answer.Result;
        }
        try
        {
            // A probe stuck in the driver must not outlive the app.
            _process?.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended meanwhile.
        }
        return null;
    }

    /// <summary>In the probe's own process: prints the driver's renderer string and returns the exit code.</summary>
    public static unsafe int Report()
    {
        if (Sdl.InitSubSystem(Sdl.InitVideo) != 0)
        {
            return Program.ExitNoWindow;
        }
        var window = Sdl.CreateWindow(string.Empty, 0, 0, 1, 1, Sdl.WindowOpenGl | Sdl.WindowHidden);
        var context = window == IntPtr.Zero ? IntPtr.Zero : Sdl.GlCreateContext(window);
        var getString = context == IntPtr.Zero ? IntPtr.Zero : Sdl.GlGetProcAddress("glGetString");
        if (getString == IntPtr.Zero)
        {
            return Program.ExitNoWindow;
        }
        var name = Marshal.PtrToStringUTF8((IntPtr)((delegate* unmanaged[Cdecl]<uint, byte*>)getString)(GlRenderer));
        Console.Out.WriteLine(name);
        Sdl.GlDeleteContext(context);
        Sdl.DestroyWindow(window);
        return string.IsNullOrWhiteSpace(name) ? Program.ExitNoWindow : Program.ExitOk;
    }

    private static async Task<string?> Answer(Process process)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().ConfigureAwait(false);
        var name = (await output.ConfigureAwait(false)).Trim();
        return process.ExitCode == Program.ExitOk && name.Length > 0 ? name : null;
    }

    /// <summary>The app's own executable beside its assembly; none where the app runs inside another program.</summary>
    private static string? Executable()
    {
        var folder = Path.GetDirectoryName(typeof(GraphicsProbe).Assembly.Location);
        if (string.IsNullOrEmpty(folder))
        {
            return null;
        }
        var path = Path.Combine(folder, OperatingSystem.IsWindows() ? "pello.exe" : "pello");
        return File.Exists(path) ? path : null;
    }
}
