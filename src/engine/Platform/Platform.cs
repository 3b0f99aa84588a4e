using System;
using System.IO;

namespace Pello.Engine;

/// <summary>
/// What the app may ask of the machine it runs on, and the few things it may ask it to do. The host plugs in the
/// parts that need a window or the system (<see cref="Opener"/>, <see cref="ScreenCapture"/>,
/// <see cref="Window"/>); tests plug in fakes. Everything here belongs to the current runtime.
/// </summary>
public static class Platform
{
    /// <summary><see cref="SleepTimeout"/> value: the screen never dims while the app runs.</summary>
    public const int NeverSleep = -1;

    /// <summary><see cref="SleepTimeout"/> value: the system's own setting applies.</summary>
    public const int SystemSleepSetting = -2;

    /// <summary>Folder of the persistent data folder that screen captures are written to.</summary>
    public const string CaptureFolder = "Screenshots";

    private static PlatformState S => RuntimeState.Of<PlatformState>();

    /// <summary>The app's version, identifier, build and system; read from the program by default, replaced by the host when it knows better.</summary>
    public static PlatformInfo Info
    {
        get => S.Info;
        set => S.Info = value;
    }

    /// <summary>The app's version text, such as "1.2.3".</summary>
    public static string Version => S.Info.Version;

    public static string Identifier => S.Info.Identifier;

    public static bool IsDebugBuild => S.Info.IsDebugBuild;

    public static PlatformKind Kind => S.Info.Kind;

    /// <summary>The operating system's language by its English name, as the device reports it.</summary>
    public static string SystemLanguage => Runtime.Current.Device.SystemLanguage;

    /// <summary>Whether the network can be reached now: the machine's interfaces, unless <see cref="OverrideReachability"/> fixed it.</summary>
    public static NetworkReachability Reachability => S.Reachability();

    /// <summary>Fixes what <see cref="Reachability"/> answers (tests, an offline switch); none goes back to asking the machine.</summary>
    public static void OverrideReachability(NetworkReachability? value) => S.ReachabilityOverride = value;

    /// <summary>Seconds of no input before the screen may dim, or <see cref="NeverSleep"/> or <see cref="SystemSleepSetting"/>; kept for the host to honour.</summary>
    public static int SleepTimeout
    {
        get => S.SleepTimeout;
        set => S.SleepTimeout = value;
    }

    /// <summary>Always landscape: the screen is laid out for it.</summary>
    public static ScreenOrientation Orientation => ScreenOrientation.LandscapeLeft;

    /// <summary>Whether the screen turns by itself with the device; never.</summary>
    public static bool AutoRotates => false;

    public static QualityLevels Quality => S.Quality;

    public static IAddressOpener? Opener
    {
        get => S.Opener;
        set => S.Opener = value;
    }

    public static IScreenCapture? ScreenCapture
    {
        get => S.Capture;
        set => S.Capture = value;
    }

    public static IWindowHost? Window
    {
        get => S.Window;
        set => S.Window = value;
    }

    /// <summary>The window's drawable size in real pixels; the logical screen at its pixel scale without a window.</summary>
    public static (int Width, int Height) WindowPixelSize =>
        S.Window?.PixelSize ?? ((int)Math.Round(Screen.Width * Screen.PixelScale), (int)Math.Round(Screen.Height * Screen.PixelScale));

    /// <summary>Asks the app to end (<see cref="Runtime.Quit"/>).</summary>
    public static void Quit() => Runtime.Current.Quit();

    /// <summary>
    /// Hands an absolute http, https or mailto address to the system's opener; anything else is refused with a
    /// warning. False when refused or when the opener failed.
    /// </summary>
    public static bool OpenAddress(string address)
    {
        if (CheckedAddress(address) is not { } checkedAddress)
        {
            Log.Warning($"Not opened: \"{address}\" is not an absolute http, https or mailto address.");
            return false;
        }
        if (S.Opener is not { } opener)
        {
            Log.Warning($"Not opened: this host has no way to open {checkedAddress}.");
            return false;
        }
        return Runtime.Guard(opener, o => o.Open(checkedAddress), false);
    }

    /// <summary>The address as it is handed on (escaped, canonical), or none when it may not be opened.</summary>
    public static string? CheckedAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.AsSpan().IndexOfAnyInRange('\0', ' ') >= 0 || address.Contains('\u007f'))
        {
            return null;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return null;
        }
        var web = (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
        var mail = uri.Scheme == Uri.UriSchemeMailto && uri.AbsoluteUri.Length > Uri.UriSchemeMailto.Length + 1;
        return web || mail ? uri.AbsoluteUri : null;
    }

    /// <summary>
    /// Captures the screen into <paramref name="fileName"/> (a plain file name) in the <see cref="CaptureFolder"/>
    /// of the data folder, at <paramref name="scale"/> times the window's size; gives the file's path, or none when
    /// this host cannot capture.
    /// </summary>
    public static string? CaptureScreen(string fileName, int scale = 1)
    {
        if (!AppFolders.IsPlainFileName(fileName))
        {
            Log.Warning($"No capture: \"{fileName}\" is not a plain file name.");
            return null;
        }
        if (S.Capture is not { } capture || Runtime.Current.Folders is not { } folders)
        {
            Log.Warning($"No capture of {fileName}: this host has no screen capture or no data folder.");
            return null;
        }
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(folders.Persistent, CaptureFolder)).FullName;
            var path = Path.Combine(folder, fileName);
            capture.Capture(path, Math.Max(1, scale));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No capture of {fileName}: {e.Message}");
            return null;
        }
    }

    /// <summary>Asks the host for a window of <paramref name="width"/> x <paramref name="height"/> pixels, or full screen; false when it has no window.</summary>
    public static bool SetWindowSize(int width, int height, bool fullscreen = false)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"A window of {width} x {height} pixels cannot be made.");
            return false;
        }
        if (S.Window is not { } window)
        {
            return false;
        }
        window.SetSize(width, height, fullscreen);
        return true;
    }
}
