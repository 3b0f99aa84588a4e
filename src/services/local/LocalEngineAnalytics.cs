using System.Collections.Generic;
using Tolvo.Analytics;

namespace Tolvo.Local;

/// <summary>The phone's platform analytics: a local stand-in that records each custom event in the data folder's analytics file and sends nothing.</summary>
public sealed class LocalEngineAnalytics : IEngineAnalytics
{
    public const string ServiceName = "platform";

    public bool LimitUserTracking { get; set; }

    public bool DeviceStatistics { get; set; } = true;

    public void CustomEvent(string name) => LocalAnalyticsFile.Append(ServiceName, name, null);

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> fields) => LocalAnalyticsFile.Append(ServiceName, name, fields);
}
