using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// Makes the device vibrate through its plugin class, behind a user switch stored as "vibroEnabled" (1 on, the
/// default; 0 off). Nothing happens while the switch is off or off Android; a missing or failing plugin turns
/// vibration off for the rest of the run, once logged. The phone device (which answers as Android) has a local
/// stand-in for the plugin.
/// </summary>
public static class Vibration
{
    public const string native_android_class_name = "com.reruzazudave.nativevibration.Vibration";
    public const string settings_enabled = "vibroEnabled";
    public const int code_invalid = -5;
    public const int code_unknown = -1;
    public const int code_disabled = 0;
    public const int code_enabled = 1;

    private static readonly Dictionary<string, IVibrationPlugin> plugins = new(StringComparer.Ordinal);
    private static IVibrationPlugin? native_android_class;
    private static int valid_state = code_unknown;

    public static event Action<bool>? OnVibroEnabled;

    /// <summary>Whether the app runs as an Android device: the platform itself, or the phone device that stands for one.</summary>
    public static bool RunsOnAndroid => IsAllowPlatform(Platform.Kind) || Runtime.Current.Device.IsMobile;

    /// <summary>Makes <paramref name="plugin"/> the class found by <paramref name="className"/>, as the platform's plugins are.</summary>
    public static void RegisterPlugin(string className, IVibrationPlugin plugin) => plugins[className] = plugin;

    public static bool IsAllowPlatform(PlatformKind platform) => platform == PlatformKind.Android;

    public static bool IsEnabled()
    {
        ResolveUnknown();
        return valid_state == code_enabled;
    }

    public static void SetEnabled(bool enabled, bool save_settings)
    {
        if (save_settings)
        {
            StoredSettings.SetInt(settings_enabled, enabled ? 1 : 0);
            NextFrameCall.SavePrefs();
        }
        if (valid_state != code_invalid)
        {
            valid_state = enabled ? code_enabled : code_disabled;
        }
        RaiseEnabled(enabled);
    }

    public static void Vibrate(long milliseconds) => CallNative(static (p, ms) => p.Vibrate(ms), milliseconds);

    public static void VibratePattern(long[] pattern) => CallNative(static (p, pat) => p.VibratePattern(pat), pattern);

    public static void Cancel() => CallNative(static (p, _) => p.Stop(), 0);

    private static void CallNative<T>(Action<IVibrationPlugin, T> call, T argument)
    {
        ResolveUnknown();
        if (valid_state != code_enabled || !RunsOnAndroid)
        {
            return;
        }
        try
        {
            native_android_class ??= FindPlugin() ?? throw new TypeLoadException("No class " + native_android_class_name);
            call(native_android_class, argument);
        }
        catch (Exception e)
        {
            valid_state = code_invalid;
            Utils.LogException(e, "Vibration: " + native_android_class_name + " class not found!\n");
        }
    }

    private static IVibrationPlugin? FindPlugin()
    {
        if (plugins.TryGetValue(native_android_class_name, out var plugin))
        {
            return plugin;
        }
        return Runtime.Current.Device.IsMobile ? plugins[native_android_class_name] = new LocalVibration() : null;
    }

    private static void ResolveUnknown()
    {
        if (valid_state == code_unknown)
        {
            valid_state = StoredSettings.GetInt(settings_enabled, 1) == 1 ? code_enabled : code_disabled;
        }
    }

    private static void RaiseEnabled(bool enabled) => Listeners.Call(OnVibroEnabled, enabled, "Vibration");
}
