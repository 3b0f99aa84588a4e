/*
 * Builds one state machine from two code-made clips, which BeeTemplates gives to the animator on
 * each bee's "sprite" object. The clips reach their targets by name, so the strings here must
 * match the parts of the bee's rig and the squash object placed above it. Fly is the first state
 * added, and a tap leads from either state into the hit clip, which hands back to fly when it
 * ends.
 */
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The bee's animator: it flies in a loop (wings beating, legs and antennae swinging, a little bob) and squashes
/// for a moment on the trigger "tap", then flies on.
/// </summary>
internal static class BeeAnimations
{
    public const string Fly = "fly";
    public const string Hit = "hit";
    public const string Squash = "squash";

    /// <summary>A wing beat: up and down in this many seconds.</summary>
    private const double BeatSeconds = 0.12;

    /// <summary>One fly loop holds this many beats.</summary>
    private const int BeatsPerLoop = 6;

    private const double HitSeconds = 0.3;

    /// <summary>
    /// Built on first use and shared by the bees, so a change to it reaches them all.
    /// </summary>
    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController().AddTrigger(vq_beeTapper.TapTrigger);
        var fly = controller.AddState(Fly, FlyClip());
        var hit = controller.AddState(Hit, HitClip());
        // Leaving from any state, itself included, lets a second tap during the squash start it
        // again.
        controller.AnyState.AddTransition(hit).When(vq_beeTapper.TapTrigger).AllowSelf();
        hit.AddTransition(fly).AfterExitTime(1);
        return controller;
    }

    private static AnimationClip FlyClip()
    {
        var length = BeatSeconds * BeatsPerLoop;
        var clip = new AnimationClip(Fly) { WrapMode = WrapMode.Loop, Length = length };
        var up = new (double, bool)[BeatsPerLoop * 2];
        var down = new (double, bool)[BeatsPerLoop * 2];
        // Twelve keys, 0.06 s apart, show one wing picture at a time: up at 0, down at 0.06, up at
        // 0.12.
        for (var i = 0; i < up.Length; i++)
        {
            var t = i * BeatSeconds / 2;
            up[i] = (t, i % 2 == 0);
            down[i] = (t, i % 2 == 1);
        }
        clip.AnimateActive("wings_up", up);
        clip.AnimateActive("wings_down", down);
        var half = length / 2;
        // Each swing ends on its starting value, so the loop closes without a jump.
        clip.Animate("leg_l", ClipProperty.Turn, Curve.Smooth((0, -12), (half, 14), (length, -12)));
        clip.Animate("leg_r", ClipProperty.Turn, Curve.Smooth((0, 10), (half, -16), (length, 10)));
        clip.Animate("antennae", ClipProperty.Turn, Curve.Smooth((0, -6), (half, 6), (length, -6)));
        clip.Animate("arm_l", ClipProperty.Turn, Curve.Smooth((0, -6), (half, 8), (length, -6)));
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, -2), (half, 3), (length, -2)));
        clip.Animate(Squash, ClipProperty.PositionY, Curve.Smooth((0, 0), (half, 14), (length, 0)));
        // Fly holds the scale at 1 because the hit clip changes it on the same object.
        clip.Animate(Squash, ClipProperty.ScaleX, Curve.Constant(1));
        clip.Animate(Squash, ClipProperty.ScaleY, Curve.Constant(1));
        return clip;
    }

    /// <summary>Flattened wide, then springing back past its size.</summary>
    private static AnimationClip HitClip()
    {
        var clip = new AnimationClip(Hit) { Length = HitSeconds };
        // Width and height move oppositely, 1.3 by 0.7 and then 0.88 by 1.14, and both end at 1,
        // the scale fly holds.
        clip.Animate(Squash, ClipProperty.ScaleX, Curve.Smooth((0, 1.3), (0.12, 0.88), (0.22, 1.06), (HitSeconds, 1)));
        clip.Animate(Squash, ClipProperty.ScaleY, Curve.Smooth((0, 0.7), (0.12, 1.14), (0.22, 0.96), (HitSeconds, 1)));
        clip.Animate(Squash, ClipProperty.PositionY, Curve.Constant(0));
        clip.AnimateActive("wings_down", (0, true));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, 8), (HitSeconds, 0)));
        return clip;
    }
}
