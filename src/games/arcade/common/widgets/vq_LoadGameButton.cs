using Pello.Engine;

namespace Zarn.Rook;

/// <summary>A button that, on the frame after its tap, loads <see cref="nextScene"/> straight through the engine and switches itself off.</summary>
public sealed class vq_LoadGameButton : vq_basicTapObject
{
    public string nextScene = string.Empty;

    public bool pressed;

    public override void tapAction()
    {
        base.tapAction();
        pressed = true;
        triggerAnim(vq_StartButton.TapTrigger);
    }

    protected override void OnFirstFrame() => pressed = false;

    /// <summary>The tap is heard at the input step; the frame's update then starts the load.</summary>
    protected override void OnFrame()
    {
        if (!pressed)
        {
            return;
        }
        pressed = false;
        Enabled = false;
        Scene.LoadAsync(nextScene);
    }
}
