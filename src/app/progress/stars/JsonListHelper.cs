using System.Collections.Generic;
using Pello.Engine;

namespace Kovren;

/// <summary>Lists as JSON objects with the one member "ItemsList".</summary>
public static class JsonListHelper
{
    public static string ToJson<T>(List<T> list) => ToJson(list, prettyPrint: false);

    public static string ToJson<T>(List<T> list, bool prettyPrint) => Json.Write(new Wrapper<T> { ItemsList = list }, prettyPrint);

    /// <summary>The list of such an object; none for an empty text, or one that does not read (which is logged).</summary>
    public static List<T>? FromJson<T>(string json)
    {
        if (Json.TryRead<Wrapper<T>>(json, out var wrapper, out var error))
        {
            return wrapper?.ItemsList;
        }
        Log.Error($"A list could not be read: {error}");
        return null;
    }

    /// <summary>The object a list is wrapped in.</summary>
    public sealed class Wrapper<T>
    {
        public List<T> ItemsList = [];
    }
}
