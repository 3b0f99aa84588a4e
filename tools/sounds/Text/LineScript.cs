using System;
using System.Collections.Generic;

namespace Pello.Sounds;

/// <summary>
/// The shape shared by the voice scripts and the effect recipes: one sound a line, its id first, then its text.
/// An id with spaces is written in double quotes. Blank lines and lines starting with '#' are skipped; an id may
/// appear once in a file.
/// </summary>
public static class LineScript
{
    public static IReadOnlyList<SourceLine> Parse(string file, string content)
    {
        var lines = new List<SourceLine>();
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var number = 0;
        foreach (var raw in content.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var where = $"{file}:{number}";
            var (id, text) = SplitId(line, where);
            SoundId.Check(id, where);
            if (text.Length == 0)
            {
                throw new SourceError(where, $"\"{id}\" has nothing after its id.");
            }
            if (!seen.TryAdd(id, number))
            {
                throw new SourceError(where, $"\"{id}\" is already made on line {seen[id]}.");
            }
            lines.Add(new SourceLine(file, number, id, text));
        }
        return lines;
    }

    private static (string Id, string Text) SplitId(string line, string where)
    {
        if (line.StartsWith('"'))
        {
            var close = line.IndexOf('"', 1);
            if (close < 0)
            {
                throw new SourceError(where, "the quoted id has no closing quote.");
            }
            return (line[1..close], line[(close + 1)..].Trim());
        }
        var space = line.IndexOfAny([' ', '\t']);
        return space < 0 ? (line, "") : (line[..space], line[space..].Trim());
    }
}
