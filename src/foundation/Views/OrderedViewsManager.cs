using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Keeps the overlays that must not show over each other in one list sorted by order, and lets only the views of
/// the highest order be visible; while a full-screen advertisement is on screen none is. The list holds its views
/// weakly: a view that is gone without removing itself is dropped, with a warning, at the next walk. Visibility
/// handlers run inside <see cref="AddView"/>, <see cref="RemoveView"/> and <see cref="SetVisibility"/> and may
/// themselves add or remove views.
/// </summary>
public static class OrderedViewsManager
{
    private static bool _started;
    private static bool global_visible = true;

    /// <summary>The node of the highest order, or none when the list is empty.</summary>
    internal static ViewNode? topNode { get; private set; }

    /// <summary>The node of the lowest order, or none.</summary>
    internal static ViewNode? lowestNode => topNode?.high;

    /// <summary>Registers <paramref name="view"/> at <paramref name="order"/>, or moves it there; 0 means one above the current top.</summary>
    public static void AddView(IOrderedView? view, int order = 0)
    {
        Start();
        if (view is null)
        {
            Log.Error("Ordered Views: You trying add is NULL");
            return;
        }
        if (topNode is null)
        {
            topNode = new ViewNode(view, order == 0 ? 1 : order);
            Refresh();
            return;
        }
        var requested = order != 0 ? order : topNode.order + 1;
        var topChanged = false;
        ViewNode? below = null;
        for (var node = topNode; node is not null;)
        {
            var next = node.low;
            if (IsLost(node))
            {
                topChanged |= Delete(node);
                node = next;
                continue;
            }
            if (node.Equals(view))
            {
                if (node.order == requested || (order == 0 && node.order == requested - 1))
                {
                    RefreshIf(topChanged);
                    return;
                }
                RefreshIf(Delete(node) || topChanged);
                AddView(view, order);
                return;
            }
            if (below is null && node.order <= requested)
            {
                below = node;
            }
            node = next;
        }
        if (topNode is null)
        {
            topNode = new ViewNode(view, order == 0 ? 1 : order);
            Refresh();
            return;
        }
        var added = Insert(new ViewNode(view, requested), below);
        if (added == topNode)
        {
            Refresh();
            return;
        }
        RefreshIf(topChanged);
        HideBelowTop(added);
    }

    /// <summary>Unregisters <paramref name="view"/>; one that is not registered changes nothing.</summary>
    public static void RemoveView(IOrderedView? view)
    {
        Start();
        if (view is null)
        {
            Log.Error("Ordered Views: You trying remove is NULL view");
            return;
        }
        var topChanged = false;
        for (var node = topNode; node is not null;)
        {
            var next = node.low;
            if (IsLost(node))
            {
                topChanged |= Delete(node);
            }
            else if (node.Equals(view))
            {
                topChanged |= Delete(node);
                break;
            }
            node = next;
        }
        RefreshIf(topChanged);
    }

    /// <summary>Shows the top-order views (true) or hides every view (false).</summary>
    public static void SetVisibility(bool visible)
    {
        Start();
        if (global_visible == visible)
        {
            return;
        }
        global_visible = visible;
        Refresh();
    }

    /// <summary>Views may show and at least one is registered.</summary>
    public static bool IsVisibilityAny()
    {
        Start();
        return global_visible && topNode is not null;
    }

    /// <summary>One above the current top order, or 1 for an empty list.</summary>
    public static int GetNextOrder()
    {
        Start();
        return topNode is null ? 1 : topNode.order + 1;
    }

    /// <summary>Hides every view while a full-screen advertisement is visible.</summary>
    public static void OnFullscreenAdVisibilityChanged(bool adVisible) => SetVisibility(!adVisible);

