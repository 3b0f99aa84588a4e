using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;

namespace Pello.Sounds;

/// <summary>
/// The record of what each committed clip was made from: its path, the hash of its recipe, and for lines that a
/// recogniser checks, what it heard. Kept beside the clips and committed with them, sorted, so that its diff shows
/// which sounds a change made again.
/// </summary>
public sealed class RenderState
{
    private const string Header = "# Made by tools/sounds/make: clip, hash of its recipe, and what the recogniser heard.";
    private readonly SortedDictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <summary>One clip's record.</summary>
    public sealed record Entry(string Hash, string Heard);

    public IEnumerable<string> Outputs => _entries.Keys;

    public static RenderState Load(string path)
    {
        var state = new RenderState();
        if (!File.Exists(path))
        {
            return state;
        }
        foreach (var line in File.ReadAllLines(path, Encoding.UTF8).Where(l => l.Length > 0 && !l.StartsWith('#')))
        {
            var fields = line.Split('\t');
            if (fields.Length >= 2)
            {
                state._entries[fields[0]] = new Entry(fields[1], fields.Length > 2 ? fields[2] : "");
            }
        }
        return state;
    }

    public Entry? Find(string output) => _entries.GetValueOrDefault(output);

    public void Set(string output, Entry entry) => _entries[output] = entry;

    public void Remove(string output) => _entries.Remove(output);

    public void Save(string path)
    {
        var text = new StringBuilder().Append(Header).Append('\n');
        foreach (var (output, entry) in _entries)
        {
            text.Append(output).Append('\t').Append(entry.Hash).Append('\t').Append(entry.Heard).Append('\n');
        }
        File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
    }
}
