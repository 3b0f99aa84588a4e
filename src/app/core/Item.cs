using Pello.Engine;

namespace Project;

/// <summary>Something a session collects and counts by id, and an achievement may ask for.</summary>
public sealed class Item
{
    [JsonField]
    public string id = string.Empty;

    [JsonField]
    public string title = string.Empty;

    [JsonField]
    public string description = string.Empty;
}
