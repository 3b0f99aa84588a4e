namespace Pello.Engine.Ui;

/// <summary>
/// The finger as the interface sees it, handed to every pointer handler. Positions are in screen units; one
/// instance is reused, so a handler that keeps values copies them.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the finger is now.</summary>
    public Vec2 Position { get; internal set; }

    /// <summary>How far the finger moved since the last frame.</summary>
    public Vec2 Delta { get; internal set; }

    /// <summary>For a turn of the mouse wheel, its notches (see <see cref="WheelEvent"/>); zero otherwise.</summary>
    public Vec2 ScrollDelta { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vec2 PressPosition { get; internal set; }

    /// <summary>The object whose graphic is under the finger now, if any.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that received the press and may receive the click.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object whose graphic was hit when the finger went down.</summary>
    public SceneObject? PressHit { get; internal set; }

    /// <summary>The object being dragged, or that would be once the finger moves far enough.</summary>
    public SceneObject? Dragged { get; internal set; }

    /// <summary>A drag has begun.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Whether lifting the finger may still click; a drag of something else clears it.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>A handler of the press may clear this to start a drag on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The finger's position in the world of <paramref name="canvas"/> (screen units for an overlay).</summary>
    public Vec2 WorldPosition(Canvas? canvas) => canvas is null ? Position : canvas.ScreenToWorld(Position);

    /// <summary>The finger's position in the own units of <paramref name="rect"/>.</summary>
    public Vec2 LocalPosition(RectTransform rect) => rect.ScreenToLocal(Position);

    internal void Reset()
    {
        Pressed = null;
        PressHit = null;
        Dragged = null;
        IsDragging = false;
        EligibleForClick = false;
        UseDragThreshold = true;
    }
}
