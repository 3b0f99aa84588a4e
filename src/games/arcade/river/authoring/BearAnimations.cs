using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The bear's animator: one swimming loop, his arms paddling in turns, his body rocking, his head and ears swaying and the whole of him bobbing on the water.</summary>
internal static class BearAnimations
{
    public const string Swim = "swim";

    /// <summary>The object between the bear and his rig that bobs.</summary>
    public const string Bob = "bob";

    /// <summary>One stroke of both arms, in seconds.</summary>
    private const double StrokeSeconds = 1.1;

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController();
        controller.AddState(Swim, SwimClip());
        return controller;
    }

    private static AnimationClip SwimClip()
    {
        const double length = StrokeSeconds;
        const double half = length / 2;
        const double quarter = length / 4;
        var clip = new AnimationClip(Swim) { WrapMode = WrapMode.Loop, Length = length };
        clip.Animate("arm_l", ClipProperty.Turn, Curve.Smooth((0, -20), (half, 18), (length, -20)));
        clip.Animate("arm_r", ClipProperty.Turn, Curve.Smooth((0, -18), (half, 20), (length, -18)));
        clip.Animate("body", ClipProperty.Turn, Curve.Smooth((0, -4), (half, 4), (length, -4)));
        clip.Animate("head", ClipProperty.Turn, Curve.Smooth((0, 3), (half, -3), (length, 3)));
        clip.Animate("ear_l", ClipProperty.Turn, Curve.Smooth((0, -5), (half, 4), (length, -5)));
        clip.Animate("ear_r", ClipProperty.Turn, Curve.Smooth((0, 4), (half, -5), (length, 4)));
        clip.Animate(Bob, ClipProperty.PositionY, Curve.Smooth((0, 0), (quarter, -4), (half, 0), (half + quarter, -4), (length, 0)));
        return clip;
    }
}
