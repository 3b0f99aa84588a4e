using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The penguin's animator. It flies in a loop (the propeller spinning, a little bob of the body and the head, a
/// blink now and then); on "happy" it beams for a moment, on "cheer" it beams and waves its flipper, on "bump" it
/// looks sad and the plane shakes; then it flies on. The propeller spins in every state.
/// </summary>
internal static class PenguinAnimations
{
    public const string Fly = "fly";
    public const string Happy = "happy";
    public const string Cheer = "cheer";
    public const string Bump = "bump";

    /// <summary>Seconds each blade picture shows; the blade runs long, middle, short, middle.</summary>
    private const double BladeSeconds = 0.035;

    private static readonly string[] Blades = ["propeller_a", "propeller_b", "propeller_c"];

    private static readonly string[] Spin = ["propeller_a", "propeller_b", "propeller_c", "propeller_b"];

    private const double FlySeconds = 2.8;
    private const double BlinkAt = 2.55;
    private const double BlinkSeconds = 0.13;
    private const double HappySeconds = 0.6;
    private const double CheerSeconds = 1.1;
    private const double BumpSeconds = 0.9;
    private const double BackFade = 0.15;

    /// <summary>The flipper raised to wave: its turn up from resting on the rim.</summary>
    private const double FlipperUp = 110;

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    /// <summary>How far each part may turn either way, as the drawing allows.</summary>
    public static JointLimits Limits => new()
    {
        { "head", 15 },
        { "body", 10 },
        { "arm_r", FlipperUp },
    };

    private static AnimatorController Build()
    {
        var controller = new AnimatorController()
            .AddTrigger(PenguinLook.HappyTrigger)
            .AddTrigger(PenguinLook.CheerTrigger)
            .AddTrigger(PenguinLook.BumpTrigger);
        var fly = controller.AddState(Fly, FlyClip());
        foreach (var (name, trigger, clip) in new[]
        {
            (Happy, PenguinLook.HappyTrigger, HappyClip()),
            (Cheer, PenguinLook.CheerTrigger, CheerClip()),
            (Bump, PenguinLook.BumpTrigger, BumpClip()),
        })
        {
            var state = controller.AddState(name, clip);
            controller.AnyState.AddTransition(state).When(trigger).AllowSelf();
            state.AddTransition(fly).AfterExitTime(1).Fade(BackFade);
        }
        return controller;
    }

    private static AnimationClip FlyClip()
    {
        var clip = Clip(Fly, FlySeconds, eyes: null, "brows_calm", "mouth_smile");
        clip.WrapMode = WrapMode.Loop;
        clip.AnimateActive("eyes_closed", (0, false), (BlinkAt, true), (BlinkAt + BlinkSeconds, false));
        clip.AnimateActive("eyes_open", (0, true), (BlinkAt, false), (BlinkAt + BlinkSeconds, true));
        var half = FlySeconds / 2;
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, -2), (half, 2), (FlySeconds, -2)));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, 3), (half * 0.6, -3), (half * 1.4, 4), (FlySeconds, 3)));
        clip.Animate("arm_r", ClipProperty.Turn, Curve.Constant(0));
        return clip;
    }

    private static AnimationClip HappyClip()
    {
        var clip = Clip(Happy, HappySeconds, "eyes_happy", "brows_calm", "mouth_open");
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, 0), (HappySeconds * 0.4, 10), (HappySeconds, 3)));
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, 0), (HappySeconds * 0.4, 3), (HappySeconds, -2)));
        clip.Animate("arm_r", ClipProperty.Turn, Curve.Constant(0));
        return clip;
    }

    /// <summary>The flipper goes up and waves twice, then comes down again.</summary>
    private static AnimationClip CheerClip()
    {
        var clip = Clip(Cheer, CheerSeconds, "eyes_happy", "brows_calm", "mouth_open");
        var step = CheerSeconds / 6;
        clip.Animate("arm_r", ClipProperty.Turn, Curve.Smooth(
            (0, 0), (step, FlipperUp), (step * 2, FlipperUp - 30), (step * 3, FlipperUp), (step * 4, FlipperUp - 30), (step * 5, FlipperUp), (CheerSeconds, 0)));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, 0), (step * 2, 12), (step * 4, 6), (CheerSeconds, 3)));
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, 0), (step * 3, 4), (CheerSeconds, -2)));
        return clip;
    }

    /// <summary>A sad face while the plane shakes from the bump.</summary>
    private static AnimationClip BumpClip()
    {
        var clip = Clip(Bump, BumpSeconds, "eyes_sad", "brows_sad", "mouth_sad");
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, -7), (0.1, 6), (0.2, -5), (0.32, 3), (0.45, -1), (BumpSeconds, -2)));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, -10), (BumpSeconds * 0.7, -8), (BumpSeconds, 3)));
        clip.Animate("arm_r", ClipProperty.Turn, Curve.Constant(0));
        return clip;
    }

    /// <summary>A clip of <paramref name="length"/> showing the face's parts (the eyes when given), with the propeller spinning throughout.</summary>
    private static AnimationClip Clip(string name, double length, string? eyes, string brows, string mouth)
    {
        var clip = new AnimationClip(name) { Length = length };
        if (eyes is not null)
        {
            clip.AnimateActive(eyes, (0, true));
        }
        clip.AnimateActive(brows, (0, true));
        clip.AnimateActive(mouth, (0, true));
        var steps = (int)System.Math.Ceiling(length / BladeSeconds) + 1;
        foreach (var blade in Blades)
        {
            var keys = new (double, bool)[steps];
            for (var i = 0; i < steps; i++)
            {
                keys[i] = (i * BladeSeconds, Spin[i % Spin.Length] == blade);
            }
            clip.AnimateActive(blade, keys);
        }
        return clip;
    }
}
