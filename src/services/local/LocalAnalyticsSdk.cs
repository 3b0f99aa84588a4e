using System.Collections.Generic;
using Tolvo.Analytics;

namespace Tolvo.Local;

/// <summary>The phone's analytics service: a local stand-in that records each event in the data folder's analytics file and sends nothing.</summary>
public sealed class LocalAnalyticsSdk : IAnalyticsSdk
{
    public const string ServiceName = "analytics";

    public void LogEvent(string name) => LocalAnalyticsFile.Append(ServiceName, name, null);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var fields = new List<KeyValuePair<string, object>>(parameters.Count);
        foreach (var parameter in parameters)
        {
            fields.Add(new KeyValuePair<string, object>(parameter.Name, parameter.Value));
        }
        LocalAnalyticsFile.Append(ServiceName, name, fields);
    }
}
