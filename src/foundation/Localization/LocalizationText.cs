using System;
using System.Collections.Generic;
using System.Xml.Serialization;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The text table of one language: entries in file order, where the first entry with a key wins. It reads from
/// JSON (<c>{"data":[{"key":…,"text":…}]}</c>), from XML (<c>&lt;LocalizationText&gt;&lt;data&gt;&lt;String key text/&gt;</c>,
/// with document type definitions refused) and from the CSV form of one column a language.
/// </summary>
[XmlRoot(nameof(LocalizationText))]
public sealed class LocalizationText
{
    /// <summary>The answer for a missing key when the caller gave no default.</summary>
    public const string empty = "####";

    private const string KeysColumn = "Keys";

    [JsonField]
    [XmlArray("data")]
    [XmlArrayItem("String")]
    public LocalTextData[]? data = [];

    /// <summary>The language the table was loaded for; not part of the file.</summary>
    [XmlIgnore]
    public Languages.Language loaded_lang { get; set; }

    /// <summary>
    /// The text of the first entry with exactly <paramref name="key"/>; else <paramref name="defVal"/>, silently
    /// when it is not empty, and otherwise "####" with an error line.
    /// </summary>
    public string this[string key, string defVal]
    {
        get
        {
            foreach (var entry in data ?? [])
            {
                if (string.Equals(entry.key, key, StringComparison.Ordinal))
                {
                    return entry.text ?? string.Empty;
                }
            }
            if (!string.IsNullOrEmpty(defVal))
            {
                return defVal;
            }
            Log.Error("LocalizationManager: Text with key '" + key + "'  does not exist .");
            return empty;
        }
    }

    /// <summary>
    /// Reads <paramref name="content"/> in <paramref name="format"/>; for the CSV form the column named
    /// <paramref name="lang_key"/> gives the texts. False, with no table, when the text does not read.
    /// </summary>
    public static bool TryParse(string content, TextFormat format, out LocalizationText? result, string lang_key) =>
        TryParse(content, format, out result, lang_key, out _);

    /// <summary>As <see cref="TryParse(string, TextFormat, out LocalizationText?, string)"/>, saying why a text did not read.</summary>
    public static bool TryParse(string content, TextFormat format, out LocalizationText? result, string lang_key, out string error)
    {
        result = null;
        error = string.Empty;
        switch (format)
        {
            case TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot:
                return Read(Json.TryRead(content, out result, out error), ref result);
            case TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot:
                return Read(Xml.TryRead(content, out result, out error), ref result);
            case TextFormat.Obsolete:
                return TryParseCsv(content, lang_key, out result, out error);
            default:
                error = "no table has the format " + format;
                return false;
        }
    }

    /// <summary>A read that succeeded on an empty text still gives a table, without entries.</summary>
    private static bool Read(bool ok, ref LocalizationText? result)
    {
        if (!ok)
        {
            result = null;
            return false;
        }
        result ??= new LocalizationText();
        return true;
    }

    private static bool TryParseCsv(string content, string lang_key, out LocalizationText? result, out string error)
    {
        result = null;
        var rows = CSVReader.Read(content);
        if (rows.Count == 0 || !rows[0].ContainsKey(lang_key))
        {
            error = "the table has no column " + lang_key;
            return false;
        }
        var entries = new List<LocalTextData>(rows.Count);
        foreach (var row in rows)
        {
            // A row too short for its key or its language's column has no meaning: the table does not read.
            if (!row.TryGetValue(KeysColumn, out var key) || !row.TryGetValue(lang_key, out var text))
            {
                error = "a row has no " + KeysColumn + " or " + lang_key + " cell";
                return false;
            }
            entries.Add(new LocalTextData { key = CSVReader.CellText(key).Trim(), text = CSVReader.CellText(text).Trim() });
        }
        error = string.Empty;
        result = new LocalizationText { data = [.. entries] };
        return true;
    }
}
