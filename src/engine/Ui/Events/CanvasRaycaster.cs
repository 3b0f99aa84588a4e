namespace Pello.Engine.Ui;

/// <summary>
/// Finds the topmost graphic of a canvas under a point: children before their parent, later siblings first,
/// skipping what a mask clips away and what a canvas group lets through.
/// </summary>
internal static class CanvasRaycaster
{
    /// <summary>The object of the topmost hit graphic of <paramref name="canvas"/> at a screen point, or none.</summary>
    public static SceneObject? Hit(Canvas canvas, Vec2 screen)
    {
        var worldToScreen = canvas.WorldToScreen;
        var world = worldToScreen.Inverse().Apply(screen);
        return HitNode(canvas.Object, world, screen, worldToScreen, blocks: true);
    }

    private static SceneObject? HitNode(SceneObject node, Vec2 world, Vec2 screen, in Affine worldToScreen, bool blocks)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Mask { IsActiveAndEnabled: true } mask when !mask.ScreenClip(worldToScreen).Contains(screen):
                    return null;
            }
        }
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (HitNode(children[i], world, screen, worldToScreen, blocks) is { } hit)
            {
                return hit;
            }
        }
        if (!blocks)
        {
            return null;
        }
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && graphic.Hits(graphic.Transform.InverseTransformPoint(world)))
            {
                return node;
            }
        }
        return null;
    }
}
