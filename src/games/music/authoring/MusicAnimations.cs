/*
 * Builds the animator controllers for the lane lights, the drums and the combo text, and the two
 * clips for the tutorial. The three controllers share one shape: a resting state, and triggered
 * states that can be entered from any state and go back to rest when their clip ends. Trigger
 * names come from GameManager, and the lights and drum curves find their objects by the names
 * MusicScene gives them, so both sides must agree. A controller is built at its first read and
 * then reused, while the tutorial clips are built anew at each call.
 */
using Pello.Engine;

namespace Games.PelloMusic;

/// <summary>
/// The rhythm scene's animators and clips: the lanes' lights ("GoldLine01" to "GoldLine04" light one lane, "Combo"
/// all four), a drum's bounce at a hit ("right") and its wobble at a miss ("wrong"), the combo's "+25" popping up,
/// and the tutorial's note landing and hand tapping.
/// </summary>
internal static class MusicAnimations
{
    /// <summary>
    /// Child picture of a drum. Animating it, not the drum's own node, leaves the node that carries
    /// the BtnHandler at its size and angle.
    /// </summary>
    public const string DrumFace = "Face";

    /// <summary>
    /// Clip lengths in seconds. Several curves mix fixed key times with these as the last key, so
    /// to keep the keys in order RightSeconds must stay above 0.16, WrongSeconds above 0.3,
    /// PopSeconds above 0.45 and TutorialSeconds above 1.35.
    /// </summary>
    private const double GoldSeconds = 0.9;
    private const double ComboSeconds = 1.2;
    private const double RightSeconds = 0.25;
    private const double WrongSeconds = 0.35;
    private const double PopSeconds = 1.3;
    private const double TutorialSeconds = 1.6;

    private static AnimatorController? _roads;
    private static AnimatorController? _drum;
    private static AnimatorController? _combo;

    public static AnimatorController Roads => _roads ??= BuildRoads();

    public static AnimatorController Drum => _drum ??= BuildDrum();

    public static AnimatorController Combo => _combo ??= BuildCombo();

    private static AnimatorController BuildRoads()
    {
        var controller = new AnimatorController().AddTrigger(GameManager.ComboTrigger);
        var idle = controller.AddState("Idle", Lights("Idle", 0.1, []));
        // Lanes count from 1 here, as in LaneGlow, while MusicScene's arrays count from 0.
        for (var lane = 1; lane <= 4; lane++)
        {
            var trigger = string.Format(Device.Invariant, GameManager.GoldLineTrigger, lane);
            controller.AddTrigger(trigger);
            var gold = controller.AddState("Gold " + lane, Lights("Gold " + lane, GoldSeconds, [lane]));
            // AllowSelf lets a second gold note in the same lane restart the glow before its 0.9
            // seconds are over.
            controller.AnyState.AddTransition(gold).When(trigger).AllowSelf();
            gold.AddTransition(idle).AfterExitTime(1);
        }
        var combo = controller.AddState("Combo", Lights("Combo", ComboSeconds, [1, 2, 3, 4], twice: true));
        controller.AnyState.AddTransition(combo).When(GameManager.ComboTrigger).AllowSelf();
        combo.AddTransition(idle).AfterExitTime(1);
        return controller;
    }

    /// <summary>The lit lanes rise to a glow and fade; every lane not lit stays dark.</summary>
    private static AnimationClip Lights(string name, double seconds, int[] lit, bool twice = false)
    {
        var clip = new AnimationClip(name) { Length = seconds };
        for (var lane = 1; lane <= 4; lane++)
        {
            // Each clip writes the alpha of all four lanes, lit or not, so a clip that cuts
            // another short also darkens the lanes the first one had lit.
            var on = System.Array.IndexOf(lit, lane) >= 0;
            // Key times are shares of the length. A gold light of 0.9 s peaks at 0.225 s; the
            // combo's 1.2 s peaks at 0.24 s, dips at 0.54 s and peaks again at 0.78 s.
            var curve = !on ? Curve.Constant(0)
                : twice ? Curve.Smooth((0, 0), (seconds * 0.2, 0.75), (seconds * 0.45, 0.2), (seconds * 0.65, 0.75), (seconds, 0))
                : Curve.Smooth((0, 0), (seconds * 0.25, 0.7), (seconds, 0));
            clip.Animate(MusicScene.LaneGlow(lane), ClipProperty.ColorA, curve);
        }
        return clip;
    }

