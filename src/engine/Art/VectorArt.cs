using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Xml;
using System.Xml.Linq;

namespace Pello.Engine;

/// <summary>
/// A vector drawing read from an SVG file: its groups by id, their pivots (<c>data-pivot</c>), their own boxes
/// (<c>data-size</c>) and their sets of alternatives (sibling groups named <c>set_choice</c>, some of them
/// <c>display="none"</c>, of which one shows). The document never changes after loading, so any thread may read
/// it; what to draw of it is an <see cref="ArtPart"/>.
/// </summary>
public sealed class VectorArt
{
    private readonly Dictionary<string, XElement> _byId = [];
    private readonly Dictionary<string, ArtPart> _parts = [];
    private readonly Dictionary<string, AlternativeSet> _setOf = [];
    private readonly HashSet<string> _referenced = [];

    private VectorArt(string name, string path, XElement root, string contentHash)
    {
        Name = name;
        Path = path;
        Root = root;
        ContentHash = contentHash;
        ViewBox = ReadViewBox(root);
        Index(root);
        FindAlternatives(root);
        Whole = new ArtPart(this, ArtPartKind.Whole, null, 0, []);
    }

    /// <summary>The file name without its extension ("pello").</summary>
    public string Name { get; }

    /// <summary>The full path it was read from, or the name given to text parsed from memory.</summary>
    public string Path { get; }

    /// <summary>The document's box in file units (y down from the top, as in the file).</summary>
    public Rect ViewBox { get; }

    /// <summary>The whole drawing as the file shows it.</summary>
    public ArtPart Whole { get; }

    internal XElement Root { get; }

    /// <summary>A hash of the document's bytes: drawings of equal hashes draw alike, wherever they were read from.</summary>
    public string ContentHash { get; }

    /// <summary>Reads a drawing from the content folder (<c>"art/pello.svg"</c>) or a full path; files are read once per runtime. A missing or unreadable file logs an error naming it and gives none.</summary>
    public static VectorArt? Load(string file) => ArtSystem.Of().Load(file);

    /// <summary>Whether the content folder (or the full path) has the drawing <paramref name="file"/>, for a picture that may or may not be there; reads nothing.</summary>
    public static bool Exists(string file) => ContentFiles.Resolve(file) is { } path && File.Exists(path);

