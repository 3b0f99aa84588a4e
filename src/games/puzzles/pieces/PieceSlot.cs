using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Puzzles.Scripts.PuzzleBehaviour;

/// <summary>
/// A place on the board where one piece belongs. It takes the piece being dragged when that piece is its own and
/// it is still empty, whether the piece is let go over it or close enough to it; any other piece is ignored and
/// flies back. A drop with no piece being dragged (a refused drag) is ignored too.
/// </summary>
public sealed class PieceSlot : Component, IDropHandler
{
    /// <summary>The piece that belongs here has the same index.</summary>
    public int _index;

    /// <summary>Told the slot's index when its piece is placed.</summary>
    public Action<int>? _onDrop;

    /// <summary>Made where a piece snaps in, over it; none shows nothing.</summary>
    public Template? _sparkle;

    private bool _isEmpty = true;

    public bool IsEmpty => _isEmpty;

    /// <summary>The slot's world position, x and y.</summary>
    public Vec2 SlotPosition => Transform.Position.XY;

    /// <summary>Takes the dragged piece if it belongs here and the slot is empty.</summary>
    public void OnDrop()
    {
        if (!_isEmpty || PuzzlePiece.item is not { } piece || piece._index != _index)
        {
            return;
        }
        _isEmpty = false;
        PuzzlePiece.EndDrag(Object);
        _sparkle?.Instantiate(Object);
        _onDrop?.Invoke(_index);
    }

    void IDropHandler.OnDrop(PointerEventData pointer) => OnDrop();
}
