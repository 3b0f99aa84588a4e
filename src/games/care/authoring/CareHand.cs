using Pello.Engine;
using Vyr.Hints;

namespace Games.Care;

/// <summary>
/// The hint hand's animations: a tap (down and up), a hold (down and staying down), a let-go (up from held), a
/// carry (staying down while the hint moves it) and a tilt (the hand rocks to the left). Each plays on its
/// trigger from any state, again on the same trigger, and ends by reporting its trigger's name.
/// </summary>
internal static class CareHand
{
    /// <summary>The picture's scale while the finger presses.</summary>
    private const double Down = 0.84;

    /// <summary>World units the hand rises above the point it shows while the finger is up.</summary>
    private const double Lift = 0.25;

    public const string PicturePath = "Picture";

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        foreach (var clip in new[] { Click(), Hold(), Release(), Moving(), Tiling() })
        {
            controller.AddTrigger(clip.Name);
            var state = controller.AddState(clip.Name, clip);
            controller.AnyState.AddTransition(state).When(clip.Name).AllowSelf();
        }
        return controller;
    }

    private static AnimationClip Click() => Press(HandPointerController.Click, (0, 1, Lift), (0.25, Down, 0), (0.5, 1, Lift), (0.75, 1, Lift));

    private static AnimationClip Hold() => Press(HandPointerController.Hold, (0, 1, Lift), (0.3, Down, 0), (0.55, Down, 0));

    private static AnimationClip Release() => Press(HandPointerController.Release, (0, Down, 0), (0.3, 1, Lift), (0.45, 1, Lift));

    private static AnimationClip Moving() => Press(HandPointerController.Moving, (0, Down, 0), (0.2, Down, 0));

    private static AnimationClip Tiling()
    {
        var clip = Press(HandPointerController.Tiling, (0, 1, 0), (1.2, 1, 0));
        clip.Animate(PicturePath, ClipProperty.Turn, Curve.Smooth((0, 0), (0.4, 35), (0.8, 35), (1.2, 0)));
        return clip;
    }

    /// <summary>A clip over keys of (time, scale, lift) of the picture, ending with the report of <paramref name="name"/>.</summary>
    private static AnimationClip Press(string name, params (double Time, double Scale, double Lift)[] keys)
    {
        var scale = new (double, double)[keys.Length];
        var lift = new (double, double)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            scale[i] = (keys[i].Time, keys[i].Scale);
            lift[i] = (keys[i].Time, keys[i].Lift);
        }
        var end = keys[^1].Time;
        return new AnimationClip(name) { WrapMode = WrapMode.Once, Length = end }
            .Animate(PicturePath, ClipProperty.ScaleX, Curve.Smooth(scale))
            .Animate(PicturePath, ClipProperty.ScaleY, Curve.Smooth(scale))
            .Animate(PicturePath, ClipProperty.PositionY, Curve.Smooth(lift))
            .AddEvent<HandPointerController>(end, static (h, n) => h.EndAnimation(n), name);
    }
}
