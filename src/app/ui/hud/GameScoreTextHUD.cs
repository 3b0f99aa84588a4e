using Project.Views;

namespace Project;

/// <summary>The in-game score as digits.</summary>
public sealed class GameScoreTextHUD : ScoreHUD<ScoreViewText>
{
}
