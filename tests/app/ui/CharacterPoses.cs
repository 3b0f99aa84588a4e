using Pello.Engine;

namespace Project.Tests.UI;

/// <summary>
/// A cheer for the bear, and a stretch to the limits for any rig. Turns are the engine's, counter-clockwise: the
/// art direction's clockwise figures with their sign turned.
/// </summary>
internal static class CharacterPoses
{
    /// <summary>Farther than any joint may turn: a pose asking this much stands at the limits.</summary>
    private const double Overreach = 180;

    /// <summary>Both arms up, forearms out, legs apart, hands open, a happy face.</summary>
    public static AnimationClip Cheer() => new AnimationClip("cheer")
        .Animate("arm_l", ClipProperty.Turn, Curve.Constant(-84))
        .Animate("arm_r", ClipProperty.Turn, Curve.Constant(84))
        .Animate("forearm_l", ClipProperty.Turn, Curve.Constant(-26))
        .Animate("forearm_r", ClipProperty.Turn, Curve.Constant(26))
        .Animate("leg_l", ClipProperty.Turn, Curve.Constant(-16))
        .Animate("leg_r", ClipProperty.Turn, Curve.Constant(22))
        .AnimateActive("hand_l_open", (0, true))
        .AnimateActive("hand_r_open", (0, true))
        .AnimateActive("eyes_happy", (0, true))
        .AnimateActive("mouth_open", (0, true));

    /// <summary>Every limited part turned outward, farther than it may go, so the rig holds each at its limit; and a face.</summary>
    public static AnimationClip Stretch(JointLimits limits, params string[] shows)
    {
        var clip = new AnimationClip("stretch");
        foreach (var alternative in shows)
        {
            clip.AnimateActive(alternative, (0, true));
        }
        foreach (var (part, _) in limits)
        {
            // Outward is clockwise on the screen's left side.
            var outward = part.EndsWith("_l", System.StringComparison.Ordinal) ? -Overreach : Overreach;
            clip.Animate(part, ClipProperty.Turn, Curve.Constant(outward));
        }
        return clip;
    }
}
