using System;
using System.Collections.Generic;
using System.Globalization;
using Pello.Engine;

namespace Tolvo.Analytics;

/// <summary>
/// The sink that forwards every event of the analytics funnel to the platform's own analytics service as a custom
/// event: texts, single floats and 32-bit integers as they are, anything else as its text, and the screen event as
/// one field "screen". An event that cannot be sent is logged and dropped.
/// </summary>
public static class AnalyticsEngineLog
{
    public const string ScreenField = "screen";

    private const string LogPrefix = "Engine Analytics ►";

    private static IEngineAnalytics? service;

    /// <summary>The service: the one given to <see cref="UseService"/>, else the device's own.</summary>
    public static IEngineAnalytics Service => service ??= DeviceServices.EngineAnalytics();

    public static void UseService(IEngineAnalytics analytics) => service = analytics;

    /// <summary>The app-load hook: after the start-up gate, limits tracking on iOS and subscribes <see cref="Log"/> to the funnel exactly once.</summary>
    public static void Subscrbe()
    {
        AwakeStatic.Done(typeof(AnalyticsEngineLog));
        if (Platform.Kind == PlatformKind.IOS)
        {
            Service.LimitUserTracking = true;
            Service.DeviceStatistics = false;
        }
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
    }

    public static void Log(string event_name, IReadOnlyDictionary<string, object>? fields)
    {
        try
        {
            if (fields is null || fields.Count == 0)
            {
                Service.CustomEvent(event_name);
                return;
            }
            if (event_name == AnalyticsSdkLog.ScreenEvent)
            {
                Service.CustomEvent(event_name, new Dictionary<string, object> { [ScreenField] = TextOf(fields[AnalyticsManager.MessageField]) });
                return;
            }
            var copy = new Dictionary<string, object>(fields.Count);
            foreach (var (key, value) in fields)
            {
                copy[key] = value is string or float or int ? value : TextOf(value);
            }
            Service.CustomEvent(event_name, copy);
        }
        catch (Exception e)
        {
            Utils.LogException(e, LogPrefix);
        }
    }

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
}
