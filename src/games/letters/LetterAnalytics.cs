using System.Collections.Generic;
using Tolvo;

namespace Letters;

/// <summary>The letters game's analytics events: a letter's field goes as the one text field of the funnel.</summary>
public static class LetterAnalytics
{
    /// <summary>Logs <paramref name="eventName"/> with the field "letter" holding <paramref name="letter"/>.</summary>
    public static void Log(string eventName, char letter) =>
        AnalyticsManager.Log(eventName, AnalyticsManager.ConvertFieldsToString(new Dictionary<string, object> { ["letter"] = letter.ToString() }));

    /// <summary>Logs <paramref name="eventName"/> without fields.</summary>
    public static void Log(string eventName) => AnalyticsManager.Log(eventName, (IReadOnlyDictionary<string, object>?)null);
}
