using Project.Views;

namespace Project;

/// <summary>The in-game score as digits: it pushes the session's score into its text view every frame of play.</summary>
public sealed class GameScoreTextHUD : HUDBehaviour
{
    public ScoreViewText? view;

    protected override void OnFirstFrame()
    {
        view ??= GetComponentInChildren<ScoreViewText>();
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
