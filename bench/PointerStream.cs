using Pello.Engine;

namespace Pello.Bench;

/// <summary>
/// A steady stream of touches that keeps a scene in play without a player of its own: in each cycle a tap, then a
/// drag to the next point, the points wandering over the play field clear of the corner buttons. The menu's stream
/// only drags across its list of tiles, so it scrolls and launches nothing. Feeding a frame allocates nothing.
/// </summary>
internal sealed class PointerStream(bool dragsOnly)
{
    private const int CycleFrames = 40;
    private const int TapUpFrame = 2;
    private const int DragDownFrame = 10;
    private const int DragUpFrame = 30;

    /// <summary>The play field's box in screen units (y up), inside the strip of buttons at its edges.</summary>
    private const double Left = 260;
    private const double Right = Screen.Width - 260;
    private const double Bottom = 170;
    private const double Top = Screen.Height - 190;

    private const double MenuRowY = Screen.Height / 2;

    private int _frame;

    public static PointerStream Game() => new(dragsOnly: false);

    public static PointerStream Menu() => new(dragsOnly: true);

    /// <summary>Adds this frame's touch, if any, to <paramref name="input"/>.</summary>
    public void Feed(FrameInput input)
    {
        var cycle = _frame / CycleFrames;
        var step = _frame % CycleFrames;
        _frame++;
        var from = Point(cycle);
        var to = Point(cycle + 1);
        if (!dragsOnly && step == 0)
        {
            input.Pointer.Add(new PointerEvent(PointerEventKind.Down, from));
        }
        else if (!dragsOnly && step == TapUpFrame)
        {
            input.Pointer.Add(new PointerEvent(PointerEventKind.Up, from));
        }
        else if (step == DragDownFrame)
        {
            input.Pointer.Add(new PointerEvent(PointerEventKind.Down, from));
        }
        else if (step is > DragDownFrame and < DragUpFrame)
        {
            var share = (double)(step - DragDownFrame) / (DragUpFrame - DragDownFrame);
            input.Pointer.Add(new PointerEvent(PointerEventKind.Move, Vec2.Lerp(from, to, share)));
        }
        else if (step == DragUpFrame)
        {
            input.Pointer.Add(new PointerEvent(PointerEventKind.Up, to));
        }
    }

    /// <summary>The cycle's point: a figure that crosses the field unevenly, or, in the menu, the two ends of a row.</summary>
    private Vec2 Point(int cycle)
    {
        if (dragsOnly)
        {
            return new Vec2(cycle % 2 == 0 ? Left : Right, MenuRowY);
        }
        var x = Left + ((Right - Left) * (0.5 + (0.5 * System.Math.Sin(cycle * 1.7))));
        var y = Bottom + ((Top - Bottom) * (0.5 + (0.5 * System.Math.Sin((cycle * 2.3) + 1))));
        return new Vec2(x, y);
    }
}
