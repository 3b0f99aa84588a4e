using Minigames.Numerals.Scripts;

namespace Project.Buttons;

/// <summary>Leaves a multi-part menu game, only when the visit has beaten the score stored for its mode before.</summary>
public sealed class ExitGameWithMenuButton : CustomButton
{
    /// <summary>Authored with the button; it is not read.</summary>
    public NavigationInfo? navigateTo;

    protected override void DoOnClick()
    {
        if (!GameController.IsMultiPartGame() || Gameplay.Context is not { } context)
        {
            return;
        }
        var before = context.PrevResult.DifficultyLevels.TryGetValue(context.Difficulty, out var level) ? level.score : 0;
        if (before < GameController.CurrentReachedScore())
        {
            GameController.Exit();
        }
    }
}
