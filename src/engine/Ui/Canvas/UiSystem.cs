using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// The runtime's part of the interface toolkit: the canvases that are switched on, the event system that sends
/// them the pointer at the input step, and the drawer they share. Made on first use.
/// </summary>
internal sealed class UiSystem : IRuntimeSystem
{
    private readonly List<Canvas> _canvases = [];
    private int _sequence;

    public UiSystem()
    {
        Events = new EventSystem(this);
    }

    public EventSystem Events { get; }

    public CanvasDrawer Drawer { get; } = new();

    /// <summary>The canvases switched on, in the order they were.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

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

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            Events.Process();
        }
    }
}
