namespace Pello.Engine.Ui;

/// <summary>
/// Finds the topmost graphic of a canvas under a point: children before their parent, later siblings first (in a
/// canvas that sorts by depth, the highest depth first), skipping what a mask clips away, what a canvas group lets
/// through, and canvases below that sort on their own. A branch with no graphic that takes hits is passed over
/// whole: what each element holds is kept until a graphic is switched on or off, a target changes, or an object
/// moves under another parent.
/// </summary>
internal static class CanvasRaycaster
{
    /// <summary>The object of the topmost hit graphic of <paramref name="canvas"/> at a screen point, or none.</summary>
    public static SceneObject? Hit(Canvas canvas, Vec2 screen)
    {
        var worldToScreen = canvas.WorldToScreen;
        var world = worldToScreen.Inverse().Apply(screen);
        if (canvas.SortByDepth)
        {
            var best = new Best(null, int.MinValue);
            DeepestHit(canvas.Object, world, screen, worldToScreen, blocks: true, isStart: true, ref best);
            return best.Node;
        }
        return HitNode(canvas.Object, world, screen, worldToScreen, blocks: true, isStart: true);
    }

    private static SceneObject? HitNode(SceneObject node, Vec2 world, Vec2 screen, in Affine worldToScreen, bool blocks, bool isStart)
    {
        if (!HoldsTargets(node) || !Enter(node, screen, worldToScreen, ref blocks, isStart))
        {
            return null;
        }
        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (HitNode(children[i], world, screen, worldToScreen, blocks, isStart: false) is { } hit)
            {
                return hit;
            }
        }
        if (!blocks)
        {
            return null;
        }
        var components = node.ComponentList;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (Hits(components[i], world))
            {
                return node;
            }
        }
        return null;
    }

    /// <summary>Walks the whole tree in drawing order, keeping the hit graphic of the highest depth; a later one wins a tie, as it is drawn later.</summary>
    private static void DeepestHit(SceneObject node, Vec2 world, Vec2 screen, in Affine worldToScreen, bool blocks, bool isStart, ref Best best)
    {
        if (!HoldsTargets(node) || !Enter(node, screen, worldToScreen, ref blocks, isStart))
        {
            return;
        }
        if (blocks)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (Hits(components[i], world) && ((Graphic)components[i]).Depth >= best.Depth)
                {
                    best = new Best(node, ((Graphic)components[i]).Depth);
                }
            }
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            DeepestHit(children[i], world, screen, worldToScreen, blocks, isStart: false, ref best);
        }
    }

    /// <summary>
    /// Whether a switched-on graphic that takes hits lies at or below <paramref name="node"/>: as kept on its
    /// element while nothing that decides it changed, else looked for and kept, on every element below as well.
    /// </summary>
    private static bool HoldsTargets(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }
        var rect = node.Transform as RectTransform;
        var changes = Graphic.TargetChanges.Value;
        var moves = SceneObject.Moves.Value;
        if (rect?.HoldsTargets(changes, moves) is { } known)
        {
            return known;
        }
        var holds = false;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count && !holds; i++)
        {
            holds = components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true };
        }
        // Every child is looked at, not only up to the first that holds one, so the walk down finds each one kept.
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            holds |= HoldsTargets(children[i]);
        }
        rect?.NoteTargets(holds, changes, moves);
        return holds;
    }

    /// <summary>Whether the walk goes into <paramref name="node"/>, and whether what lies there blocks the pointer.</summary>
    private static bool Enter(SceneObject node, Vec2 screen, in Affine worldToScreen, ref bool blocks, bool isStart)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true, OverrideSorting: true } when !isStart:
                    return false;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Mask { IsActiveAndEnabled: true } mask when !mask.ScreenClip(worldToScreen).Contains(screen):
                    return false;
            }
        }
        return true;
    }

    private static bool Hits(Component component, Vec2 world) =>
        component is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.Hits(graphic.Transform.InverseTransformPoint(world));

    private readonly record struct Best(SceneObject? Node, int Depth);
}
