using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The animator of Pello's card. It rests down, unseen, in a state tagged "ready", until she raises a picture:
/// "show", taken from any state (itself too, so a picture raised over another is never left waiting), brings the
/// card up into sight with a little bounce, blurred, and then into focus; it stands, swaying a little, until "hide"
/// takes it down again, blurring, and back to "ready". The board's opacity is how far the card is up, which her
/// arm follows; the card only swells a little, so its pictures keep their size.
/// </summary>
internal static class CardAnimations
{
    public const string Ready = "card_ready";
    public const string Show = "card_show";
    public const string Up = "card_up";
    public const string Hide = "card_hide";

    /// <summary>The node that bounces and sways the card, its board, and its sharp picture with the blurred one over it.</summary>
    public const string Lift = "Lift";
    public const string Board = "Lift/Board";
    public const string Sharp = "Lift/Sharp";
    public const string Blur = "Lift/Blur";

    private const double ShowSeconds = 1.0;
    private const double SwaySeconds = 2.4;
    private const double HideSeconds = 0.4;

    /// <summary>The card's size while down, from which it bounces up.</summary>
    private const double DownScale = 0.85;

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController()
            .AddTrigger(h_photoHuntPello.ShowTrigger)
            .AddTrigger(h_photoHuntPello.HideTrigger);
        var ready = controller.AddState(Ready, ReadyClip(), h_photoHuntPello.ReadyTag);
        var show = controller.AddState(Show, ShowClip());
        var up = controller.AddState(Up, UpClip());
        var hide = controller.AddState(Hide, HideClip());
        controller.AnyState.AddTransition(show).When(h_photoHuntPello.ShowTrigger).AllowSelf();
        show.AddTransition(hide).When(h_photoHuntPello.HideTrigger);
        show.AddTransition(up).AfterExitTime(1);
        up.AddTransition(hide).When(h_photoHuntPello.HideTrigger);
        hide.AddTransition(ready).AfterExitTime(1);
        return controller;
    }

    /// <summary>Down in her hand, out of sight.</summary>
    private static AnimationClip ReadyClip() => new AnimationClip("ready")
        .Animate(Lift, ClipProperty.ScaleX, Curve.Constant(DownScale))
        .Animate(Lift, ClipProperty.ScaleY, Curve.Constant(DownScale))
        .Animate(Board, ClipProperty.ColorA, Curve.Constant(0))
        .Animate(Sharp, ClipProperty.ColorA, Curve.Constant(0))
        .Animate(Blur, ClipProperty.ColorA, Curve.Constant(0));

    /// <summary>Up into sight with a little bounce, turning upright; blurred for the first half, then in focus.</summary>
    private static AnimationClip ShowClip()
    {
        var bounce = Curve.Smooth((0, DownScale), (0.2, 1.06), (0.32, 0.98), (0.42, 1), (ShowSeconds, 1));
        var sight = Curve.Smooth((0, 0), (0.18, 1), (ShowSeconds, 1));
        return new AnimationClip("show") { Length = ShowSeconds }
            .Animate(Lift, ClipProperty.ScaleX, bounce)
            .Animate(Lift, ClipProperty.ScaleY, bounce)
            .Animate(Lift, ClipProperty.Turn, Curve.Smooth((0, -10), (0.2, 4), (0.34, -1.5), (0.46, 0), (ShowSeconds, 0)))
            .Animate(Board, ClipProperty.ColorA, sight)
            .Animate(Sharp, ClipProperty.ColorA, sight)
            .Animate(Blur, ClipProperty.ColorA, Curve.Smooth((0, 0), (0.18, 1), (0.4, 1), (0.85, 0), (ShowSeconds, 0)));
    }

    /// <summary>Standing up in focus, swaying gently.</summary>
    private static AnimationClip UpClip()
    {
        var quarter = SwaySeconds / 4;
        return new AnimationClip("up") { WrapMode = WrapMode.Loop, Length = SwaySeconds }
            .Animate(Lift, ClipProperty.ScaleX, Curve.Constant(1))
            .Animate(Lift, ClipProperty.ScaleY, Curve.Constant(1))
            .Animate(Lift, ClipProperty.Turn, Curve.Smooth((0, 0), (quarter, 2), (quarter * 3, -2), (SwaySeconds, 0)))
            .Animate(Board, ClipProperty.ColorA, Curve.Constant(1))
            .Animate(Sharp, ClipProperty.ColorA, Curve.Constant(1))
            .Animate(Blur, ClipProperty.ColorA, Curve.Constant(0));
    }

    /// <summary>A little lift, then down out of sight, blurring as it goes.</summary>
    private static AnimationClip HideClip()
    {
        var shrink = Curve.Smooth((0, 1), (0.08, 1.04), (HideSeconds, DownScale));
        var sight = Curve.Smooth((0, 1), (0.1, 1), (HideSeconds, 0));
        return new AnimationClip("hide") { Length = HideSeconds }
            .Animate(Lift, ClipProperty.ScaleX, shrink)
            .Animate(Lift, ClipProperty.ScaleY, shrink)
            .Animate(Lift, ClipProperty.Turn, Curve.Smooth((0, 0), (HideSeconds, 8)))
            .Animate(Board, ClipProperty.ColorA, sight)
            .Animate(Sharp, ClipProperty.ColorA, sight)
            .Animate(Blur, ClipProperty.ColorA, Curve.Smooth((0, 0), (0.1, 1), (HideSeconds, 0)));
    }
}
