using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts.DecorationObjectBehaviour;

/// <summary>A place for one carried decoration: a drop there while it holds at most its own picture takes the decoration in and hides the mark.</summary>
public sealed class ItemSlot : Component, IDropHandler
{
    public Image? _image;

    private Action<Vec3>? _onDrop;

    public void Initialization(Action<Vec3> onDrop) => _onDrop = onDrop;

    public void OnDrop(PointerEventData pointer)
    {
        if (Object.Children.Count > 1 || !ItemDropHandler.EndDrag(Object))
        {
            return;
        }
        _image?.Enabled = false;
        _onDrop?.Invoke(Transform.Position);
    }
}
