using Pello.Engine;
using Project;

namespace Games.PelloHockey;

/// <summary>
/// The goalkeeper's animator. He skates in a loop, swaying from skate to skate with his flippers out; on "kick" he
/// knocks the puck away with a flipper and beams; on "hit_01" and "hit_02" he flinches with a sad face; on "hit_03"
/// he is dizzy, eyes shut and wobbling, as long as his stun lasts. Then he skates on.
/// </summary>
internal static class PenguinAnimations
{
    public const string Skate = "skate";
    public const string Save = "save";
    public const string Flinch = "flinch";
    public const string Dizzy = "dizzy";

    private const double SkateSeconds = 1.2;
    private const double SaveSeconds = 0.6;
    private const double FlinchSeconds = 0.7;
    private const double BackFade = 0.15;

    /// <summary>Seconds of each sway of his dizzy wobble.</summary>
    private const double WobbleSeconds = 0.5;

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    public static JointLimits Limits => CharacterLimits.Of(CharacterLimits.Penguin);

    private static AnimatorController Build()
    {
        var controller = new AnimatorController()
            .AddTrigger(PenguinController.KickTrigger)
            .AddTrigger(PenguinController.FirstHitTrigger)
            .AddTrigger(PenguinController.SecondHitTrigger)
            .AddTrigger(PenguinController.ThirdHitTrigger);
        var skate = controller.AddState(Skate, SkateClip());
        var save = controller.AddState(Save, SaveClip());
        var flinch = controller.AddState(Flinch, FlinchClip());
        var dizzy = controller.AddState(Dizzy, DizzyClip());
        controller.AnyState.AddTransition(save).When(PenguinController.KickTrigger).AllowSelf();
        controller.AnyState.AddTransition(flinch).When(PenguinController.FirstHitTrigger).AllowSelf();
        controller.AnyState.AddTransition(flinch).When(PenguinController.SecondHitTrigger).AllowSelf();
        controller.AnyState.AddTransition(dizzy).When(PenguinController.ThirdHitTrigger).AllowSelf();
        foreach (var state in new[] { save, flinch, dizzy })
        {
            state.AddTransition(skate).AfterExitTime(1).Fade(BackFade);
        }
        return controller;
    }

    private static AnimationClip SkateClip()
    {
        var clip = Clip(Skate, SkateSeconds, "eyes_open", "brows_calm", "mouth_smile");
        clip.WrapMode = WrapMode.Loop;
        var half = SkateSeconds / 2;
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, -5), (half, 5), (SkateSeconds, -5)));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, 4), (half, -4), (SkateSeconds, 4)));
        clip.Animate("leg_l", ClipProperty.Turn, Curve.Smooth((0, 0), (half * 0.5, 14), (half, 0), (SkateSeconds, 0)));
        clip.Animate("leg_r", ClipProperty.Turn, Curve.Smooth((0, 0), (half, 0), (half * 1.5, -14), (SkateSeconds, 0)));
        clip.Animate("arm_l", ClipProperty.Turn, Curve.Smooth((0, -30), (half, -22), (SkateSeconds, -30)));
        clip.Animate("arm_r", ClipProperty.Turn, Curve.Smooth((0, 22), (half, 30), (SkateSeconds, 22)));
        return clip;
    }

    /// <summary>A flipper swung out at the puck, and a proud face.</summary>
    private static AnimationClip SaveClip()
    {
        var clip = Clip(Save, SaveSeconds, "eyes_happy", "brows_calm", "mouth_open");
        clip.Animate("arm_l", ClipProperty.Turn, Curve.Smooth((0, -30), (SaveSeconds * 0.3, -95), (SaveSeconds, -30)));
        clip.Animate("forearm_l", ClipProperty.Turn, Curve.Smooth((0, 0), (SaveSeconds * 0.3, -30), (SaveSeconds, 0)));
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, 0), (SaveSeconds * 0.3, 8), (SaveSeconds, -5)));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, 0), (SaveSeconds * 0.4, 10), (SaveSeconds, 4)));
        return clip;
    }

    /// <summary>Knocked back by a snowball: a jolt and a sad face.</summary>
    private static AnimationClip FlinchClip()
    {
        var clip = Clip(Flinch, FlinchSeconds, "eyes_sad", "brows_sad", "mouth_sad");
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, 0), (0.08, -9), (0.2, 6), (0.35, -3), (FlinchSeconds, -5)));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, 0), (0.1, 13), (0.3, -6), (FlinchSeconds, 4)));
        clip.Animate("arm_l", ClipProperty.Turn, Curve.Smooth((0, -30), (0.1, -70), (FlinchSeconds, -30)));
        clip.Animate("arm_r", ClipProperty.Turn, Curve.Smooth((0, 22), (0.1, 70), (FlinchSeconds, 22)));
        return clip;
    }

    /// <summary>Dizzy for the whole stun: eyes shut, head and body wobbling, flippers hanging.</summary>
    private static AnimationClip DizzyClip()
    {
        var length = PenguinController.StunSeconds;
        var clip = Clip(Dizzy, length, "eyes_closed", "brows_sad", "mouth_sad");
        var swings = (int)(length / WobbleSeconds) + 1;
        var head = new (double, double)[swings];
        var body = new (double, double)[swings];
        for (var i = 0; i < swings; i++)
        {
            var side = i % 2 == 0 ? 1 : -1;
            head[i] = (i * WobbleSeconds, 12 * side);
            body[i] = (i * WobbleSeconds, -6 * side);
        }
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth(head));
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth(body));
        clip.Animate("arm_l", ClipProperty.Turn, Curve.Constant(-5));
        clip.Animate("arm_r", ClipProperty.Turn, Curve.Constant(5));
        return clip;
    }

    /// <summary>A clip of <paramref name="length"/> showing one of each face set; the others hidden.</summary>
    private static AnimationClip Clip(string name, double length, string eyes, string brows, string mouth)
    {
        var clip = new AnimationClip(name) { Length = length };
        foreach (var (set, shown) in new[] { ("eyes", eyes), ("brows", brows), ("mouth", mouth) })
        {
            foreach (var choice in set switch
            {
                "eyes" => new[] { "eyes_open", "eyes_closed", "eyes_happy", "eyes_sad" },
                "brows" => new[] { "brows_calm", "brows_sad" },
                _ => new[] { "mouth_smile", "mouth_open", "mouth_sad" },
            })
            {
                clip.AnimateActive(choice, (0, choice == shown));
            }
        }
        return clip;
    }
}
