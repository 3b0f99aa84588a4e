namespace Zarn.Rook;

/// <summary>A menu button: a tap plays the tap sound and its "tap" animation.</summary>
public sealed class vq_StartButton : vq_basicTapObject
{
    public const string TapTrigger = "tap";

    public eMenuButton buttonType;

    public enum eMenuButton
    {
        startGame = 0,
        exitGame = 1,
    }

    public override void tapAction()
    {
        base.tapAction();
        triggerAnim(TapTrigger);
    }
}
