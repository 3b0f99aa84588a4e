namespace Project;

/// <summary>Flashes a menu tile whose game's mode has just been opened; otherwise it removes itself.</summary>
public sealed class GameOpenFlashingController : FirstTimeGameFlashingController
{
    public override bool GetBlinkCondition()
    {
        if (IsTargetGame() && App.Player?.Progress.GameIsJustOpened(game!.id, targetMode) == true)
        {
            return true;
        }
        Destroy();
        return false;
    }
}
