using Project.Events;

namespace Project;

/// <summary>
/// The registration a game's controller holds while it is enabled: a place in the session's element list, so the
/// session starts, ticks and finishes it, and a place among the listeners of <see cref="GameEvent"/>, so it hears the
/// session's pauses and resumes. Both lists keep their order of arrival, which is the order the calls reach them in.
/// </summary>
public static class SessionRegistration
{
    /// <summary>Adds <paramref name="controller"/> to the session's elements, then to the listeners of <see cref="GameEvent"/>.</summary>
    public static void Join<T>(T controller) where T : IGameplayElement, IEventListener<GameEvent>
    {
        Gameplay.AddElement(controller);
        Notification<GameEvent>.AddListener(controller);
    }

    /// <summary>Removes <paramref name="controller"/> from the session's elements, then from the listeners of <see cref="GameEvent"/>.</summary>
    public static void Leave<T>(T controller) where T : IGameplayElement, IEventListener<GameEvent>
    {
        Gameplay.RemoveElement(controller);
        Notification<GameEvent>.RemoveListener(controller);
    }
}
