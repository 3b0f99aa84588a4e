using System;
using Pello.Engine;

namespace Minigames.Numerals.Scripts.DrawingNumber;

/// <summary>
/// A touch point of a shape to trace, on an object with a collider: when the finger comes onto it (on the press
/// too, and on its way past it between two frames) it tells its owner its <see cref="Index"/>. It never paints
/// itself; the owner calls <see cref="Painted"/>, after which it answers no more. A mouse moving with no button
/// down is no finger, so it traces nothing.
/// </summary>
public sealed class DrawingSlot : Component, IObjectPointerEnterHandler
{
    /// <summary>The number handed to the owner; its place in the owner's list.</summary>
    public int Index;

    public bool IsPainted;

    private Action<int>? _onDrag;

    /// <summary>Whether an owner listens: the slot answers the finger.</summary>
    public bool IsArmed => _onDrag is not null;

    /// <summary>Where the slot is in the world.</summary>
    public Vec2 Position => Transform.Position.XY;

    /// <summary>Makes <paramref name="onDrag"/> the owner's callback.</summary>
    public void Initialization(Action<int> onDrag) => _onDrag = onDrag;

    /// <summary>Marks the slot painted: its collider goes off and it forgets its owner.</summary>
    public void Painted()
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }
        _onDrag = null;
        IsPainted = true;
    }

    void IObjectPointerEnterHandler.OnObjectPointerEnter(ObjectPointerEvent e)
    {
        if (_onDrag is not null && !IsPainted)
        {
            _onDrag(Index);
        }
    }
}
