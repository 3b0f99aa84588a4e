using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Pello.Engine;

/// <summary>
/// Small named values kept across runs: whole numbers, single-precision numbers and texts. Writes stay in memory
/// until <see cref="Save"/>; the runtime also saves after the pause, focus and quit hooks have run. A key holds one
/// kind of value: asking for another kind answers the default.
/// </summary>
public static class StoredSettings
{
    private static SettingsStore S => Runtime.Current.Settings;

    public static int GetInt(string key, int fallback = 0) => S.TryGet(key, 'i', out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public static float GetFloat(string key, float fallback = 0) => S.TryGet(key, 'f', out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public static string GetString(string key, string fallback = "") => S.TryGet(key, 's', out var v) ? v : fallback;

    public static void SetInt(string key, int value) => S.Set(key, 'i', value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => S.Set(key, 'f', value.ToString("R", CultureInfo.InvariantCulture));

    public static void SetString(string key, string value) => S.Set(key, 's', value);

    public static bool HasKey(string key) => S.Has(key);

    public static void DeleteKey(string key) => S.Delete(key);

    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Writes the values to disk now, when anything changed.</summary>
    public static void Save() => S.Save();
}

/// <summary>The stored values of one runtime and the file that holds them.</summary>
internal sealed class SettingsStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private string? _path;
    private bool _dirty;

    /// <summary>The last save failed, and said so; the next one that succeeds clears it.</summary>
    private bool _failing;

    /// <summary>
    /// Reads the file; a damaged one (a null among the values too) is set aside and logged, and the values start
    /// empty. A file that cannot be read at all (held by another program, no right to it, not a plain file, too
    /// large) is logged and left alone: the values start empty and this run writes nothing over it, as what it
    /// holds may be the only copy.
    /// </summary>
    public void Open(string path)
    {
        _path = null;
        _values.Clear();
        _dirty = false;
        _failing = false;
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be read ({e.Message}); defaults are used and nothing is stored this run, so the file is kept as it is.");
            return;
        }
        _path = path;
        if (text is null)
        {
            return;
        }
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            if (read is null)
            {
                throw new JsonException("empty");
            }
            foreach (var (k, v) in read)
            {
                if (v is null)
                {
                    throw new JsonException($"the value of \"{k}\" is null");
                }
                if (v.Length >= 2 && v[1] == ':' && v[0] is 'i' or 'f' or 's')
                {
                    _values[k] = v;
                }
            }
        }
        catch (JsonException e)
        {
            AtomicFile.SetAside(path, e.Message);
        }
    }

    public bool TryGet(string key, char kind, out string value)
    {
        if (_values.TryGetValue(key, out var stored) && stored[0] == kind)
        {
            value = stored[2..];
            return true;
        }
        value = string.Empty;
        return false;
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public void Set(string key, char kind, string value)
    {
        var stored = $"{kind}:{value}";
        if (_values.TryGetValue(key, out var old) && old == stored)
        {
            return;
        }
        _values[key] = stored;
        _dirty = true;
    }

    public void Delete(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    public void Save()
    {
        if (!_dirty || _path is null)
        {
            return;
        }
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_values));
            _dirty = false;
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk fails every save after the first (the quit's two included): once is enough to say so.
            if (!_failing)
            {
                Log.Error(AtomicFile.FailedSaveLine(_path, e));
            }
            _failing = true;
        }
    }
}
