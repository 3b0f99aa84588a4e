using System;
using System.Collections.Generic;
using System.Globalization;

namespace Tolvo.Analytics;

/// <summary>
/// The sink that forwards every event of the analytics funnel to the analytics service: names cut to 40
/// characters, fields made into typed parameters in their order, and the funnel's screen event "LogScreen" made
/// into the service's screen view. An event that cannot be made is logged and dropped.
/// </summary>
public static class AnalyticsSdkLog
{
    public const string ScreenEvent = "LogScreen";
    public const string ScreenViewEvent = "screen_view";
    public const string ScreenClassParameter = "screen_class";
    public const string ScreenNameParameter = "screen_name";
    public const string ScreenClass = "game.scene";

    private const int TextLimit = 100;

    private static IAnalyticsSdk? sdk;

    /// <summary>The service: the one given to <see cref="UseSdk"/>, else the device's own.</summary>
    public static IAnalyticsSdk Sdk => sdk ??= DeviceServices.AnalyticsSdk();

    public static void UseSdk(IAnalyticsSdk service) => sdk = service;

    /// <summary>The start-up hook, before the first scene: subscribes <see cref="Log"/> to the funnel exactly once.</summary>
    public static void Subscribe()
    {
        Pello.Engine.Log.Info(AnalyticsManager.log_tag + "analytics service relay started");
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
    }

    public static void Log(string event_name, IReadOnlyDictionary<string, object>? fields)
    {
        try
        {
            var name = event_name.Length > AnalyticsManager.MaxNameLength ? event_name[..AnalyticsManager.MaxNameLength] : event_name;
            if (fields is null || fields.Count == 0)
            {
                Sdk.LogEvent(name);
                return;
            }
            if (name == ScreenEvent)
            {
                Sdk.LogEvent(ScreenViewEvent, ScreenView(fields));
                return;
            }
            var parameters = new List<AnalyticsParameter>(fields.Count);
            foreach (var (key, value) in fields)
            {
                parameters.Add(GetParameter(key, value));
            }
            Sdk.LogEvent(name, parameters);
        }
        catch (Exception e)
        {
            Pello.Engine.Log.Exception(e);
        }
    }

    /// <summary>
    /// One parameter from one field: nothing is 0, whole numbers are 32-bit (held to its range), floating numbers
    /// are doubles, and anything else is its text, trimmed and cut to 100 characters.
    /// </summary>
    public static AnalyticsParameter GetParameter(string item_key, object? item_value) => item_value switch
    {
        null => AnalyticsParameter.OfInteger(item_key, 0),
        int i => AnalyticsParameter.OfInteger(item_key, i),
        long l => AnalyticsParameter.OfInteger(item_key, (int)Math.Clamp(l, int.MinValue, int.MaxValue)),
        float f => AnalyticsParameter.OfFloating(item_key, f),
        double d => AnalyticsParameter.OfFloating(item_key, d),
        _ => AnalyticsParameter.OfText(item_key, Cut(TextOf(item_value).Trim())),
    };

    /// <summary>The screen class, the screen's name from "message", then every other field; a missing "message" throws.</summary>
    private static List<AnalyticsParameter> ScreenView(IReadOnlyDictionary<string, object> fields)
    {
        var parameters = new List<AnalyticsParameter>(fields.Count + 1)
        {
            AnalyticsParameter.OfText(ScreenClassParameter, ScreenClass),
            AnalyticsParameter.OfText(ScreenNameParameter, TextOf(fields[AnalyticsManager.MessageField])),
        };
        foreach (var (key, value) in fields)
        {
            if (key != AnalyticsManager.MessageField)
            {
                parameters.Add(GetParameter(key, value));
            }
        }
        return parameters;
    }

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;

    private static string Cut(string text) => text.Length > TextLimit ? text[..TextLimit] : text;
}
