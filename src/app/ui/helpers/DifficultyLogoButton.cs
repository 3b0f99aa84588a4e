using Pello.Engine;

namespace Project.Buttons;

/// <summary>A mode's logo that has no icon to show: a tap reports that in the log.</summary>
public sealed class DifficultyLogoButton : CustomButton
{
    protected override void DoOnClick() => Log.Error("DifficultyLogoButton - difficultyIcon");
}
