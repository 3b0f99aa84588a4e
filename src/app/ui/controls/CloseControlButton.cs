namespace Project.Buttons;

/// <summary>Closes the panel that contains the button.</summary>
public sealed class CloseControlButton : CustomButton
{
    protected override void DoOnClick() => Control.CloseControl(Object);
}
