using System;
using System.Diagnostics;
using System.IO;
using System.Security.Cryptography;
using Pello.Desktop.Host;
using Pello.Engine;
using Pello.Games;
using Project;

namespace Pello.Desktop;

/// <summary>
/// The executable: reads the options, opens the data folder, makes the runtime, installs the app and runs the
/// window until the app quits. Whatever stops it from starting is one line on standard error and an exit code.
/// </summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;
    public const int ExitDataFolder = 3;
    public const int ExitNoWindow = 4;

    /// <summary>The folder beside the executable that the build fills with the app's content.</summary>
    public const string ContentFolderName = "content";

    /// <summary>The folder in the data folder's cache that keeps rasters of the art between launches.</summary>
    public const string RasterCacheFolderName = "art";

    public static int Main(string[] args) => args is [GraphicsProbe.Argument] ? GraphicsProbe.Report() : Run(args, player: null);

    /// <summary>
    /// Runs the app as <see cref="Main"/> does, with its window played by the player <paramref name="player"/> makes
    /// once the app is installed, when one is given.
    /// </summary>
    public static int Run(string[] args, Func<IWindowPlayer>? player) => Run(args, player, driver: null);

    /// <summary>As <see cref="Run(string[], Func{IWindowPlayer})"/>, with <paramref name="driver"/>, when given, riding along every frame of the window.</summary>
    internal static int Run(string[] args, Func<IWindowPlayer>? player, IFrameDriver? driver)
    {
        var launched = Stopwatch.GetTimestamp();
        if (!LaunchOptionsParser.TryParse(args, out var options, out var error))
        {
            return Fail(ExitUsage, $"{error} (see pello --help)");
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(LaunchOptionsParser.Usage);
            Console.Out.WriteLine();
            Console.Out.WriteLine("Games (for --game): " + CatalogueGames(options));
            return ExitOk;
        }
        // The graphics driver is named by a process of its own while this one starts, so no GL context need be made here.
        var graphics = options.Renderer is null && !WindowHost.NoUnixDisplayNamed() ? GraphicsProbe.Start() : null;
        using var console = ConsoleLog.Attach();
        if (options.TraceStart)
        {
            StartTrace.Start(launched);
        }
        StartTrace.Mark("options read");
        if (!TryOpenFolders(options, out var folders, out error))
        {
            return Fail(ExitDataFolder, error);
        }
        StartTrace.Mark("data folder open");
        var seed = options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
        var device = new Device(options.Device, seed, SystemLocale.Language());
        var runtime = new Runtime(device) { ReclaimsMemoryOnSceneChange = true };
        // The graphics driver and the vector library free into the C library's heap, which keeps the pages unless asked.
        runtime.MemoryReclaimed += static _ => Rendering.NativeHeap.TrimSoon();
        runtime.UseFolders(folders);
        // Art drawn once is read back on later launches rather than drawn again.
        ArtSystem.Of().Cache = new RasterCache(Path.Combine(folders.Cache, RasterCacheFolderName));
        // The first drawing pays the vector reader's one-time start; it runs on a worker while the app registers
        // itself and the window opens.
        ArtSystem.Of().WarmUp();
        Log.Info(FormattableString.Invariant(
            $"pello starting: data in {folders.Persistent}, {device.Kind} device, language {device.SystemLanguage}, seed {seed}"));
        AppBoot.Install(runtime, InstalledGames.All, options.Game);
        StartTrace.Mark("app installed");
        if (options.Game is { } game && AppBoot.FindGame(game) is null)
        {
            return Fail(ExitUsage, $"there is no game \"{game}\" in the catalogue; its games are {string.Join(", ", AppBoot.GameIds())}");
        }
        using var signals = new QuitOnSignal(runtime);
        return Run(runtime, options, launched, player?.Invoke(), driver, graphics);
    }

    private static int Run(Runtime runtime, LaunchOptions options, long launched, IWindowPlayer? player, IFrameDriver? driver, GraphicsProbe? graphics)
    {
        WindowHost? host = null;
        try
        {
            host = WindowHost.Open(runtime, options, launched, player, driver, graphics);
            StartTrace.Mark("window made");
            host.RunUntilQuit();
            return ExitOk;
        }
        catch (Exception e) when (host is null || !host.Opened)
        {
            // Before the window is up the cause is the machine: no display, or no graphics it can use.
            return Fail(ExitNoWindow, $"cannot open a window: {e.Message}");
        }
        catch (Exception e)
        {
            Log.Exception(e);
            // Quit hooks still run, so stored data is written as on any other way out.
            runtime.Quit();
            return ExitFailure;
        }
        finally
        {
            host?.Dispose();
        }
    }

    /// <summary>The catalogue's game ids as the app would read them, for the help text: the data folder is only read.</summary>
    private static string CatalogueGames(LaunchOptions options)
    {
        var runtime = new Runtime(new Device(options.Device, 1, SystemLocale.Language()));
        runtime.UseFolders(new AppFolders(options.DataDir ?? AppFolders.DefaultPersistent(), Path.Combine(AppContext.BaseDirectory, ContentFolderName)));
        AppBoot.Install(runtime, games: InstalledGames.All);
        return string.Join(", ", AppBoot.GameIds());
    }

    private static bool TryOpenFolders(LaunchOptions options, out AppFolders folders, out string error)
    {
        folders = null!;
        error = string.Empty;
        var dataDir = options.DataDir ?? AppFolders.DefaultPersistent();
        try
        {
            folders = new AppFolders(dataDir, Path.Combine(AppContext.BaseDirectory, ContentFolderName));
            folders.Prepare();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e is IOException ? e.Message : $"The data folder {dataDir} cannot be used: {e.Message}";
            return false;
        }
    }

    private static int Fail(int code, string message)
    {
        Console.Error.WriteLine($"pello: {message}");
        return code;
    }
}
