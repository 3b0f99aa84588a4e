using System;
using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Pello.Engine;

/// <summary>
/// The app's one JSON form. Members are a type's public properties and fields, or only its
/// <see cref="JsonFieldAttribute"/> members where it has any (private ones too); unknown members are ignored on
/// reading; maps keep their enumeration order and take enum names as keys; dates are ISO 8601, UTC ones ending in
/// Z and a never-set date without a zone. Reading allows comments and trailing commas (content files are written
/// by hand) and never throws: an empty text reads as none, and a text that does not fit is reported to the caller
/// with the reason.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = Configure(indented: false);
    private static readonly JsonSerializerOptions Indented = Configure(indented: true);

    /// <summary>The JSON text of <paramref name="value"/>; none gives "null". A type the form cannot express throws <see cref="NotSupportedException"/>.</summary>
    public static string Write<T>(T value, bool indented = false) => JsonSerializer.Serialize(value, indented ? Indented : Compact);

    /// <summary>Reads <paramref name="text"/> as a new <typeparamref name="T"/>; an empty text succeeds with none.</summary>
    public static bool TryRead<T>(string? text, out T? value, out string error)
    {
        var ok = TryRead(text, typeof(T), out var read, out error);
        value = ok && read is T typed ? typed : default;
        return ok;
    }

    /// <summary>Reads <paramref name="text"/> as a new object of <paramref name="type"/>; an empty text succeeds with none.</summary>
    public static bool TryRead(string? text, Type type, out object? value, out string error)
    {
        value = null;
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }
        try
        {
            value = JsonSerializer.Deserialize(text, type, Compact);
            return true;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Fills <paramref name="target"/> in place from <paramref name="text"/>: members in the text replace the
    /// object's, members missing keep theirs, map entries are added or replaced. An empty text or "null" changes
    /// nothing. On failure the members read before it stay set.
    /// </summary>
    public static bool TryFill<T>(string? text, T target, out string error) where T : class
    {
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }
        JsonMembers.FillTarget = target;
        try
        {
            var read = JsonSerializer.Deserialize(text, target.GetType(), Compact);
            if (read is not null && !ReferenceEquals(read, target))
            {
                error = $"{target.GetType().Name} cannot be filled in place: it has no constructor without parameters.";
                return false;
            }
            return true;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            error = e.Message;
            return false;
        }
        finally
        {
            JsonMembers.FillTarget = null;
        }
    }

    /// <summary>
    /// Looks up how <paramref name="types"/> are read, on a worker: the first read of a type with many members
    /// spends most of its time there, so a type prepared ahead reads at once when the frame that needs it comes.
    /// </summary>
    public static void PrepareAsync(params Type[] types) => _ = BackgroundWork.Run(() =>
    {
        foreach (var type in types)
        {
            _ = Compact.GetTypeInfo(type);
        }
    });

    /// <summary>
    /// The first place in <paramref name="value"/>'s JSON form that holds none where the form has no room for it: a
    /// member not declared nullable, or an entry of a list or a map; none when every place is filled. A record read
    /// from a file that holds a "null" where an object belongs is as damaged as one that does not read.
    /// </summary>
    public static string? FindMissing(object value) => FindMissing(value, "the record", depth: 0);

    private static string? FindMissing(object value, string where, int depth)
    {
        // Records nest a few levels; a deeper graph is not a stored record, and a cycle must not run away.
        const int deepest = 16;
        var info = Compact.GetTypeInfo(value.GetType());
        if (depth > deepest || info.Kind == JsonTypeInfoKind.None)
        {
            return null;
        }
        if (info.Kind == JsonTypeInfoKind.Object)
        {
            foreach (var property in info.Properties)
            {
                if (property.Get?.Invoke(value) is { } member)
                {
                    if (FindMissing(member, where + "." + property.Name, depth + 1) is { } found)
                    {
                        return found;
                    }
                }
                else if (!property.PropertyType.IsValueType && !DeclaredNullable(property))
                {
                    return $"{where}.{property.Name} is null";
                }
            }
            return null;
        }
        var index = 0;
        foreach (var item in value is IDictionary map ? map.Values : (IEnumerable)value)
        {
            if (item is null)
            {
                return $"{where}[{index}] is null";
            }
            if (FindMissing(item, $"{where}[{index}]", depth + 1) is { } found)
            {
                return found;
            }
            index++;
        }
        return null;
    }

    /// <summary>Whether the member may hold none by its declaration; a member made by hand, with no declaration to ask, may not.</summary>
    private static bool DeclaredNullable(JsonPropertyInfo property) => property.AttributeProvider switch
    {
        FieldInfo field => new NullabilityInfoContext().Create(field).ReadState != NullabilityState.NotNull,
        PropertyInfo member => new NullabilityInfoContext().Create(member).ReadState != NullabilityState.NotNull,
        _ => false,
    };

    private static bool IsReadFailure(Exception e) => e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException;

    private static JsonSerializerOptions Configure(bool indented)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(JsonMembers.ApplyOptIn);
        resolver.Modifiers.Add(JsonMembers.ApplyFill);
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            WriteIndented = indented,
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            // Texts in every script stay readable in the files; characters that matter to HTML are still escaped.
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        };
        options.MakeReadOnly();
        return options;
    }
}
