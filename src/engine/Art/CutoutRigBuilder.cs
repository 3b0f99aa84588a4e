using System.Collections.Generic;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Pello.Engine;

/// <summary>
/// Builds a cut-out rig from a character drawing: one node per part (a group with a pivot, or an alternative),
/// placed at its pivot under its parent part, holding a layer for each run of its own shapes and its child parts
/// between them, in the file's paint order. Alternatives the file hides start inactive; parts named in the
/// limits carry theirs. The drawing is read once for each size of world unit; every build after that makes the
/// objects from what was read, sharing its art parts.
/// </summary>
internal static class CutoutRigBuilder
{
    /// <summary>Plans of the drawings' rigs by file units to a world unit: reading the drawing once serves every copy.</summary>
    private static readonly ConditionalWeakTable<VectorArt, Dictionary<double, RigPlan?>> Plans = [];

    /// <summary>Components of a rig's root: its part and the rig.</summary>
    private const int RootComponents = 2;

    /// <summary>The detached tree, its root at the top group's pivot (the feet); none, with an error logged, when the drawing has no rig.</summary>
    public static SceneObject? Build(VectorArt art, double pixelsPerUnit, JointLimits? limits)
    {
        if (PlanOf(art, pixelsPerUnit) is not { } plan)
        {
            Log.Error($"Art {art.Path} has no rig: no top group with an id and a data-pivot.");
            return null;
        }
        var root = Make(plan.Root, RootComponents);
        root.Add(new CutoutRig { Art = art, PixelsPerUnit = pixelsPerUnit, ExpectedParts = plan.Parts, ExpectedLayers = plan.Layers });
        if (limits is not null)
        {
            Limit(art, root, limits);
        }
        return root;
    }

    /// <summary>Every layer of the rig's plan, in paint order; empty when the drawing has no rig.</summary>
    public static List<ArtPart> LayersOf(VectorArt art, double pixelsPerUnit)
    {
        var layers = new List<ArtPart>();
        if (PlanOf(art, pixelsPerUnit) is { } plan)
        {
            AddLayers(plan.Root, layers);
        }
        return layers;
    }

    private static void AddLayers(Plan plan, List<ArtPart> layers)
    {
        foreach (var item in plan.Items)
        {
            if (item.Child is { } child)
            {
                AddLayers(child, layers);
            }
            else
            {
                layers.Add(item.Layer!);
            }
        }
    }

    /// <summary>One node of a rig as read from its drawing: where it sits, its part, and its layers and child nodes in paint order.</summary>
    private sealed record Plan(string Id, Vec3 LocalPosition, Vec2 Pivot, string? Set, bool Active, List<PlanItem> Items);

    /// <summary>A child node, or a layer of the node's own shapes with its name.</summary>
    private readonly record struct PlanItem(Plan? Child, string LayerName, ArtPart? Layer);

    /// <summary>The plan of a whole rig and how many parts and layers each copy holds, so its lists are made to size.</summary>
    private sealed record RigPlan(Plan Root, int Parts, int Layers);

    private static RigPlan? PlanOf(VectorArt art, double pixelsPerUnit)
    {
        var plans = Plans.GetOrCreateValue(art);
        lock (plans)
        {
            if (!plans.TryGetValue(pixelsPerUnit, out var plan))
            {
                plan = Read(art, pixelsPerUnit);
                plans.Add(pixelsPerUnit, plan);
            }
            return plan;
        }
    }

    private static RigPlan? Read(VectorArt art, double pixelsPerUnit)
    {
        var top = art.Root.Elements().FirstOrDefault(e => ArtOutline.IsPart(art, e) && e.Attribute("data-pivot") is not null);
        if (top is null || VectorArt.ReadPair(top, "data-pivot") is not { } feet)
        {
            return null;
        }
        var root = Node(art, top, feet, feet, pixelsPerUnit, active: true);
        var (parts, layers) = Count(root);
        return new RigPlan(root, parts, layers);
    }

    private static (int Parts, int Layers) Count(Plan plan)
    {
        var parts = 1;
        var layers = 0;
        foreach (var item in plan.Items)
        {
            if (item.Child is { } child)
            {
                var (childParts, childLayers) = Count(child);
                parts += childParts;
                layers += childLayers;
            }
            else
            {
                layers++;
            }
        }
        return (parts, layers);
    }

    /// <summary>A fresh tree of <paramref name="plan"/>'s objects, each holding its children and its <paramref name="components"/> components without growing a list.</summary>
    private static SceneObject Make(Plan plan, int components = 1)
    {
        var node = new SceneObject(plan.Id, null, plan.Items.Count, components);
        node.Transform.LocalPosition = plan.LocalPosition;
        node.Add(new CutoutPart { Id = plan.Id, Pivot = plan.Pivot, Set = plan.Set });
        foreach (var item in plan.Items)
        {
            if (item.Child is { } child)
            {
                var made = Make(child);
                if (!child.Active)
                {
                    made.SetActive(false);
                }
                node.Add(made);
            }
            else
            {
                var layer = new SceneObject(item.LayerName, null, 0, 1);
                layer.Add(new CutoutLayer { Part = item.Layer!, Pivot = plan.Pivot });
                node.Add(layer);
            }
        }
        return node;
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

    private static Plan Node(VectorArt art, XElement group, Vec2 pivot, Vec2 parentPivot, double pixelsPerUnit, bool active)
    {
        var id = group.Attribute("id")!.Value;
        var position = new Vec3((pivot.X - parentPivot.X) / pixelsPerUnit, -(pivot.Y - parentPivot.Y) / pixelsPerUnit, 0);
        var items = new List<PlanItem>();
        foreach (var item in ArtOutline.Of(art, group))
        {
            items.Add(item.Child is { } child
                ? new PlanItem(ChildNode(art, child, pivot, pixelsPerUnit), string.Empty, null)
                : new PlanItem(null, item.Run == 0 ? "shapes" : $"shapes {item.Run + 1}", ArtPart.Layer(art, id, item.Run)));
        }
        return new Plan(id, position, pivot, art.SetOf(id), active, items);
    }

    private static Plan ChildNode(VectorArt art, XElement child, Vec2 parentPivot, double pixelsPerUnit)
    {
        // An alternative without a pivot of its own turns with its parent.
        var pivot = VectorArt.ReadPair(child, "data-pivot") ?? parentPivot;
        var id = child.Attribute("id")!.Value;
        var hidden = art.SetOf(id) is not null && art.DefaultOf(id) != id;
        return Node(art, child, pivot, parentPivot, pixelsPerUnit, active: !hidden);
    }
}
