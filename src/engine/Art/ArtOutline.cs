using System.Collections.Generic;
using System.Xml.Linq;

namespace Pello.Engine;

/// <summary>
/// The paint order of a rig part's group: runs of its own shapes, split by the child parts drawn between them.
/// A part is a group with an id and a <c>data-pivot</c>, or an alternative; any other group only wraps shapes.
/// </summary>
internal static class ArtOutline
{
    /// <summary>Elements that draw only where something refers to them.</summary>
    private static readonly HashSet<string> Resources =
    [
        "defs", "clipPath", "mask", "pattern", "linearGradient", "radialGradient", "symbol", "marker", "filter", "style",
        "title", "desc", "metadata",
    ];

    private static readonly HashSet<string> Wrappers = ["g", "a", "switch"];

    /// <summary>One step of the paint order: a run of own shapes (<see cref="Run"/> is its index) or a child part.</summary>
    public readonly record struct Item(int Run, List<XElement>? Shapes, XElement? Child);

    public static bool IsResource(XElement e) => Resources.Contains(e.Name.LocalName);

    public static bool IsWrapper(XElement e) => Wrappers.Contains(e.Name.LocalName);

    public static bool IsPart(VectorArt art, XElement e) =>
        e.Name.LocalName == "g" && e.Attribute("id") is not null && (e.Attribute("data-pivot") is not null || art.IsAlternative(e));

    /// <summary>The paint order inside <paramref name="group"/>: its runs of own shapes and its child parts.</summary>
    public static List<Item> Of(VectorArt art, XElement group)
    {
        var items = new List<Item>();
        List<XElement>? run = null;
        Walk(art, group, items, ref run);
        return items;
    }

    /// <summary>The shapes of one run of a group, or none when it has no such run.</summary>
    public static List<XElement>? RunOf(VectorArt art, XElement group, int index)
    {
        foreach (var item in Of(art, group))
        {
            if (item.Shapes is not null && item.Run == index)
            {
                return item.Shapes;
            }
        }
        return null;
    }

    private static void Walk(VectorArt art, XElement e, List<Item> items, ref List<XElement>? run)
    {
        foreach (var child in e.Elements())
        {
            if (IsResource(child))
            {
                continue;
            }
            if (IsPart(art, child))
            {
                run = null;
                items.Add(new Item(-1, null, child));
            }
            else if (IsWrapper(child))
            {
                Walk(art, child, items, ref run);
            }
            else
            {
                if (run is null)
                {
                    run = [];
                    items.Add(new Item(RunCount(items), run, null));
                }
                run.Add(child);
            }
        }
    }

    private static int RunCount(List<Item> items)
    {
        var n = 0;
        foreach (var item in items)
        {
            if (item.Shapes is not null)
            {
                n++;
            }
        }
        return n;
    }
}
