using System.Collections.Generic;

namespace Tolvo.Analytics;

/// <summary>The analytics service the app reports to: a small interface of the app's own. Events are named; parameters keep their order.</summary>
public interface IAnalyticsSdk
{
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
