using Project.Views;

namespace Project;

/// <summary>The in-game score display: it pushes the session's score into its star view every frame of play.</summary>
public sealed class GameScoreHUD : HUDBehaviour
{
    public ScoreView? view;

    protected override void OnFirstFrame()
    {
        view ??= GetComponentInChildren<ScoreView>();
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
