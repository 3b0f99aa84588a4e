using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tolvo;

/// <summary>
/// Reads the CSV form of a text table: a header line, then one row a line, each a map from column name to cell.
/// A cell that reads as a whole number is an <see cref="int"/>, one that reads as a number a <see cref="float"/>,
/// any other a text; numbers are read in the invariant culture, so a table reads alike on every machine.
/// </summary>
public static partial class CSVReader
{
    /// <summary>Characters stripped from both ends of a cell: the quotes around a field that holds commas.</summary>
    private const char Quote = '"';

    /// <summary>Lines end in any of the usual ways.</summary>
    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();

    /// <summary>A comma outside double-quoted text.</summary>
    [GeneratedRegex(",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))")]
    private static partial Regex FieldBreak();

    /// <summary>
    /// The rows after the header, in order. A line without fields or with an empty first field is skipped; a cell
    /// beyond the header's columns is dropped; a repeated column name keeps the later cell. A text of one line or
    /// none gives no rows.
    /// </summary>
    public static List<Dictionary<string, object>> Read(string content)
    {
        var rows = new List<Dictionary<string, object>>();
        var lines = LineBreak().Split(content);
        if (lines.Length <= 1)
        {
            return rows;
        }
        var header = FieldBreak().Split(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            var fields = FieldBreak().Split(lines[i]);
            if (fields.Length == 0 || fields[0].Length == 0)
            {
                continue;
            }
            var row = new Dictionary<string, object>(StringComparer.Ordinal);
            for (var j = 0; j < header.Length && j < fields.Length; j++)
            {
                row[header[j]] = Cell(fields[j]);
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>A cell's text as it is kept in a row; a number prints back in its plain form ("007" becomes "7").</summary>
    public static string CellText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;

    private static object Cell(string field)
    {
        var text = field.Trim(Quote).Replace("\\", string.Empty, StringComparison.Ordinal);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            return whole;
        }
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        return text;
    }
}
