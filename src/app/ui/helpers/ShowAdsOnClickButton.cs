namespace Project.Buttons;

/// <summary>Kept for menus that carry it; a tap does nothing.</summary>
public sealed class ShowAdsOnClickButton : CustomButton
{
}
