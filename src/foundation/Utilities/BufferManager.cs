using System.Collections;

namespace Tolvo;

/// <summary>A process-wide table of named values; it exists only while it holds a value.</summary>
public static class BufferManager
{
    private static Hashtable? buffer = new();

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing what was there.</summary>
    public static void SetVar(object key, object? value)
    {
        buffer ??= new Hashtable();
        buffer[key] = value;
    }

    public static T? GetVar<T>(object key) => GetVar<T>(key, default);

    /// <summary>The value under <paramref name="key"/> when it is a <typeparamref name="T"/>; else <paramref name="defVar"/>.</summary>
    public static T? GetVar<T>(object key, T? defVar) => buffer?[key] is T value ? value : defVar;

    /// <summary>Removes <paramref name="key"/>; the table goes once it is empty.</summary>
    public static void RemoveVar(object key)
    {
        if (buffer is null)
        {
            return;
        }
        buffer.Remove(key);
        if (buffer.Count == 0)
        {
            buffer = null;
        }
    }
}
