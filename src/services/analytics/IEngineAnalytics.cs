using System.Collections.Generic;

namespace Tolvo.Analytics;

/// <summary>The platform's own analytics service: custom events with fields of texts and numbers, and two privacy switches.</summary>
public interface IEngineAnalytics
{
    /// <summary>Asks the service to limit what it learns about the user.</summary>
    bool LimitUserTracking { get; set; }

    /// <summary>Whether the service gathers the device's statistics.</summary>
    bool DeviceStatistics { get; set; }

    void CustomEvent(string name);

    void CustomEvent(string name, IReadOnlyDictionary<string, object> fields);
}
