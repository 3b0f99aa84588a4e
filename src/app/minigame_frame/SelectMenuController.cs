using System;
using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>The object menu of a menu game: the frame hands it the objects and its click handler, and asks it to refresh.</summary>
public class SelectMenuController : Component
{
    private Action<MiniGameObjectModel>? _onObjectClick;

    public virtual void Initialization(MiniGameObjects objects, Action<MiniGameObjectModel> onObjectClick) => _onObjectClick = onObjectClick;

    /// <summary>A tile's tap: the frame hears which object.</summary>
    public virtual void OnClickAction(MiniGameObjectModel model) => _onObjectClick?.Invoke(model);

    public virtual void UpdateState()
    {
    }
}
