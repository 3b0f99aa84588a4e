using Pello.Engine;

namespace Project;

/// <summary>The app's JSON form as a serializer: an object's stored members, written compact and filled in place.</summary>
public sealed class Object2JsonSerializer : IObjectSerializer
{
    /// <summary>The object's JSON text; the empty text for none.</summary>
    public string SerializeObject(object? obj) => obj is null ? string.Empty : Json.Write(obj);

    /// <summary>
    /// Fills <paramref name="obj"/>'s stored members from <paramref name="text"/>; nothing for no object or an empty
    /// text. A text that does not read is logged, and the members read before the failure stay.
    /// </summary>
    public void PopulateObject(object? obj, string? text)
    {
        if (obj is null || string.IsNullOrEmpty(text))
        {
            return;
        }
        if (!Json.TryFill(text, obj, out var error))
        {
            Log.Error($"{obj.GetType().Name} could not be read from its stored text: {error}");
        }
    }
}