    private static AnimatorController BuildDrum()
    {
        var controller = new AnimatorController().AddTrigger(GameManager.RightTrigger).AddTrigger(GameManager.WrongTrigger);
        // Rest, right and wrong all write the same five properties, so no clip leaves behind a
        // tilt, size or tint from the one it replaces.
        var rest = new AnimationClip("Rest") { Length = 0.1 };
        rest.Animate(DrumFace, ClipProperty.ScaleX, Curve.Constant(1));
        rest.Animate(DrumFace, ClipProperty.ScaleY, Curve.Constant(1));
        rest.Animate(DrumFace, ClipProperty.Turn, Curve.Constant(0));
        rest.Animate(DrumFace, ClipProperty.ColorG, Curve.Constant(1));
        rest.Animate(DrumFace, ClipProperty.ColorB, Curve.Constant(1));
        var idle = controller.AddState("Idle", rest);

        var right = new AnimationClip("Right") { Length = RightSeconds };
        right.Animate(DrumFace, ClipProperty.ScaleX, Curve.Smooth((0, 1), (0.06, 0.88), (0.16, 1.12), (RightSeconds, 1)));
        right.Animate(DrumFace, ClipProperty.ScaleY, Curve.Smooth((0, 1), (0.06, 0.84), (0.16, 1.1), (RightSeconds, 1)));
        // Held constant so that a hit during a miss's wobble straightens the drum and clears its
        // tint at once.
        right.Animate(DrumFace, ClipProperty.Turn, Curve.Constant(0));
        right.Animate(DrumFace, ClipProperty.ColorG, Curve.Constant(1));
        right.Animate(DrumFace, ClipProperty.ColorB, Curve.Constant(1));

        var wrong = new AnimationClip("Wrong") { Length = WrongSeconds };
        wrong.Animate(DrumFace, ClipProperty.ScaleX, Curve.Smooth((0, 1), (0.05, 0.94), (WrongSeconds, 1)));
        wrong.Animate(DrumFace, ClipProperty.ScaleY, Curve.Smooth((0, 1), (0.05, 0.9), (WrongSeconds, 1)));
        // Swings to alternate sides get smaller, 7, -6, 4, -2, and end upright.
        wrong.Animate(DrumFace, ClipProperty.Turn, Curve.Smooth((0, 0), (0.07, 7), (0.15, -6), (0.23, 4), (0.3, -2), (WrongSeconds, 0)));
        // Green and blue drop together while red is left alone, which flushes the face red,
        // strongest at 0.06 s.
        wrong.Animate(DrumFace, ClipProperty.ColorG, Curve.Smooth((0, 1), (0.06, 0.65), (WrongSeconds, 1)));
        wrong.Animate(DrumFace, ClipProperty.ColorB, Curve.Smooth((0, 1), (0.06, 0.65), (WrongSeconds, 1)));

        foreach (var (name, clip, trigger) in new[] { ("Right", right, GameManager.RightTrigger), ("Wrong", wrong, GameManager.WrongTrigger) })
        {
            var state = controller.AddState(name, clip);
            controller.AnyState.AddTransition(state).When(trigger).AllowSelf();
            state.AddTransition(idle).AfterExitTime(1);
        }
        return controller;
    }

    private static AnimatorController BuildCombo()
    {
        var controller = new AnimatorController().AddTrigger(GameManager.ComboTrigger);
        var hidden = new AnimationClip("Hidden") { Length = 0.1 };
        // Only alpha is held at rest; the scale needs no reset because each pop sets it from its
        // own first key.
        hidden.Animate(string.Empty, ClipProperty.ColorA, Curve.Constant(0));
        var idle = controller.AddState("Hidden", hidden);
        var pop = new AnimationClip("Pop") { Length = PopSeconds };
        // Fully opaque from 0.1 s to 0.95 s, then fades over the last 0.35 s.
        pop.Animate(string.Empty, ClipProperty.ColorA, Curve.Smooth((0, 0), (0.1, 1), (PopSeconds - 0.35, 1), (PopSeconds, 0)));
        // Overshoots to 1.3, dips to 0.95, settles at 1 by 0.45 s, then drifts up to 1.1 until it
        // is gone. ScaleY repeats the keys to keep the text's proportions.
        pop.Animate(string.Empty, ClipProperty.ScaleX, Curve.Smooth((0, 0.3), (0.18, 1.3), (0.32, 0.95), (0.45, 1), (PopSeconds, 1.1)));
        pop.Animate(string.Empty, ClipProperty.ScaleY, Curve.Smooth((0, 0.3), (0.18, 1.3), (0.32, 0.95), (0.45, 1), (PopSeconds, 1.1)));
        var state = controller.AddState("Pop", pop);
        controller.AnyState.AddTransition(state).When(GameManager.ComboTrigger).AllowSelf();
        state.AddTransition(idle).AfterExitTime(1);
        return controller;
    }

    /// <summary>The tutorial's note grows as it comes and lands on the drum, over and over.</summary>
    public static AnimationClip TutorialNote()
    {
        // Shares its length with the hand's clip; if the two differed, the tap would drift away
        // from the landing with each loop.
        var clip = new AnimationClip("Tutorial Note") { Length = TutorialSeconds, WrapMode = WrapMode.Loop };
        var grow = Curve.Smooth((0, 0.35), (0.9, 1), (1.2, 1.08), (1.35, 1), (TutorialSeconds, 1));
        clip.Animate(string.Empty, ClipProperty.ScaleX, grow);
        clip.Animate(string.Empty, ClipProperty.ScaleY, grow);
        return clip;
    }

    /// <summary>The tutorial's hand presses the drum as the note lands.</summary>
    public static AnimationClip TutorialHand()
    {
        var clip = new AnimationClip("Tutorial Hand") { Length = TutorialSeconds, WrapMode = WrapMode.Loop };
        // The press is deepest at 1.0 s, just after the note reaches full size at 0.9 s. First and
        // last keys are equal, so the loop has no jump.
        var press = Curve.Smooth((0, 1), (0.8, 1.04), (1.0, 0.82), (1.25, 1), (TutorialSeconds, 1));
        clip.Animate(string.Empty, ClipProperty.ScaleX, press);
        clip.Animate(string.Empty, ClipProperty.ScaleY, press);
        clip.Animate(string.Empty, ClipProperty.Turn, Curve.Smooth((0, 0), (0.8, 4), (1.0, -6), (1.3, 0), (TutorialSeconds, 0)));
        return clip;
    }
}
