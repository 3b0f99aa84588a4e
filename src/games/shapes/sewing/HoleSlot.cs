using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Forms.Scripts;

/// <summary>
/// A hole to sew a piece into, a drop target: the piece of its own form dropped on it snaps in and is sewn, and the
/// panel hears which hole was filled. A hole already filled, a piece of another form, and a drop with no piece
/// being dragged (the finger let go over it after a refused drag) are ignored.
/// </summary>
public sealed class HoleSlot : Component, IDropHandler
{
    /// <summary>The hole's looks: 0 on the carpet, 1 on the pink cushion.</summary>
    public SceneObject[] _sprites = [];

    public int _id;

    private Action<int>? _onDrop;
    private bool _isEmpty = true;

    public int ID => _id;

    public bool IsEmpty => _isEmpty;

    /// <summary>Binds the hole to the panel and shows look <paramref name="typeSprite"/>.</summary>
    public void Initialization(Action<int> onDrop, int typeSprite)
    {
        _onDrop = onDrop;
        for (var i = 0; i < _sprites.Length; i++)
        {
            _sprites[i].SetActive(i == typeSprite);
        }
    }

    public void OnDrop(PointerEventData pointer)
    {
        if (!_isEmpty || PathItem.Item is not { } dragged || dragged.ID != _id)
        {
            return;
        }
        _isEmpty = false;
        PathItem.EndDrag(Object);
        _onDrop?.Invoke(_id);
    }
}
