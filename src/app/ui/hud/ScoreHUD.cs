using Pello.Engine;
using Project.Events;
using Project.Views;

namespace Project;

/// <summary>
/// An in-game score display over a view of type <typeparamref name="TView"/>: it starts the view at 0, hides
/// itself for a mode that shows no score, and pushes the session's score every frame of play. When play stops
/// (a pause, or the finish) it pushes the score once more, hidden or not, since points of the last frame of play
/// may come after its own turn in that frame.
/// </summary>
public abstract class ScoreHUD<TView> : HUDBehaviour, IEventListener<GameEvent> where TView : Component, IScoreView
{
    public TView? view;

    public void HandleEvent(GameEvent e)
    {
        if ((e.Special == GameEvent.FINISHED || e.Special == GameEvent.PAUSED || e.Special == GameEvent.WAITING) && Gameplay.Context is { } context)
        {
            view?.SetScore(context.Score);
        }
    }

    protected override void OnCreated() => Notification<GameEvent>.AddListener(this);

    protected override void OnDestroyed() => Notification<GameEvent>.RemoveListener(this);

    protected override void OnFirstFrame()
    {
        view ??= GetComponentInChildren<TView>();
        view?.SetScore(0);
        if (Gameplay.Context is { } context && !context.Game.GetCurrentDiffucultyParameters().showScore)
        {
            Object.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (Gameplay.IsPlaying && Gameplay.Context is { } context)
        {
            view?.SetScore(context.Score);
        }
    }
}
