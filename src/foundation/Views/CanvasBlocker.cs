using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>A full-screen catcher of taps that announces when it is switched on or off and when it is tapped.</summary>
public class CanvasBlocker : Component, IPointerClickHandler
{
    public delegate void Callback(bool locked);

    public delegate void ActionCallback();

    /// <summary>True when a blocker is switched on, false when off.</summary>
    public static event Callback? OnCanvasLocked;

    /// <summary>A blocker was tapped.</summary>
    public static event ActionCallback? OnClick;

    public void OnPointerClick(PointerEventData pointer) => OnClick?.Invoke();

    protected override void OnEnabled() => OnCanvasLocked?.Invoke(true);

    protected override void OnDisabled() => OnCanvasLocked?.Invoke(false);
}
