using System.Linq;
using System.Xml.Linq;

namespace Pello.Engine;

/// <summary>
/// Builds a cut-out rig from a character drawing: one node per part (a group with a pivot, or an alternative),
/// placed at its pivot under its parent part, holding a layer for each run of its own shapes and its child parts
/// between them, in the file's paint order. Alternatives the file hides start inactive; parts named in the
/// limits carry theirs.
/// </summary>
internal static class CutoutRigBuilder
{
    /// <summary>The detached tree, its root at the top group's pivot (the feet); none, with an error logged, when the drawing has no rig.</summary>
    public static SceneObject? Build(VectorArt art, double pixelsPerUnit, JointLimits? limits)
    {
        var top = art.Root.Elements().FirstOrDefault(e => ArtOutline.IsPart(art, e) && e.Attribute("data-pivot") is not null);
        if (top is null || VectorArt.ReadPair(top, "data-pivot") is not { } feet)
        {
            Log.Error($"Art {art.Path} has no rig: no top group with an id and a data-pivot.");
            return null;
        }
        var root = Node(art, top, feet, feet, pixelsPerUnit);
        root.Add(new CutoutRig { Art = art, PixelsPerUnit = pixelsPerUnit });
        if (limits is not null)
        {
            Limit(art, root, limits);
        }
        return root;
    }

    private static void Limit(VectorArt art, SceneObject root, JointLimits limits)
    {
        foreach (var (id, degrees) in limits)
        {
            if (PartPath.Find(root, id)?.GetComponent<CutoutPart>() is { IsAlternative: false } part)
            {
                part.TurnLimit = degrees;
            }
            else
            {
                Log.Error($"Art {art.Name} has no turning part {id} to limit.");
            }
        }
    }

    private static SceneObject Node(VectorArt art, XElement group, Vec2 pivot, Vec2 parentPivot, double pixelsPerUnit)
    {
        var id = group.Attribute("id")!.Value;
        var node = new SceneObject(id);
        node.Transform.LocalPosition = new Vec3((pivot.X - parentPivot.X) / pixelsPerUnit, -(pivot.Y - parentPivot.Y) / pixelsPerUnit, 0);
        node.Add(new CutoutPart { Id = id, Pivot = pivot, Set = art.SetOf(id) });
        foreach (var item in ArtOutline.Of(art, group))
        {
            if (item.Child is { } child)
            {
                node.Add(ChildNode(art, child, pivot, pixelsPerUnit));
            }
            else
            {
                node.Add(Layer(art, id, item.Run, pivot));
            }
        }
        return node;
    }

    private static SceneObject ChildNode(VectorArt art, XElement child, Vec2 parentPivot, double pixelsPerUnit)
    {
        // An alternative without a pivot of its own turns with its parent.
        var pivot = VectorArt.ReadPair(child, "data-pivot") ?? parentPivot;
        var node = Node(art, child, pivot, parentPivot, pixelsPerUnit);
        var id = child.Attribute("id")!.Value;
        if (art.SetOf(id) is not null && art.DefaultOf(id) != id)
        {
            node.SetActive(false);
        }
        return node;
    }

    private static SceneObject Layer(VectorArt art, string id, int run, Vec2 pivot) => new(run == 0 ? "shapes" : $"shapes {run + 1}")
    {
        Components = { new CutoutLayer { Part = ArtPart.Layer(art, id, run), Pivot = pivot } },
    };
}
