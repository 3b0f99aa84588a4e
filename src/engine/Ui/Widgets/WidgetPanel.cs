using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// A panel of the widget toolkit: a canvas that draws its widgets by their depth, and is itself drawn among the
/// other panels by <see cref="SortingOrder"/>, then <see cref="Depth"/>, also when it sits inside another panel.
/// <see cref="Alpha"/> fades all of it. Its object needs a <see cref="Canvas"/>; <see cref="WidgetTree.Panel"/>
/// builds one. <see cref="Live"/> lists the panels switched on.
/// </summary>
public sealed class WidgetPanel : Component
{
    private int _depth;
    private int _sortingOrder;
    private float _alpha = 1;
    private Canvas? _canvas;
    private CanvasGroup? _group;

    /// <summary>The panels switched on now, in the order they were.</summary>
    public static IReadOnlyList<WidgetPanel> Live => RuntimeState.Of<LivePanels>().Panels;

    /// <summary>Order among panels of one sorting order: higher is drawn above.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            Apply();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Apply();
        }
    }

    /// <summary>Opacity of the whole panel, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = System.Math.Clamp(value, 0, 1);
            Apply();
        }
    }

    protected override void OnCreated()
    {
        _canvas = GetComponent<Canvas>();
        if (_canvas is null)
        {
            Log.Error($"Widget panel {Object.Name} needs a Canvas on its object.");
            return;
        }
        _canvas.SortByDepth = true;
        _canvas.OverrideSorting = true;
        _group = GetComponent<CanvasGroup>() ?? Object.Add(new CanvasGroup());
        Apply();
    }

    protected override void OnEnabled() => RuntimeState.Of<LivePanels>().Panels.Add(this);

    protected override void OnDisabled() => RuntimeState.Of<LivePanels>().Panels.Remove(this);

    protected override void OnCloned()
    {
        _canvas = null;
        _group = null;
    }

    private void Apply()
    {
        if (_canvas is not null)
        {
            _canvas.Depth = _depth;
            _canvas.SortingOrder = _sortingOrder;
        }
        _group?.Alpha = _alpha;
    }

    private sealed class LivePanels : StateOnlySystem
    {
        public List<WidgetPanel> Panels { get; } = [];
    }
}
