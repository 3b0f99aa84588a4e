namespace Project.Events;

/// <summary>Receives the events of type <typeparamref name="TEvent"/> posted on the bus, once it listens (<see cref="Notification{TEvent}.AddListener"/>).</summary>
public interface IEventListener<in TEvent>
{
    void HandleEvent(TEvent e);
}
