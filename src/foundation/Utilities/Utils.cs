using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Pello.Engine;

namespace Tolvo;

/// <summary>Small shared operations: exception logging, stored time stamps, enum parsing, shuffling and text dumps.</summary>
public static class Utils
{
    private const long LocalKindBit = unchecked((long)0x8000_0000_0000_0000);
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    /// <summary>Always false: the app never runs inside an authoring tool.</summary>
    public static bool isEditor => false;

    /// <summary>Writes <paramref name="exception"/> to the log, wrapped with <paramref name="prefix"/>.</summary>
    public static void LogException(Exception exception, string prefix) => Log.Exception(new CatchedException(prefix, exception));

    /// <summary>The operating system the app runs on.</summary>
    public static PlatformKind GetTargetPlatform() => Platform.Kind;

    /// <summary>The app's identifier; the platform does not change it.</summary>
    public static string GetApplicationBundle(PlatformKind platform)
    {
        _ = platform;
        return Platform.Identifier;
    }

    public static void Add<T>(ISet<string> set, T value) where T : struct, Enum => set.Add(value.ToString());

    /// <summary>Stores the current local time under <paramref name="key"/> as a stored date, then asks for one save.</summary>
    public static void SetCurrentTimeToPref(string key)
    {
        StoredSettings.SetString(key, ToStoredDate(Runtime.Current.Device.Now).ToString(CultureInfo.InvariantCulture));
        NextFrameCall.SavePrefs();
    }

    public static bool HasTimePassed(string key, int days, bool defaultValue) => HasTimePassed(key, TimeSpan.FromDays(days), defaultValue);

    /// <summary>Whether now is strictly later than the time stored under <paramref name="key"/> plus <paramref name="delay"/>; <paramref name="defaultValue"/> when there is none or it does not read.</summary>
    public static bool HasTimePassed(string key, TimeSpan delay, bool defaultValue)
    {
        var text = StoredSettings.GetString(key, string.Empty);
        if (text.Length == 0 || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            return defaultValue;
        }
        try
        {
            return Runtime.Current.Device.Now > FromStoredDate(binary).Add(delay);
        }
        catch (ArgumentException)
        {
            return defaultValue;
        }
    }

    /// <summary>The stored-date form of a time: for a local time, bit 63 set and the UTC ticks in bits 0 to 61.</summary>
    public static long ToStoredDate(DateTime time) => time.Kind == DateTimeKind.Local
        ? LocalKindBit | (time.ToUniversalTime().Ticks & TicksMask)
        : time.Ticks & TicksMask;

    /// <summary>Reads the stored-date form; a local time comes back in the device's current offset.</summary>
    public static DateTime FromStoredDate(long binary)
    {
        var ticks = binary & TicksMask;
        return (binary & LocalKindBit) != 0
            ? new DateTime(ticks, DateTimeKind.Utc).ToLocalTime()
            : new DateTime(ticks, DateTimeKind.Unspecified);
    }

    /// <summary>Speed that covers the distance from <paramref name="current"/> to <paramref name="target"/> in <paramref name="duration"/>; 0 for no duration.</summary>
    public static double CalcMultiplier(double current, double target, double duration) => duration == 0 ? 0 : Math.Abs(target - current) / duration;

    public static double CalcMultiplier(Vec3 current, Vec3 target, double duration) => duration == 0 ? 0 : (target - current).Length / duration;

    /// <summary>
    /// Removes numeric character references ("&amp;#...;") from <paramref name="text"/>. An "&amp;#" with no ";" after
    /// it is no reference: it and the rest of the text stay as they are.
    /// </summary>
    public static string UnencodeHtml(string text)
    {
        var from = 0;
        while (true)
        {
            var start = text.IndexOf("&#", from, StringComparison.Ordinal);
            var end = start < 0 ? -1 : text.IndexOf(';', start);
            if (end < 0)
            {
                return text;
            }
            text = text.Remove(start, end - start + 1);
            from = start;
        }
    }

    /// <summary>The value of <typeparamref name="T"/> whose name equals <paramref name="text"/> ignoring case, else <paramref name="defaultValue"/>.</summary>
    public static T ToEnum<T>(string? text, T defaultValue) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                return Enum.Parse<T>(name);
            }
        }
        return defaultValue;
    }

    /// <summary>A new data asset of type <typeparamref name="T"/> with its built-in defaults.</summary>
    public static T CreateScriptableAsset<T>(string path, bool askCreateAsset) where T : new() => new();

    /// <summary>Shuffles in place, each order equally likely, with the device's random source.</summary>
    public static void ShuffleThis<T>(IList<T> list)
    {
        var random = Runtime.Current.Device.Random;
        for (var n = list.Count; n > 1; n--)
        {
            var i = random.Next(n);
            (list[n - 1], list[i]) = (list[i], list[n - 1]);
        }
    }

    public static T[] CopyAndAddToEnd<T>(T[]? array, T item)
    {
        if (array is null || array.Length == 0)
        {
            return [item];
        }
        var copy = new T[array.Length + 1];
        Array.Copy(array, copy, array.Length);
        copy[^1] = item;
        return copy;
    }

    public static string ConvertToString<T>(IReadOnlyList<T> list) =>
        FormattableString.Invariant($"Length = {list.Count}\n") + EnumerableToString(list);

    public static string EnumerableToString<T>(IEnumerable<T> sequence)
    {
        var builder = new StringBuilder();
        var index = 0;
        foreach (var item in sequence)
        {
            // A key-value pair reads "[key, value]" by its own text.
            var text = Convert.ToString(item, CultureInfo.InvariantCulture);
            builder.Append(CultureInfo.InvariantCulture, $"{index}:\t{text}\n");
            index++;
        }
        return builder.ToString();
    }
}
