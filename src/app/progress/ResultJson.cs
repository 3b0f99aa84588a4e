using Pello.Engine;

namespace Project;

/// <summary>Reads the results' JSON form into an object in place, logging a text that does not fit.</summary>
internal static class ResultJson
{
    public static void Fill<T>(string? text, T target) where T : class
    {
        if (!Json.TryFill(text, target, out var error))
        {
            Log.Error($"{typeof(T).Name} could not be read: {error}");
        }
    }
}
