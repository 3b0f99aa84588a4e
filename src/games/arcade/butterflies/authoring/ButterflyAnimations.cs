using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// A butterfly's animator: it flutters in a loop (the wing frames open, half, shut, half; antennae and head
/// swinging, a little bob and tilt, a blink now and then) and, on the trigger "happy", flutters on with a happy
/// face and a livelier bob.
/// </summary>
internal static class ButterflyAnimations
{
    public const string Fly = "fly";
    public const string Happy = "happy";

    /// <summary>The node between the animator and the rig that bobs and tilts.</summary>
    public const string BobNode = "bob";

    /// <summary>One wing beat at full speed: open, half, shut, half.</summary>
    private const double BeatSeconds = 0.2;

    private const int BeatsPerLoop = 12;

    private const double BlinkAt = 2.0;
    private const double BlinkSeconds = 0.12;

    private static readonly string[] Frames = ["wings_open", "wings_half", "wings_shut", "wings_half"];

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController().AddTrigger(vq_butterfly.HappyTrigger);
        controller.AddState(Fly, FlyClip());
        var happy = controller.AddState(Happy, HappyClip());
        controller.AnyState.AddTransition(happy).When(vq_butterfly.HappyTrigger);
        return controller;
    }

    private static double Length => BeatSeconds * BeatsPerLoop;

    private static AnimationClip FlyClip()
    {
        var clip = Flutter(Fly, bob: 4, tilt: 5);
        clip.AnimateActive("eyes_open", (0, true), (BlinkAt, false), (BlinkAt + BlinkSeconds, true));
        clip.AnimateActive("eyes_closed", (0, false), (BlinkAt, true), (BlinkAt + BlinkSeconds, false));
        clip.AnimateActive("mouth_smile", (0, true));
        return clip;
    }

    private static AnimationClip HappyClip()
    {
        var clip = Flutter(Happy, bob: 9, tilt: 10);
        clip.AnimateActive("eyes_happy", (0, true));
        clip.AnimateActive("mouth_open", (0, true));
        return clip;
    }

    /// <summary>The wing beat, the swinging antennae and head, and the bob and tilt of the whole butterfly.</summary>
    private static AnimationClip Flutter(string name, double bob, double tilt)
    {
        var length = Length;
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop, Length = length };
        var steps = BeatsPerLoop * Frames.Length;
        foreach (var frame in new[] { "wings_open", "wings_half", "wings_shut" })
        {
            var keys = new (double, bool)[steps];
            for (var i = 0; i < steps; i++)
            {
                keys[i] = (i * BeatSeconds / Frames.Length, Frames[i % Frames.Length] == frame);
            }
            clip.AnimateActive(frame, keys);
        }
        var quarter = length / 4;
        clip.Animate("antennae", ClipProperty.Turn, Curve.Smooth((0, -8), (quarter, 6), (quarter * 2, -8), (quarter * 3, 6), (length, -8)));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, -5), (quarter * 2, 5), (length, -5)));
        clip.Animate(BobNode, ClipProperty.PositionY, Curve.Smooth((0, 0), (quarter, bob), (quarter * 2, 0), (quarter * 3, bob), (length, 0)));
        clip.Animate(BobNode, ClipProperty.Turn, Curve.Smooth((0, -tilt), (quarter * 2, tilt), (length, -tilt)));
        return clip;
    }
}
