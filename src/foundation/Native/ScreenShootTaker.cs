using System;
using System.Collections;
using System.Globalization;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Captures store screenshots on a key: one key takes a series at each of <see cref="resolutions"/> (the window is
/// resized for each and restored after), the other one picture as the screen is. Pictures land in the data
/// folder's screenshot folder, named by the time of day and their size.
/// </summary>
public sealed class ScreenShootTaker
{
    private const string NamePrefix = "Sccreenshot_";
    private const string PictureEnding = ".png";

    private ScreenShootTaker(bool lockingAspects) => this.lockingAspects = lockingAspects;

    /// <summary>The sizes of a series, in order.</summary>
    public ScreenResolution[] resolutions { get; private set; } =
    [
        new(1280, 720, 1),
        new(1104, 621, 2),
        new(1366, 1024, 2),
        new(1344, 621, 2),
    ];

    /// <summary>True when a series starts, false when it has ended, so overlays can hide meanwhile.</summary>
    public event Action<bool>? OnScreenShutter;

    /// <summary>Skip sizes of another shape than the screen's.</summary>
    public bool lockingAspects { get; }

    public Key? resizedCaptureHotkey { get; private set; }

    public Key? defaultCaptureHotkey { get; private set; }

    /// <summary>No series is running.</summary>
    public bool canGetShot { get; private set; } = true;

    /// <summary>A taker listening to both keys; without <paramref name="notResizedCapture"/> it listens to none.</summary>
    public static ScreenShootTaker Create(Key resizedCapture, Key? notResizedCapture, bool lockingAspects)
    {
        var taker = new ScreenShootTaker(lockingAspects);
        if (notResizedCapture is { } plain)
        {
            taker.resizedCaptureHotkey = resizedCapture;
            taker.defaultCaptureHotkey = plain;
            KeyListener.AddKey(resizedCapture, taker.TakeScreenShot);
            KeyListener.AddKey(plain, taker.TakeDefaultScreenShot);
        }
        return taker;
    }

    /// <summary>Appends a capture size. The name is spelt with a Cyrillic capital Ka in place of the Latin R, the name its callers use.</summary>
    public void AddКesolution(int width, int height, int scale) => resolutions = Utils.CopyAndAddToEnd(resolutions, new ScreenResolution(width, height, scale));

    /// <summary>Starts a series for the series key, unless one runs.</summary>
    public void TakeScreenShot(Key key)
    {
        if (key != resizedCaptureHotkey || !canGetShot)
        {
            return;
        }
        canGetShot = false;
        CoroutineHandler.Start(CaptureSeries());
    }

    /// <summary>Captures the screen as it is for the single-picture key.</summary>
    public void TakeDefaultScreenShot(Key key)
    {
        if (key != defaultCaptureHotkey)
        {
            return;
        }
        var name = ShotName();
        Log.Info("Screen shot taken: " + name);
        var (width, height) = Platform.WindowPixelSize;
        Platform.CaptureScreen(name + string.Format(CultureInfo.InvariantCulture, "({0}x{1})", width, height) + PictureEnding);
    }

    private static string ShotName() => NamePrefix + Runtime.Current.Device.Now.ToString("HH-mm-ss", CultureInfo.InvariantCulture);

    /// <summary>Each size in turn: resize, let a frame show it, capture at its multiplier; then the window's own size again.</summary>
    private IEnumerator CaptureSeries()
    {
        var name = ShotName();
        Log.Info("Screen shot taken: " + name);
        OnScreenShutter?.Invoke(true);
        var (width, height) = Platform.WindowPixelSize;
        var preset = ScreenResolution.GetResolutionIndex();
        var aspect = (double)width / height;
        var horizontal = aspect > 1;
        yield return Wait.EndOfFrame;
        foreach (var resolution in resolutions)
        {
            if (!resolution.SetScreen(aspect, horizontal, lockingAspects))
            {
                continue;
            }
            var file = name + resolution.ToString(horizontal) + PictureEnding;
            yield return Wait.EndOfFrame;
            Platform.CaptureScreen(file, resolution.scale);
            yield return Wait.EndOfFrame;
        }
        Platform.SetWindowSize(width, height, fullscreen: false);
        ScreenResolution.SetScreenResolution(preset);
        OnScreenShutter?.Invoke(false);
        canGetShot = true;
    }
}
