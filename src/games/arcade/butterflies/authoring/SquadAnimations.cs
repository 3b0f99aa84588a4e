using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The squad's flight, which is the game's flow. It waits (untagged) until the rules play
/// <see cref="vq_butterfliesGameRules.ResetState"/> (tag "reset", off the screen at the right); the rules then play
/// <see cref="vq_butterfliesGameRules.EnterState"/>, which brings the squad in to the answer line, where states
/// tagged "count" take over: the last glide to the middle, then a hover. From "count" a right answer lifts the
/// squad into the sky, a wrong one or the time's end sends it off to the left; the answers are tried before the
/// time's end, since an answer ends the time too. Both flights go back to "reset" through the transition "nns".
/// </summary>
internal static class SquadAnimations
{
    public const string Waiting = "butterflies_squad_waiting";
    public const string Arrive = "butterflies_squad_arrive";
    public const string Hover = "butterflies_squad_hover";
    public const string Collect = "butterflies_squad_collect";
    public const string FlyOff = "butterflies_squad_fly_off";

    private const double EnterSeconds = 1.2;
    private const double ArriveSeconds = 0.7;
    private const double HoverSeconds = 3;
    private const double CollectSeconds = 1.6;
    private const double FlyOffSeconds = 1.5;

    /// <summary>Speeds in x, world units a second: the squad comes in fast and slows through the answer line.</summary>
    private const double EntrySpeed = 900;
    private const double LineSpeed = 500;

    /// <summary>An answered squad's cross-fade from wherever it was, and the one back to waiting.</summary>
    private const double LeaveFade = 0.3;
    private const double BackFade = 0.2;

    private const double Bob = 6;

    private static readonly Vec2 Home = ButterfliesArt.SquadHome;
    private static readonly Vec2 Away = ButterfliesArt.SquadWaiting;

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController()
            .AddTrigger(vq_butterfliesGameRules.LaunchTrigger)
            .AddTrigger(vq_butterfliesGameRules.TimeIsOverTrigger)
            .AddTrigger(vq_butterfliesGameRules.CorrectTrigger)
            .AddTrigger(vq_butterfliesGameRules.IncorrectTrigger);
        controller.AddState(Waiting);
        var reset = controller.AddState(vq_butterfliesGameRules.ResetState, Place(Away), vq_butterfliesGameRules.ResetTag);
        var enter = controller.AddState(vq_butterfliesGameRules.EnterState, EnterClip());
        var arrive = controller.AddState(Arrive, ArriveClip(), vq_butterfliesGameRules.CountTag);
        var hover = controller.AddState(Hover, HoverClip(), vq_butterfliesGameRules.CountTag);
        var collect = controller.AddState(Collect, CollectClip());
        var flyOff = controller.AddState(FlyOff, FlyOffClip());
        enter.AddTransition(arrive).AfterExitTime(1);
        arrive.AddTransition(hover).AfterExitTime(1);
        foreach (var counting in new[] { arrive, hover })
        {
            counting.AddTransition(collect).When(vq_butterfliesGameRules.CorrectTrigger).Fade(LeaveFade);
            counting.AddTransition(flyOff).When(vq_butterfliesGameRules.IncorrectTrigger).Fade(LeaveFade);
            // At once: from the time's end on, the squad is no longer counted, so a late tap is wrong.
            counting.AddTransition(flyOff).When(vq_butterfliesGameRules.TimeIsOverTrigger);
        }
        collect.AddTransition(reset, vq_butterfliesGameRules.LeaveTransition).AfterExitTime(1).Fade(BackFade);
        flyOff.AddTransition(reset, vq_butterfliesGameRules.LeaveTransition).AfterExitTime(1).Fade(BackFade);
        return controller;
    }

    private static AnimationClip Place(Vec2 at) => new AnimationClip("place")
        .Animate(string.Empty, ClipProperty.PositionX, Curve.Constant(at.X))
        .Animate(string.Empty, ClipProperty.PositionY, Curve.Constant(at.Y));

    /// <summary>From the right edge to the answer line, slowing, on a gentle wave.</summary>
    private static AnimationClip EnterClip() => new AnimationClip("enter")
        .Animate(string.Empty, ClipProperty.PositionX, new Curve(
            new Keyframe(0, Away.X, -EntrySpeed, -EntrySpeed),
            new Keyframe(EnterSeconds, vq_butterfliesGameRules.AnswerLineX, -LineSpeed, -LineSpeed)))
        .Animate(string.Empty, ClipProperty.PositionY, Curve.Smooth((0, Home.Y - 40), (EnterSeconds / 2, Home.Y + 30), (EnterSeconds, Home.Y)));

    /// <summary>From the answer line to the middle, coming to rest.</summary>
    private static AnimationClip ArriveClip() => new AnimationClip("arrive")
        .Animate(string.Empty, ClipProperty.PositionX, new Curve(
            new Keyframe(0, vq_butterfliesGameRules.AnswerLineX, -LineSpeed, -LineSpeed),
            new Keyframe(ArriveSeconds, Home.X)))
        .Animate(string.Empty, ClipProperty.PositionY, Curve.Constant(Home.Y));

    /// <summary>Bobbing gently in the middle for as long as the child counts.</summary>
    private static AnimationClip HoverClip()
    {
        var quarter = HoverSeconds / 4;
        var slope = Bob / quarter * 1.5;
        return new AnimationClip("hover") { WrapMode = WrapMode.Loop, Length = HoverSeconds }
            .Animate(string.Empty, ClipProperty.PositionX, Curve.Constant(Home.X))
            .Animate(string.Empty, ClipProperty.PositionY, new Curve(
                new Keyframe(0, Home.Y, slope, slope),
                new Keyframe(quarter, Home.Y + Bob),
                new Keyframe(quarter * 2, Home.Y, -slope, -slope),
                new Keyframe(quarter * 3, Home.Y - Bob),
                new Keyframe(HoverSeconds, Home.Y, slope, slope)));
    }

    /// <summary>Collected: a happy little lift, then rising faster and faster out of the top of the sky.</summary>
    private static AnimationClip CollectClip() => new AnimationClip("collect")
        .Animate(string.Empty, ClipProperty.PositionX, Curve.Constant(Home.X))
        .Animate(string.Empty, ClipProperty.PositionY, new Curve(
            new Keyframe(0, Home.Y),
            new Keyframe(CollectSeconds * 0.45, Home.Y + 50, 150, 150),
            new Keyframe(CollectSeconds, 950, 2200, 2200)));

    /// <summary>Not collected: off to the left and a little up.</summary>
    private static AnimationClip FlyOffClip() => new AnimationClip("fly_off")
        .Animate(string.Empty, ClipProperty.PositionX, new Curve(
            new Keyframe(0, Home.X),
            new Keyframe(FlyOffSeconds, -1300, -1400, -1400)))
        .Animate(string.Empty, ClipProperty.PositionY, Curve.Smooth((0, Home.Y), (FlyOffSeconds, Home.Y + 90)));
}
