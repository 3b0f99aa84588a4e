/*
 * Writes a fixed-width text table, one line a clip with its problems indented below, and adds up
 * the recogniser's word counts over the rows that have them. Measurements that a row lacks are
 * left blank, so the columns stay aligned.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Pello.Sounds;

/// <summary>Prints the table of clips: id, length and levels, the loop join, the words heard, and any problems beneath.</summary>
public static class ReportTable
{
    public static void Write(TextWriter output, IReadOnlyList<ReportRow> rows)
    {
        // The widths here must match those of the row format below. A negative width aligns to the
        // left, a positive one to the right.
        output.WriteLine(FormattableString.Invariant($"{"kind",-7} {"group",-8} {"id",-16} {"sec",6} {"LUFS",6} {"RMS",6} {"peak",6} {"join",5} {"heard",6}  status"));
        foreach (var row in rows)
        {
            // Null when the clip has no measurements, which leaves the four level columns empty.
            var l = row.Levels;
            output.WriteLine(FormattableString.Invariant(
                $"{row.Source.Kind.ToString().ToLowerInvariant(),-7} {row.Source.Group,-8} {Fit(row.Source.Id, 16),-16} {Number(l?.Seconds, "0.00"),6} {Number(l?.Loudness, "0.0"),6} {Number(l?.RmsDb, "0.0"),6} {Number(l?.PeakDb, "0.0"),6} {Number(row.JoinStep, "0.0"),5} {Heard(row.Heard),6}  {row.Status}"));
            foreach (var problem in row.Problems)
            {
                // Gives the source's place, so the problem can be traced to the line or file to
                // change.
                output.WriteLine($"        ! {row.Source.Where}: {problem}");
            }
        }
    }

    /// <summary>The recogniser's total over every checked line, as words heard of words written.</summary>
    public static (int Matched, int Total) HeardTotal(IEnumerable<ReportRow> rows) =>
        rows.Where(r => r.Heard is not null).Aggregate((0, 0), (sum, r) => (sum.Item1 + r.Heard!.Value.Matched, sum.Item2 + r.Heard.Value.Total));

    private static string Number(double? value, string format) => value is { } v ? v.ToString(format, System.Globalization.CultureInfo.InvariantCulture) : "";

    private static string Heard((int Matched, int Total)? heard) => heard is { } h ? $"{h.Matched}/{h.Total}" : "";

    /// <summary>
    /// Keeps the result within the width, the ellipsis included: at 16, an id of 20 characters
    /// shows its first 15 and "…".
    /// </summary>
    private static string Fit(string text, int width) => text.Length <= width ? text : text[..(width - 1)] + "…";
}
