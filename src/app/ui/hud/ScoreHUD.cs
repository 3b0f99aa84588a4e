using Pello.Engine;
using Project.Views;

namespace Project;

/// <summary>
/// An in-game score display over a view of type <typeparamref name="TView"/>: it starts the view at 0, hides
/// itself for a mode that shows no score, and pushes the session's score every frame of play.
/// </summary>
public abstract class ScoreHUD<TView> : HUDBehaviour where TView : Component, IScoreView
{
    public TView? view;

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
