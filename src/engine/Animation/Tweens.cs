using System;

namespace Pello.Engine;

/// <summary>
/// Makes tweens of values and colours, sequences and waits, and kills them by target. Transform and colour
/// tweens are in <see cref="TweenExtensions"/>. Tweens run in the frame's animation phase, on game time unless
/// set unscaled; they are not routines, so stopping a component's routines leaves them running.
/// </summary>
public static class Tweens
{
    private static TweenRunner Runner => AnimationSystem.Of().Tweens;

    /// <summary>Tweens alive now, parts of sequences included.</summary>
    public static int Count => Runner.Count;

    /// <summary>Tweens a number from what <paramref name="getter"/> reads when it starts to <paramref name="to"/>.</summary>
    public static Tween To(Func<double> getter, Action<double> setter, double to, double duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Runner.Take(TweenKind.Value, target, duration);
        core.GetValue = getter;
        core.SetValue = setter;
        core.To = new Vec3(to, 0, 0);
        return new Tween(core);
    }

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="setter"/>.</summary>
    public static Tween Value(double from, double to, double duration, Action<double> setter, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var core = Runner.Take(TweenKind.Value, target, duration);
        core.SetValue = setter;
        core.From = new Vec3(from, 0, 0);
        core.FromSet = true;
        core.To = new Vec3(to, 0, 0);
        return new Tween(core);
    }

    /// <summary>Tweens a colour read and written through delegates, for colours that no <see cref="IColored"/> carries.</summary>
    public static Tween ColorTo(Func<Color> getter, Action<Color> setter, Color to, double duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Runner.Take(TweenKind.Color, target, duration);
        core.GetColor = getter;
        core.SetColor = setter;
        core.ToColor = to;
        return new Tween(core);
    }

    /// <summary>A tween that writes nothing: a wait to end with a completion callback, or a gap in a sequence.</summary>
    public static Tween Interval(double seconds, object? target = null) => new(Runner.Take(TweenKind.Interval, target, seconds));

    /// <summary>An empty sequence; it starts with the next animation phase, so fill it in the same frame.</summary>
    public static TweenSequence Sequence(object? target = null) => new(Runner.Take(TweenKind.Sequence, target, 0));

    /// <summary>
    /// Calls <paramref name="call"/> after <paramref name="seconds"/>, bound to no object so that it survives
    /// scene changes; on unscaled time it goes on while the time scale is 0.
    /// </summary>
    public static DelayedCall DelayedCall(double seconds, Action call, bool unscaled = false) => Runtime.Current.After(seconds, call, unscaled);

    /// <summary>
    /// Kills the tweens of <paramref name="target"/>: those made on it, and for an object those on its transform
    /// and components. With <paramref name="complete"/> each first jumps to its end and reports completion.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static void KillAll() => Runner.KillAll();

    public static bool IsTweening(object target) => Runner.IsTweening(target);

    internal static TweenCore Take(TweenKind kind, object? target, double duration) => Runner.Take(kind, target, duration);
}
