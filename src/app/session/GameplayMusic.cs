using Pello.Engine;
using Project.Events;

namespace Project;

/// <summary>
/// Ties the scene's own music source, on this object, to the session: it starts again with each session and
/// pauses and plays with the session's pause and resume. The source is muted when this starts and nothing
/// unmutes it, so the session music is never heard.
/// </summary>
public sealed class GameplayMusic : Component, IEventListener<GameEvent>
{
    private AudioSource? _source;

    public void HandleEvent(GameEvent e)
    {
        if (e.Special == GameEvent.PAUSED)
        {
            _source?.Pause();
        }
        else if (e.Special == GameEvent.RESUME)
        {
            _source?.Play();
        }
        else if (e.Special == GameEvent.STARTED)
        {
            Restart();
        }
    }

    protected override void OnFirstFrame()
    {
        _source = GetComponent<AudioSource>();
        if (_source is not null)
        {
            _source.Mute = true;
        }
        if (Gameplay.IsPlaying)
        {
            Restart();
        }
    }

    protected override void OnEnabled() => Notification<GameEvent>.AddListener(this);

    protected override void OnDisabled() => Notification<GameEvent>.RemoveListener(this);

    private void Restart()
    {
        _source?.Stop();
        _source?.Play();
    }
}
