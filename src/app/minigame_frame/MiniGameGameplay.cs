using System;
using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>The gameplay half of a menu game: it plays one object and calls <see cref="GameplayFinish"/> when it is done.</summary>
public class MiniGameGameplay : Component
{
    public Action? GameplayFinish;

    public MiniGameObjectModel? ObjectModel;

    public virtual void StartGameplay(Action finishGameplay, MiniGameObjectModel model)
    {
        GameplayFinish = finishGameplay;
        ObjectModel = model;
    }

    public virtual void Reset()
    {
    }
}
