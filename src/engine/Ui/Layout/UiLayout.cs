using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// Runs the layout of an interface tree: first, from the leaves up, each layout group measures what it needs and
/// each fitter takes its size; then, from the root down, each layout group places its children. Canvases run it
/// before they draw; call <see cref="Rebuild"/> to read laid-out positions at once.
/// </summary>
public static class UiLayout
{
    /// <summary>
    /// Lays out, as <see cref="Rebuild"/> would each tree, the objects of <paramref name="layouts"/> (the switched-on
    /// layout groups and fitters) that lie under one of the canvases <paramref name="roots"/>, visiting only them
    /// rather than every element: the deepest first for measuring, the shallowest first for placing, which is the
    /// order of the walk, since only an object's own subtree and its parent's group depend on its layout.
    /// <paramref name="nodes"/> and <paramref name="depths"/> are scratch lists, kept by the caller.
    /// </summary>
    internal static void RebuildUnder(List<Component> layouts, List<Canvas> roots, List<SceneObject> nodes, List<int> depths)
    {
        nodes.Clear();
        depths.Clear();
        for (var i = 0; i < layouts.Count; i++)
        {
            var node = layouts[i].Object;
            if (!nodes.Contains(node) && TopCanvasOf(node, out var depth) is { } top && roots.Contains(top))
            {
                InsertDeepestFirst(nodes, depths, node, depth);
            }
        }
        for (var i = 0; i < nodes.Count; i++)
        {
            MeasureNode(nodes[i]);
        }
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            ArrangeNode(nodes[i]);
        }
    }

    /// <summary>Lays out the tree under <paramref name="root"/> now.</summary>
    public static void Rebuild(SceneObject root)
    {
        Measure(root);
        Arrange(root);
    }

    /// <summary>
    /// The size <paramref name="rect"/> would like along x (0) or y (1): its layout element's, else its own layout
    /// group's, else its text's, else the size it has.
    /// </summary>
    public static double PreferredSize(RectTransform rect, int axis)
    {
        var (element, group, text) = SizeSources(rect.Object);
        return PreferredSize(rect, axis, element, group, text);
    }

    internal static double PreferredSize(RectTransform rect, int axis, LayoutGroup? group)
    {
        var (element, _, text) = SizeSources(rect.Object);
        return PreferredSize(rect, axis, element, group, text);
    }

    private static double PreferredSize(RectTransform rect, int axis, LayoutElement? element, LayoutGroup? group, Text? text)
    {
        if (element is { IsActiveAndEnabled: true })
        {
            var wanted = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (wanted >= 0)
            {
                return wanted;
            }
        }
        if (group is { IsActiveAndEnabled: true })
        {
            return axis == 0 ? group.PreferredSize.X : group.PreferredSize.Y;
        }
        if (text is { IsActiveAndEnabled: true })
        {
            return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        }
        return axis == 0 ? rect.Rect.Width : rect.Rect.Height;
    }

    /// <summary>
    /// The first layout element, layout group and text of <paramref name="node"/>, as each one's own look-up would
    /// find it, in one look at the components: layouts ask for every child's size on both axes every frame.
    /// </summary>
    private static (LayoutElement? Element, LayoutGroup? Group, Text? Text) SizeSources(SceneObject node)
    {
        LayoutElement? element = null;
        LayoutGroup? group = null;
        Text? text = null;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }
            switch (c)
            {
                case LayoutElement e:
                    element ??= e;
                    break;
                case LayoutGroup g:
                    group ??= g;
                    break;
                case Text t:
                    text ??= t;
                    break;
            }
        }
        return (element, group, text);
    }

    /// <summary>The topmost canvas at or above <paramref name="node"/>, the root of its tree, and how many objects deep the node lies.</summary>
    private static Canvas? TopCanvasOf(SceneObject node, out int depth)
    {
        Canvas? top = null;
        depth = 0;
        for (var o = node; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
            {
                top = canvas;
            }
            depth++;
        }
        return top;
    }

    /// <summary>Inserts after every node at least as deep, so nodes of one depth keep the order they came in.</summary>
    private static void InsertDeepestFirst(List<SceneObject> nodes, List<int> depths, SceneObject node, int depth)
    {
        var at = nodes.Count;
        while (at > 0 && depths[at - 1] < depth)
        {
            at--;
        }
        nodes.Insert(at, node);
        depths.Insert(at, depth);
    }

    private static void Measure(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Measure(children[i]);
        }
        MeasureNode(node);
    }

    /// <summary>Measures the object's own group, then sizes it by its fitter.</summary>
    private static void MeasureNode(SceneObject node)
    {
        LayoutGroup? group = null;
        ContentSizeFitter? fitter = null;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case LayoutGroup { IsActiveAndEnabled: true } g:
                    group = g;
                    break;
                case ContentSizeFitter { IsActiveAndEnabled: true } f:
                    fitter = f;
                    break;
            }
        }
        if (group is not null)
        {
            Runtime.Guard(group, static g => g.RunMeasure());
        }
        if (fitter is not null)
        {
            Runtime.Guard((fitter, group), static x => x.fitter.Fit(x.group));
        }
    }

    private static void Arrange(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        ArrangeNode(node);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Arrange(children[i]);
        }
    }

    /// <summary>Places the object's children by its first switched-on group.</summary>
    private static void ArrangeNode(SceneObject node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
            {
                Runtime.Guard(group, static g => g.RunArrange());
                return;
            }
        }
    }
}