    /// <summary>Reads a drawing from SVG text; text that is not an SVG document logs an error naming <paramref name="name"/> and gives none.</summary>
    public static VectorArt? Parse(string svg, string name)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(svg), ReaderSettings);
            return FromRoot(XDocument.Load(reader).Root, name, name, Hash(System.Text.Encoding.UTF8.GetBytes(svg)));
        }
        catch (XmlException e)
        {
            Log.Error($"Art {name} is not readable SVG: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads the file at a full path; errors are logged with its name.</summary>
    internal static VectorArt? Read(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"Art file {path} is missing.");
            return null;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var reader = XmlReader.Create(new MemoryStream(bytes), ReaderSettings, path);
            return FromRoot(XDocument.Load(reader).Root, System.IO.Path.GetFileNameWithoutExtension(path), path, Hash(bytes));
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Art file {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether a group or shape of this id exists.</summary>
    public bool Has(string id) => _byId.ContainsKey(id);

    /// <summary>The <c>data-pivot</c> of a group in file units, or none.</summary>
    public Vec2? PivotOf(string id) => _byId.TryGetValue(id, out var e) ? ReadPair(e, "data-pivot") : null;

    /// <summary>The <c>data-size</c> of a group in file units, or none.</summary>
    public Vec2? SizeOf(string id) => _byId.TryGetValue(id, out var e) ? ReadPair(e, "data-size") : null;

    /// <summary>
    /// The points a group's <paramref name="attribute"/> lists ("x y x y ..." in file units, as a drawing marks the
    /// places along a path); empty when the group or the attribute is missing, or the list is not of pairs of numbers.
    /// </summary>
    public IReadOnlyList<Vec2> PointsOf(string id, string attribute)
    {
        var text = _byId.TryGetValue(id, out var e) ? e.Attribute(attribute)?.Value : null;
        if (text is null)
        {
            return [];
        }
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length % 2 != 0)
        {
            return [];
        }
        var points = new Vec2[parts.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            if (!double.TryParse(parts[2 * i], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !double.TryParse(parts[(2 * i) + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            {
                return [];
            }
            points[i] = new Vec2(x, y);
        }
        return points;
    }

    /// <summary>The set an alternative belongs to ("eyes" for <c>eyes_happy</c>), or none when the group is not an alternative.</summary>
    public string? SetOf(string id) => _setOf.TryGetValue(id, out var set) ? set.Name : null;

    /// <summary>The alternatives that share a set with <paramref name="id"/>, itself included, in file order; empty when it has none.</summary>
    public IReadOnlyList<string> AlternativesBeside(string id) => _setOf.TryGetValue(id, out var set) ? set.Members : [];

    /// <summary>The alternative of that set the file itself shows.</summary>
    internal string? DefaultOf(string id) => _setOf.TryGetValue(id, out var set) ? set.Default : null;

    /// <summary>
    /// One group lifted into its own picture: its <c>translate</c> dropped, its <c>data-size</c> as the box (the tight
    /// bounds of its shapes when it has none), the root's round caps and joins kept. An unknown id logs an error
    /// and gives none.
    /// </summary>
    public ArtPart? Part(string id)
    {
        if (!_byId.ContainsKey(id))
        {
            Log.Error($"Art {Name} has no group {id}.");
            return null;
        }
        lock (_parts)
        {
            // Parts are immutable: one for each group serves every object that shows it.
            if (!_parts.TryGetValue(id, out var part))
            {
                part = new ArtPart(this, ArtPartKind.Lifted, id, 0, []);
                _parts.Add(id, part);
            }
            return part;
        }
    }

    internal XElement? Element(string id) => _byId.GetValueOrDefault(id);

    internal bool IsReferenced(string id) => _referenced.Contains(id);

    internal bool IsAlternative(XElement e) => e.Attribute("id")?.Value is { } id && _setOf.ContainsKey(id);

    internal static Vec2? ReadPair(XElement e, string attribute)
    {
        var text = e.Attribute(attribute)?.Value;
        if (text is null)
        {
            return null;
        }
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            ? new Vec2(x, y)
            : null;
    }

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        // Drawings are plain files: no document types, no outside entities.
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    private static VectorArt? FromRoot(XElement? root, string name, string path, string contentHash)
    {
        if (root is null || root.Name.LocalName != "svg")
        {
            Log.Error($"Art {path} is not an SVG document.");
            return null;
        }
        return new VectorArt(name, path, root, contentHash);
    }

    private static string Hash(byte[] bytes) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes));

    private static Rect ReadViewBox(XElement root)
    {
        var parts = (root.Attribute("viewBox")?.Value ?? string.Empty).Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 4)
        {
            var v = Array.ConvertAll(parts, static p => double.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0);
            return new Rect(v[0], v[1], v[2], v[3]);
        }
        static double Length(XElement root, string name) =>
            double.TryParse((root.Attribute(name)?.Value ?? "0").TrimEnd('p', 'x'), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;
        return new Rect(0, 0, Length(root, "width"), Length(root, "height"));
    }

    private void Index(XElement root)
    {
        foreach (var e in root.DescendantsAndSelf())
        {
            if (e.Attribute("id")?.Value is { } id)
            {
                _byId.TryAdd(id, e);
            }
            foreach (var a in e.Attributes())
            {
                if (ReferencedId(a) is { } target)
                {
                    _referenced.Add(target);
                }
            }
        }
    }

    /// <summary>The id an attribute points at: <c>href="#id"</c> or <c>url(#id)</c>.</summary>
    internal static string? ReferencedId(XAttribute a)
    {
        var v = a.Value;
        if (a.Name.LocalName == "href" && v.StartsWith('#'))
        {
            return v[1..];
        }
        var at = v.IndexOf("url(#", StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }
        var end = v.IndexOf(')', at);
        return end > at + 5 ? v[(at + 5)..end] : null;
    }

    /// <summary>Sibling groups sharing a name up to their last underscore, at least one hidden, form a set.</summary>
    private void FindAlternatives(XElement root)
    {
        foreach (var parent in root.DescendantsAndSelf())
        {
            Dictionary<string, List<XElement>>? byPrefix = null;
            foreach (var child in parent.Elements())
            {
                var id = child.Name.LocalName == "g" ? child.Attribute("id")?.Value : null;
                var cut = id?.LastIndexOf('_') ?? -1;
                if (id is null || cut <= 0)
                {
                    continue;
                }
                byPrefix ??= [];
                var prefix = id[..cut];
                if (!byPrefix.TryGetValue(prefix, out var members))
                {
                    byPrefix[prefix] = members = [];
                }
                members.Add(child);
            }
            if (byPrefix is null)
            {
                continue;
            }
            foreach (var (prefix, members) in byPrefix)
            {
                if (members.Count >= 2 && members.Exists(static m => IsHidden(m)))
                {
                    var set = new AlternativeSet(prefix, members.ConvertAll(static m => m.Attribute("id")!.Value), members.Find(static m => !IsHidden(m))?.Attribute("id")!.Value ?? members[0].Attribute("id")!.Value);
                    foreach (var id in set.Members)
                    {
                        _setOf[id] = set;
                    }
                }
            }
        }
    }

    internal static bool IsHidden(XElement e) => e.Attribute("display")?.Value == "none";

    private sealed record AlternativeSet(string Name, List<string> Members, string Default);
}
