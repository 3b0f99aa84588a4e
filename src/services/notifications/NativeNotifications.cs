using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Pello.Engine;
using Tolvo.Local;

namespace Tolvo.Notifications;

/// <summary>
/// The bridge to the device's notification plugin. Calls reach it only on Android (a phone device stands for one,
/// with a local stand-in for the plugin); a missing plugin or a failing call is logged and switches the bridge off
/// for the rest of the run.
/// </summary>
public static partial class NativeNotifications
{
    public const string native_android_class_name = "com.reruzazudave.notification.Notification";
    public const string defaultBackgroundName = "tolvo_style_1";
    public const string defaultSmallIconName = "ic_notify_small_gamepad";
    public const string defaultStyleName = "tolvo_notification_default";

    /// <summary>The stored flag set once the notifications of older versions were cancelled.</summary>
    public const string ObsoletePref = "ObsoleteNotifications";

    private const int TestId = 10020;
    private const long TestDelayMillis = 10000;

    private static readonly Dictionary<string, INotificationPlugin> plugins = new(StringComparer.Ordinal);
    private static INotificationPlugin? plugin;
    private static bool valid_class = true;

    /// <summary>Whether the app runs as an Android device: the platform itself, or the phone device that stands for one.</summary>
    public static bool RunsOnAndroid => Platform.Kind == PlatformKind.Android || Runtime.Current.Device.IsMobile;

    /// <summary>False once the plugin proved missing or a call to it failed.</summary>
    public static bool IsValid => valid_class;

    /// <summary>Makes <paramref name="implementation"/> the class found by <paramref name="className"/>, as the platform's plugins are.</summary>
    public static void RegisterPlugin(string className, INotificationPlugin implementation) => plugins[className] = implementation;

    public static void CancelById(int id) => Call("cancelNotificationById", 2, p => p.CancelNotificationById(id));

    public static void CancelAllNotifications() => Call("cancelAllNotification", 1, static p => p.CancelAllNotification());

    public static void RestorePausedNotifications() => Call("restoreNotifications", 1, static p => p.RestoreNotifications());

    public static void CancelObsoleteNotifications() => Call("cancelObsoleteNotifications", 1, static p => p.CancelObsoleteNotifications());

    /// <summary>The plugin's text of every saved notification; none off Android or without the plugin.</summary>
    public static string? GetAllNotifications() => Ask("getAllSavedNotificationsString", static p => p.GetAllSavedNotificationsString());

    /// <summary>The text handed back when the app was opened from a notification; none when it was not.</summary>
    public static string? GetLaunchIntent() => Ask("getLastIntentContent", static p => p.GetLastIntentContent());

    /// <summary>Schedules a notification <paramref name="delay"/> milliseconds from now, with a random id; vibration is the plugin's.</summary>
    public static void Notify(string title, string message, long delay, long repeatRate, string intentInfo, bool sound, bool vibrate, string url, string backgroundName)
    {
        _ = vibrate;
        new Builder(title, message).DelayMillis(delay).OpenUrl(url).Background(backgroundName).RepeatMillis(repeatRate).OpenIntent(intentInfo).Sound(sound).Build();
    }

    /// <summary>The developer menu's button "Test Push": a test notification ten seconds after the app quits.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddTestButtonToHiddenMenu(SceneObject parent) => CanvasConstructor.AddButton(parent, "Test Push", CreateTestNotificationAndQuit);

    /// <summary>The developer menu's line of the scheduled notifications.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo)]
    public static void AddActiveNotificationInfoToHiddenMenu(StringBuilder info) => info.Append(GetAllNotifications()).Append('\n');

    /// <summary>Schedules the test notification, then quits, so it arrives with the app closed.</summary>
    public static void CreateTestNotificationAndQuit()
    {
        new Builder(TestId, "Test Title", "Test message").DelayMillis(TestDelayMillis).Build();
        Platform.Quit();
    }

    /// <summary>A random id, 50 to 1499.</summary>
    internal static int RandomId() => Runtime.Current.Device.Random.Next(50, 1500);

    internal static void Call(string method, int arguments, Action<INotificationPlugin> call) =>
        Ask<bool>(method, p =>
        {
            call(p);
            return true;
        }, arguments);

    private static T? Ask<T>(string method, Func<INotificationPlugin, T?> call, int arguments = 1)
    {
        if (!valid_class || !RunsOnAndroid)
        {
            return default;
        }
        if (Plugin() is not { } found)
        {
            valid_class = false;
            Log.Error("NativeNotifications: " + native_android_class_name + " class not found");
            return default;
        }
        try
        {
            return call(found);
        }
        catch (Exception e)
        {
            valid_class = false;
            Log.Error("NativeNotifications: Exeption in method " + method + " with " + arguments.ToString(CultureInfo.InvariantCulture) + " args\n" + e);
            return default;
        }
    }

    private static INotificationPlugin? Plugin()
    {
        if (plugin is not null)
        {
            return plugin;
        }
        if (plugins.TryGetValue(native_android_class_name, out var registered))
        {
            return plugin = registered;
        }
        return Runtime.Current.Device.IsMobile ? plugin = new LocalNotifications() : null;
    }
}
