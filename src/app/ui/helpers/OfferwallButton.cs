namespace Project.Buttons;

/// <summary>The button of an offer wall, which this app has none of; a tap does nothing.</summary>
public sealed class OfferwallButton : CustomButton
{
}
