using System.Collections.Generic;
using Tolvo.Analytics;

namespace Tolvo.Local;

/// <summary>The desktop's analytics services: every event is dropped; nothing is recorded or sent.</summary>
public sealed class NoAnalytics : IAnalyticsSdk, IEngineAnalytics
{
    public bool LimitUserTracking { get; set; }

    public bool DeviceStatistics { get; set; }

    public void LogEvent(string name)
    {
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
    }

    public void CustomEvent(string name)
    {
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> fields)
    {
    }
}
