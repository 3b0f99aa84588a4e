using Pello.Engine;

namespace Project;

/// <summary>A session element that registers itself with <see cref="Gameplay"/> while it is enabled.</summary>
public class GameplayElement : Component, IGameplayElement
{
    public virtual void GameStart(IGameplayContext context)
    {
    }

    public virtual void GameUpdate(IGameplayContext context)
    {
    }

    public virtual void GameFinish(IGameplayContext context)
    {
    }

    protected override void OnEnabled() => Gameplay.AddElement(this);

    protected override void OnDisabled() => Gameplay.RemoveElement(this);
}
