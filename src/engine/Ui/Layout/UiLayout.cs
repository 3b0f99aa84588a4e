namespace Pello.Engine.Ui;

/// <summary>
/// Runs the layout of an interface tree: first, from the leaves up, each layout group measures what it needs and
/// each fitter takes its size; then, from the root down, each layout group places its children. Canvases run it
/// before they draw; call <see cref="Rebuild"/> to read laid-out positions at once.
/// </summary>
public static class UiLayout
{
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
    public static double PreferredSize(RectTransform rect, int axis) => PreferredSize(rect, axis, rect.Object.GetComponent<LayoutGroup>());

    internal static double PreferredSize(RectTransform rect, int axis, LayoutGroup? group)
    {
        var obj = rect.Object;
        if (obj.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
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
        if (obj.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
        {
            return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        }
        return axis == 0 ? rect.Rect.Width : rect.Rect.Height;
    }

    private static void Measure(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Measure(children[i]);
        }
        LayoutGroup? group = null;
        ContentSizeFitter? fitter = null;
        var components = node.Components;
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
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
            {
                Runtime.Guard(group, static g => g.RunArrange());
                break;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Arrange(children[i]);
        }
    }
}
