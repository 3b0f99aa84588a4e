using System.IO;
using Pello.Engine;

namespace Project;

/// <summary>
/// Keeps records as JSON texts in the stored settings, each under its own key. A stored text that reads but holds a
/// null where the record has an object, a list or a text is damage: it is kept in a file named for its key and
/// ".damaged" in the data folder, logged, and the record goes on with what it holds.
/// </summary>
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
        if (obj is not ISyncData data)
        {
            return;
        }
        var text = StoredSettings.GetString(name, string.Empty);
        if (Json.TryRead(text, obj.GetType(), out var read, out _) && read is not null && Json.FindMissing(read) is { } missing)
        {
            KeepAside(name, text, missing);
            return;
        }
        data.SetSyncData(_serializer, text);
    }

    private static void KeepAside(string name, string text, string reason)
    {
        var kept = "nowhere, as there is no data folder";
        if (Runtime.Current.Folders?.Persistent is { } folder)
        {
            var file = Path.Combine(folder, name + ".damaged");
            try
            {
                AtomicFile.WriteAllText(file, text);
                kept = "in " + Path.GetFileName(file);
            }
            catch (System.Exception e) when (e is IOException or System.UnauthorizedAccessException)
            {
                kept = $"nowhere ({e.Message})";
            }
        }
        Log.Error($"The stored \"{name}\" could not be read ({reason}); it was kept {kept} and defaults are used.");
    }
}
