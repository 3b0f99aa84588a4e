using Pello.Engine;

namespace Project;

/// <summary>Keeps records as JSON texts in the stored settings, each under its own key.</summary>
public sealed class PlayerPrefsStorage : IDataStorage
{
    private readonly Object2JsonSerializer _serializer = new();

    public void SaveObjectData(string name, object obj)
    {
        if (obj is ISyncData data)
        {
            StoredSettings.SetString(name, data.GetSyncData(_serializer));
        }
    }

    /// <summary>Fills <paramref name="obj"/> from the text under <paramref name="name"/>; an absent key reads as the empty text, which changes nothing.</summary>
    public void LoadObjectData(string name, object obj)
    {
        if (obj is ISyncData data)
        {
            data.SetSyncData(_serializer, StoredSettings.GetString(name, string.Empty));
        }
    }
}
