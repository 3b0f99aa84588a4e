using Pello.Engine;

namespace Minigames;

/// <summary>A world object the finger works through the scene's <see cref="Project.InputManager"/>; positions are world points. A locked one hears nothing.</summary>
public interface IInteractable
{
    void OnTouchUp();

    void OnTouchDown(Vec2 position);

    void OnDrag(Vec2 previousPosition, Vec2 position);

    void OnStay(Vec2 previousPosition, Vec2 position);

    bool IsLocked { get; }
}
