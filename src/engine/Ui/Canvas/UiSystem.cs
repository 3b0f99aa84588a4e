using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// The runtime's part of the interface toolkit: the canvases that are switched on, the event system that sends
/// them the pointer at the input step, the immediate-style interface, and the drawing of them all, bottom first,
/// once a frame. Made on first use.
/// </summary>
internal sealed class UiSystem : IRuntimeSystem, IDrawSource
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _shown = [];
    private readonly List<CanvasOrder.Key> _keys = [];
    private readonly List<Component> _layouts = [];
    private readonly List<Canvas> _laidOut = [];
    private readonly List<SceneObject> _layoutNodes = [];
    private readonly List<int> _layoutDepths = [];
    private int _sequence;

    public UiSystem()
    {
        Events = new EventSystem(this);
        DrawSystem.Of().AddSource(this);
    }

    public EventSystem Events { get; }

    public CanvasDrawer Drawer { get; } = new();

    /// <summary>The immediate-style interface, run after the late hooks.</summary>
    public GuiPass Gui { get; } = new();

    /// <summary>The interface system of the current runtime, made and registered when first asked for.</summary>
    public static UiSystem Of() => Runtime.Current.GetOrAddSystem<UiSystem>();

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.Sequence = _sequence++;
            _canvases.Add(canvas);
        }
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>A layout group or fitter switched on: laid out before each draw while it stays on.</summary>
    public void AddLayout(Component layout) => _layouts.Add(layout);

    public void RemoveLayout(Component layout) => _layouts.Remove(layout);

    /// <summary>Fills <paramref name="order"/> with the canvases drawn and hit on their own now, topmost first.</summary>
    public void TopmostFirst(List<Canvas> order)
    {
        order.Clear();
        _keys.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsShown)
            {
                continue;
            }
            var key = CanvasOrder.KeyOf(canvas);
            var at = order.Count;
            while (at > 0 && CanvasOrder.Above(key, _keys[at - 1]))
            {
                at--;
            }
            order.Insert(at, canvas);
            _keys.Insert(at, key);
        }
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            Events.Process();
        }
        else if (phase == FramePhase.Gui)
        {
            Gui.Run();
        }
    }

    void IDrawSource.Draw(DrawContext context)
    {
        // Every tree is fitted and laid out first, so a canvas inside another never draws a stale layout. Only
        // the layout groups and fitters are visited, not every element of every tree.
        _laidOut.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsRoot && canvas.IsShown)
            {
                canvas.FitToScreen();
                _laidOut.Add(canvas);
            }
        }
        if (_layouts.Count > 0)
        {
            UiLayout.RebuildUnder(_layouts, _laidOut, _layoutNodes, _layoutDepths);
        }
        TopmostFirst(_shown);
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            context.Reset();
            Drawer.Draw(_shown[i], context);
        }
    }
}
