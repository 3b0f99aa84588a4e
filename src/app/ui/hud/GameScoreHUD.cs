using Project.Views;

namespace Project;

/// <summary>The in-game score as the five-star view.</summary>
public sealed class GameScoreHUD : ScoreHUD<ScoreView>
{
}
