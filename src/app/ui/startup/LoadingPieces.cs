using System.Collections.Generic;
using System.Globalization;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>Marks an object of a loading scene; it has no behaviour.</summary>
public sealed class BelongsToLoadingScene : Component
{
}

/// <summary>A time stamp carried with the content; nothing in the app reads it.</summary>
public sealed class ContentTimeStamp
{
    [JsonField]
    public string TimeStamp = string.Empty;
}

/// <summary>Reports how long a bundle took to load as the analytics event "bundle_download_info"; nothing in the app makes one.</summary>
public sealed class LoadingTimeListener
{
    public const string EventName = "bundle_download_info";

    public void OnBundleLoaded(string name, double time) => OnBundleLoaded(name, (float)time);

    public void OnBundleLoaded(string name, float time)
    {
        if (time <= 0)
        {
            return;
        }
        AnalyticsManager.Log(EventName, new Dictionary<string, object>
        {
            ["bundle_name"] = name,
            ["bundle_time_sec"] = time.ToString(CultureInfo.InvariantCulture),
        });
    }
}
