using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// The logs scene's animations: Pello's sawing, which is her rest here (her reactions come back to it); the
/// fire's five levels, each flame flickering, switched by the triggers "state_01" to "state_05"; and the bear
/// holding his arms out for the logs, bobbing a little. Turns are counter-clockwise, the opposite of the file's.
/// </summary>
internal static class LogsAnimations
{
    public const string BearHold = "bear_hold";

    /// <summary>One stroke of the saw, push and pull, at a sawing speed of 1.</summary>
    private const double StrokeSeconds = 0.8;

    private const double FlickerSeconds = 0.5;
    private const double BobSeconds = 2.4;

    private static ClipLibrary? _pello;
    private static AnimatorController? _fire;
    private static ClipLibrary? _bear;

    /// <summary>Pello's animations, her rest being the sawing.</summary>
    public static ClipLibrary Pello => _pello ??= PelloLibrary();

    public static AnimatorController Fire => _fire ??= FireController();

    public static ClipLibrary Bear => _bear ??= [BearHoldClip()];

    private static ClipLibrary PelloLibrary()
    {
        var library = new ClipLibrary();
        foreach (var clip in PelloAnimations.Library)
        {
            library.Add(clip);
        }
        library.Add(Sawing());
        return library;
    }

    /// <summary>
    /// The saw pushed and pulled across the cut: the right arm between its push and pull poses, the left steadying
    /// the log, her head bent to the work, happy. Every part she has is keyed, so nothing of a reaction stays.
    /// </summary>
    private static AnimationClip Sawing()
    {
        const double half = StrokeSeconds / 2;
        var clip = new AnimationClip(PelloAnimations.Rest) { WrapMode = WrapMode.Loop, Length = StrokeSeconds };
        Swing(clip, "arm_r", 26, -6);
        Swing(clip, "forearm_r", 14, 40);
        Swing(clip, "hand_r", -4, 5);
        Swing(clip, "body", 1.5, -1);
        Swing(clip, "puff_l", 2, -2);
        Swing(clip, "puff_r", 2, -2);
        clip.Animate("arm_l", ClipProperty.Turn, Curve.Constant(-8));
        clip.Animate("forearm_l", ClipProperty.Turn, Curve.Constant(-10));
        clip.Animate("head", ClipProperty.Turn, Curve.Constant(-4));
        foreach (var still in new[] { "leg_l", "leg_r", "foot_l", "foot_r", "hand_l" })
        {
            clip.Animate(still, ClipProperty.Turn, Curve.Constant(0));
        }
        clip.Animate(string.Empty, ClipProperty.PositionY, Curve.Constant(0));
        clip.Animate(string.Empty, ClipProperty.ScaleX, Curve.Constant(1));
        clip.Animate(string.Empty, ClipProperty.ScaleY, Curve.Smooth((0, 1), (half, 0.99), (StrokeSeconds, 1)));
        Choose(clip, "eyes", "happy", "open", "closed", "sad");
        Choose(clip, "brows", "calm", "sad");
        Choose(clip, "mouth", "smile", "open", "sad", "oh");
        Choose(clip, "hand_l", "rest", "open");
        Choose(clip, "hand_r", "rest", "open");
        return clip;
    }

    /// <summary>From <paramref name="push"/> to <paramref name="pull"/> and back over one stroke.</summary>
    private static void Swing(AnimationClip clip, string part, double push, double pull) =>
        clip.Animate(part, ClipProperty.Turn, Curve.Smooth((0, push), (StrokeSeconds / 2, pull), (StrokeSeconds, push)));

    /// <summary>Shows <paramref name="shown"/> of a set and hides the others.</summary>
    private static void Choose(AnimationClip clip, string set, string shown, params string[] others)
    {
        clip.AnimateActive(set + "_" + shown, (0, true));
        foreach (var other in others)
        {
            clip.AnimateActive(set + "_" + other, (0, false));
        }
    }

    /// <summary>A state per level showing its flame, flickering quicker the higher it burns; each level's trigger leads to it from any state.</summary>
    private static AnimatorController FireController()
    {
        var controller = new AnimatorController();
        for (var level = 1; level <= vq_LogsGameRules.HighestFire; level++)
        {
            var trigger = vq_LogsGameRules.FireTriggers[level - 1];
            controller.AddTrigger(trigger);
            var state = controller.AddState(trigger, Flames(trigger, level));
            controller.AnyState.AddTransition(state).When(trigger);
        }
        return controller;
    }

    private static AnimationClip Flames(string name, int level)
    {
        var length = FlickerSeconds * (1.4 - (level * 0.1));
        var reach = 0.03 + (level * 0.012);
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop, Length = length };
        for (var shown = 1; shown <= vq_LogsGameRules.HighestFire; shown++)
        {
            clip.AnimateActive(LogTemplates.FlamesName + "/" + FlameId(shown), (0, shown == level));
        }
        clip.Animate(LogTemplates.FlamesName, ClipProperty.ScaleY, Curve.Smooth((0, 1), (length * 0.3, 1 + reach), (length * 0.65, 1 - (reach / 2)), (length, 1)));
        clip.Animate(LogTemplates.FlamesName, ClipProperty.ScaleX, Curve.Smooth((0, 1), (length * 0.3, 1 - (reach / 2)), (length * 0.65, 1 + (reach / 3)), (length, 1)));
        clip.Animate(LogTemplates.FlamesName, ClipProperty.Turn, Curve.Smooth((0, 0), (length * 0.25, level * 0.6), (length * 0.75, -level * 0.6), (length, 0)));
        return clip;
    }

    public static string FlameId(int level) => "flame_" + level.ToString(Device.Invariant);

    /// <summary>The bear's arms held out for the logs, his paws open; his body and head bob.</summary>
    private static AnimationClip BearHoldClip()
    {
        var clip = new AnimationClip(BearHold) { WrapMode = WrapMode.Loop, Length = BobSeconds };
        clip.Animate("arm_l", ClipProperty.Turn, Curve.Constant(10));
        clip.Animate("forearm_l", ClipProperty.Turn, Curve.Constant(60));
        clip.Animate("arm_r", ClipProperty.Turn, Curve.Constant(-10));
        clip.Animate("forearm_r", ClipProperty.Turn, Curve.Constant(-60));
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, 0), (BobSeconds / 4, 1.5), (BobSeconds * 3 / 4, -1.5), (BobSeconds, 0)));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, 0), (BobSeconds / 4, -2.5), (BobSeconds * 3 / 4, 2.5), (BobSeconds, 0)));
        clip.AnimateActive("hand_l_open", (0, true));
        clip.AnimateActive("hand_l_rest", (0, false));
        clip.AnimateActive("hand_r_open", (0, true));
        clip.AnimateActive("hand_r_rest", (0, false));
        return clip;
    }
}
