using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// The canvas one immediate-style drawer paints on: an overlay above every other canvas, ordered among the
/// drawers by their GUI depth, with a pool of nodes taken in call order each pass. A node is a rectangle with a
/// background image, a mask that clips what is placed inside it, and a text; unused nodes are switched off at the
/// end of the pass, so a steady interface reuses the same objects frame after frame.
/// </summary>
internal sealed class GuiCanvas
{
    /// <summary>Above the service canvases and every other overlay.</summary>
    public const int SortingOrder = 40_000;

    private readonly List<GuiNode> _nodes = [];
    private readonly List<Container> _containers = [];
    private int _used;

    public GuiCanvas(string name)
    {
        Root = UiTree.Node(name).Attach(new Canvas { SortingOrder = SortingOrder });
        Canvas = Root.GetComponent<Canvas>()!;
        Runtime.Scenes.Persistent.Add(Root);
    }

    public SceneObject Root { get; }

    public Canvas Canvas { get; }

    /// <summary>The GUI depth the drawer set in its last pass: lower depths lie above.</summary>
    public int GuiDepth { get; set; }

    public void Begin()
    {
        _used = 0;
        _containers.Clear();
        _containers.Add(new Container(Root, 0));
    }

    /// <summary>The next node, placed under the innermost open container, after what was placed there before it in this pass.</summary>
    public GuiNode Take()
    {
        if (_used == _nodes.Count)
        {
            _nodes.Add(new GuiNode());
        }
        var node = _nodes[_used++];
        var (parent, children) = _containers[^1];
        if (node.Object.Parent != parent)
        {
            node.Object.SetParent(parent, keepWorldPlacement: false);
        }
        if (node.Object.SiblingIndex != children)
        {
            node.Object.SiblingIndex = children;
        }
        _containers[^1] = new Container(parent, children + 1);
        if (!node.Object.ActiveSelf)
        {
            node.Object.SetActive(true);
        }
        node.Reset();
        return node;
    }

    /// <summary>Makes <paramref name="node"/> the parent of the nodes taken until <see cref="Close"/>.</summary>
    public void Open(GuiNode node) => _containers.Add(new Container(node.Object, 0));

    public void Close()
    {
        if (_containers.Count > 1)
        {
            _containers.RemoveAt(_containers.Count - 1);
        }
    }

    /// <summary>Switches off the nodes this pass did not take.</summary>
    public void End()
    {
        for (var i = _used; i < _nodes.Count; i++)
        {
            if (_nodes[i].Object.ActiveSelf)
            {
                _nodes[i].Object.SetActive(false);
            }
        }
        Canvas.Depth = -GuiDepth;
    }

    public void Destroy() => Root.Destroy();

    /// <summary>An open container and how many nodes were placed in it so far this pass.</summary>
    private readonly record struct Container(SceneObject Node, int Children);
}
