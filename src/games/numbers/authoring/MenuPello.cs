using Pello.Engine;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>Pello in the numbers menu: waving to the child beside the tiles, blinking now and then.</summary>
internal static class MenuPello
{
    private const string Wave = "Pello_menu_wave";

    /// <summary>Seconds of one swing of her waving hand.</summary>
    private const double Swing = 1.2;

    public static SceneObject Rig()
    {
        var rig = CutoutRig.Build(PelloRig.Drawing, PelloRig.PixelsPerUnit, PelloRig.Limits) ?? new SceneObject("Pello");
        rig.Name = "Pello";
        var animations = new ClipLibrary { Waving() };
        if (PelloAnimations.Library[PelloAnimations.Blink] is { } blink)
        {
            animations.Add(blink);
        }
        rig.Add(new CutoutPlayer { Animations = animations, Loop = true, AnimationName = Wave });
        rig.Add(new PelloBlink());
        return rig;
    }

    /// <summary>Her wave (turns counter-clockwise on the screen): the arm raised out to the side, the forearm swinging either way of its mark, the head tilted to it, hand and mouth open.</summary>
    private static AnimationClip Waving() => new AnimationClip(Wave)
        .Animate("arm_r", ClipProperty.Turn, Curve.Constant(76))
        .Animate("forearm_r", ClipProperty.Turn, Curve.Smooth((0, 52), (Swing / 4, 67), (Swing * 3 / 4, 37), (Swing, 52)))
        .Animate("head", ClipProperty.Turn, Curve.Smooth((0, 6), (Swing / 2, 4), (Swing, 6)))
        .AnimateActive("hand_r_open", (0, true))
        .AnimateActive("hand_r_rest", (0, false))
        .AnimateActive("mouth_open", (0, true))
        .AnimateActive("mouth_smile", (0, false));
}
