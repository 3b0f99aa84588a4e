namespace Project;

/// <summary>Flashes a menu tile while its game is at a given mode; on another mode it removes itself.</summary>
public class FirstTimeGameFlashingController : FlashingController
{
    public Game? game;

    public DifficultyMode targetMode;

    public override bool GetBlinkCondition()
    {
        if (IsTargetGame())
        {
            return true;
        }
        Destroy();
        return false;
    }

    /// <summary>The tile shows <see cref="game"/>, and that game is at <see cref="targetMode"/>.</summary>
    protected bool IsTargetGame() =>
        game is not null && GetComponent<GameView>()?.Game?.id == game.id && game.CurrentDifficultyMode == targetMode;
}
