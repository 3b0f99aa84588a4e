namespace Project;

/// <summary>
/// Flashes the menu tile of the game launched last. The menu stores the game's id alone, so the id alone is
/// compared; a tile without a <see cref="GameView"/> never flashes.
/// </summary>
public sealed class LastGameFlashingController : FlashingController
{
    public override bool GetBlinkCondition() => GetComponent<GameView>() is { } view && LastPlayedGame.Is(view.Game);
}