    private static void Start()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        global_visible = true;
        AdsInterop.OnFullscreenAdVisibilityChanged += OnFullscreenAdVisibilityChanged;
    }

    private static void HideBelowTop(ViewNode added)
    {
        try
        {
            Log.Info("Ordered Views: You added new View with low order and call hide.\nYour order: " + added.order + " < top order: " + topNode!.order + " of " + topNode.value?.GetType().FullName);
        }
        catch (Exception e)
        {
            Utils.LogException(e, string.Empty);
        }
        if (!TryVisibilityChange(added, visible: false, force: true))
        {
            Delete(added);
        }
    }

    private static void RefreshIf(bool topChanged)
    {
        if (topChanged)
        {
            Refresh();
        }
    }

    /// <summary>Tells every view whether it shows: those of the top order while views may show, no other.</summary>
    private static void Refresh()
    {
        var node = topNode;
        var visibleOrder = node?.order ?? 0;
        while (node is not null)
        {
            var next = node.low;
            var wasTop = node == topNode;
            if (IsLost(node))
            {
                Delete(node);
                if (wasTop)
                {
                    node = topNode;
                    visibleOrder = node?.order ?? 0;
                    continue;
                }
            }
            else
            {
                var shouldShow = global_visible && node.order == visibleOrder;
                if (!TryVisibilityChange(node, shouldShow, force: false))
                {
                    Delete(node);
                    if (shouldShow)
                    {
                        node = topNode;
                        visibleOrder = node?.order ?? 0;
                        continue;
                    }
                }
            }
            // A handler may have changed the list under the walk: then it starts again from the top.
            if (next is { deleted: true })
            {
                node = topNode;
                visibleOrder = node?.order ?? 0;
                continue;
            }
            node = next;
        }
    }

    private static bool IsLost(ViewNode node)
    {
        if (node.value is not null)
        {
            return false;
        }
        Log.Warning("Ordered Views: The view with order " + node.order + " was removed from memory before `this.RemoveView()` was called.\nPlease check if you forgot to call `this.RemoveView()` in the view's life cycle.");
        return true;
    }

    private static bool TryVisibilityChange(ViewNode node, bool visible, bool force)
    {
        if (node.value is not { } view)
        {
            return false;
        }
        if (!force && visible == node.visible)
        {
            return true;
        }
        node.visible = visible;
        try
        {
            view.OnVisibilityChanged(visible);
            return true;
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Ordered View");
            return false;
        }
    }

    /// <summary>Puts <paramref name="node"/> directly above <paramref name="below"/>, or under the lowest node when there is none.</summary>
    private static ViewNode Insert(ViewNode node, ViewNode? below)
    {
        var top = topNode!;
        if (below is null)
        {
            var lowest = top.high;
            node.high = lowest;
            lowest.low = node;
            top.high = node;
            return node;
        }
        node.low = below;
        if (below == top)
        {
            node.high = top.high;
            top.high = node;
            topNode = node;
            return node;
        }
        var above = below.high;
        node.high = above;
        above.low = node;
        below.high = node;
        return node;
    }

    /// <summary>Unlinks <paramref name="node"/>; true when it was the top node.</summary>
    private static bool Delete(ViewNode node)
    {
        if (node.deleted)
        {
            return false;
        }
        node.deleted = true;
        if (node == topNode)
        {
            var below = node.low;
            if (below is not null)
            {
                // The new top takes over the link to the lowest node.
                below.high = node.high;
            }
            topNode = below;
            return true;
        }
        var above = node.high;
        above.low = node.low;
        if (node.low is { } under)
        {
            under.high = above;
        }
        else
        {
            topNode!.high = above;
        }
        return false;
    }

    /// <summary>One registered view: its order, its place in the list and the visibility it was last told.</summary>
    internal sealed class ViewNode
    {
        private readonly WeakReference<IOrderedView> weakVal;

        public ViewNode(IOrderedView view, int order)
        {
            weakVal = new WeakReference<IOrderedView>(view);
            this.order = order;
            high = this;
        }

        /// <summary>The node directly above; for the top node, the lowest node.</summary>
        public ViewNode high;

        public int order { get; }

        /// <summary>The node directly below; none for the lowest.</summary>
        public ViewNode? low;

        public bool visible;

        public bool deleted;

        /// <summary>The view while it exists: not collected, and, for a component, not destroyed.</summary>
        public IOrderedView? value => weakVal.TryGetTarget(out var view) && (view is not Component c || c.IsAlive()) ? view : null;

        public bool Equals(IOrderedView view) => weakVal.TryGetTarget(out var held) && ReferenceEquals(held, view);
    }
}
