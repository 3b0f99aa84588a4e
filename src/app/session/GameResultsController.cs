using System.Collections.Generic;
using Pello.Engine;
using Tolvo;

namespace Project.Controllers;

/// <summary>
/// A results panel's component: when it first runs it hides its parts and records the session's result, with
/// its finish analytics event. A panel placed after the session's own finish records that session a second time.
/// </summary>
public sealed class GameResultsController : Component
{
    private const string WinField = "finish_game_win";
    private const string LoseField = "finish_game_lose";
    private const int WinningStars = 4;

    public static GameResultsController? Instance;

    public SceneObject? gameoverLabel;

    public SceneObject? newAwardsContainer;

    public SceneObject? resultsPanel;

    public SceneObject? runLastOpenedGameButton;

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        Log.Warning("GameResultsController!!!!");
        Log.Warning(Object.Name);
        gameoverLabel?.SetActive(false);
        newAwardsContainer?.SetActive(false);
        resultsPanel?.SetActive(false);
        runLastOpenedGameButton?.SetActive(false);
        if (Gameplay.Context is not { } context)
        {
            return;
        }
        var field = context.GetReachedStars() > WinningStars ? WinField : LoseField;
        AnalyticsManager.Log(context.Game.id, new Dictionary<string, object> { [field] = context.Game.CurrentDifficultyMode.ToString() });
        context.FixResults();
    }
}
