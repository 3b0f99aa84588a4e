using Pello.Engine;

namespace Project;

/// <summary>A result that is copied and read through its JSON form.</summary>
internal interface IJsonResult
{
    string ToJson();

    void LoadFromJson(string? text);
}

/// <summary>The results' JSON form: reading in place, logging a text that does not fit, and copies through the text.</summary>
internal static class ResultJson
{
    public static void Fill<T>(string? text, T target) where T : class
    {
        if (!Json.TryFill(text, target, out var error))
        {
            Log.Error($"{typeof(T).Name} could not be read: {error}");
        }
    }

    /// <summary>A new result read from <paramref name="text"/>; none for an empty text.</summary>
    public static T? Create<T>(string? text) where T : class, IJsonResult, new()
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        var result = new T();
        result.LoadFromJson(text);
        return result;
    }

    /// <summary>A new result filled from <paramref name="source"/>'s JSON: what the form leaves out is not copied.</summary>
    public static T Clone<T>(T source) where T : class, IJsonResult, new()
    {
        var copy = new T();
        copy.LoadFromJson(source.ToJson());
        return copy;
    }
}
