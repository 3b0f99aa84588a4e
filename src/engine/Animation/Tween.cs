using System;

namespace Pello.Engine;

/// <summary>
/// A handle to a running tween, made by <see cref="Tweens"/> or the extensions in <see cref="TweenExtensions"/>.
/// Settings chain: <c>t.MoveTo(p, 0.5).SetEase(Ease.InOutSine).OnComplete(Done)</c>. Once the tween has ended
/// or was killed the handle is dead: every call on it does nothing and the getters read as for no tween.
/// A tween whose target is destroyed dies silently, without its completion callback.
/// </summary>
public readonly struct Tween
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>Not yet ended or killed.</summary>
    public bool IsAlive => _core is not null && _core.Version == _version && !_core.Killed;

    /// <summary>Alive, not paused and not at its end.</summary>
    public bool IsPlaying => Core is { Paused: false, Finished: false };

    /// <summary>At its end but kept alive, for a tween with <see cref="SetAutoKill"/> off.</summary>
    public bool IsComplete => Core is { Finished: true };

    public bool IsBackwards => Core is { Backwards: true };

    /// <summary>Seconds of one cycle, without the delay.</summary>
    public double Duration => Core?.Duration ?? 0;

    /// <summary>Seconds played over all cycles, without the delay.</summary>
    public double Elapsed => Core?.Position ?? 0;

    internal TweenCore? Core => IsAlive ? _core : null;

    public Tween SetEase(Ease ease) => With(ease, static (c, e) =>
    {
        c.Ease = e;
        c.EaseCurve = null;
    });

    /// <summary>Eases by a curve over 0..1 instead of a named ease; its values need not stay within 0..1.</summary>
    public Tween SetEase(Curve curve) => With(curve, static (c, k) => c.EaseCurve = k);

    /// <summary>Waits <paramref name="seconds"/> before it starts; the start value is read when the wait is over.</summary>
    public Tween SetDelay(double seconds) => With(seconds, static (c, s) => c.Delay = c.DelayLeft = Math.Max(0, s));

    /// <summary>Plays <paramref name="count"/> cycles (-1: without end); a yoyo plays every other cycle backwards.</summary>
    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart) => With((count, mode), static (c, x) =>
    {
        c.Loops = x.count < 0 ? -1 : Math.Max(1, x.count);
        c.LoopMode = x.mode;
    });

    /// <summary>Runs on unscaled time, so it goes on while the game's time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true) => With(unscaled, static (c, u) => c.Unscaled = u);

    /// <summary>What the tween dies with and what <see cref="Tweens.Kill"/> finds it by.</summary>
    public Tween SetTarget(object target) => With(target, static (c, t) => c.Target = t);

    /// <summary>With auto-kill off the tween stays at its end, so it can be reversed or restarted.</summary>
    public Tween SetAutoKill(bool autoKill) => With(autoKill, static (c, a) => c.AutoKill = a);

    /// <summary>Called when the last cycle ends in the direction of play; never for an endless tween.</summary>
    public Tween OnComplete(Action call) => With(call, static (c, a) => c.Completed = a);

    /// <summary>Called after every step that wrote a value.</summary>
    public Tween OnUpdate(Action call) => With(call, static (c, a) => c.Updated = a);

    public void Pause() => With(true, static (c, _) => c.Paused = true);

    public void Play() => With(true, static (c, _) => c.Paused = false);

    /// <summary>From the start again, with its delay; the start value read the first time is kept.</summary>
    public void Restart() => With(true, static (c, _) => c.Restart());

    /// <summary>Turns the direction of play from where it is.</summary>
    public void Reverse() => With(true, static (c, _) =>
    {
        c.Backwards = !c.Backwards;
        c.Finished = false;
    });

    public void PlayForward() => SetDirection(backwards: false);

    public void PlayBackward() => SetDirection(backwards: true);

    /// <summary>Jumps to a share of its whole length and writes that value (for an endless tween, of one cycle).</summary>
    public void Seek(double share) => With(share, static (c, s) => c.Seek(s));

    /// <summary>Jumps to its end, writes it and calls its completion callback.</summary>
    public void Complete() => With(true, static (c, _) => c.Complete());

    /// <summary>Ends the tween where it is, or at its end with its callback when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false) => With(complete, static (c, done) =>
    {
        if (done)
        {
            c.Complete();
        }
        c.Kill();
    });

    private void SetDirection(bool backwards) => With(backwards, static (c, b) =>
    {
        c.Backwards = b;
        c.Finished = false;
        c.Paused = false;
    });

    private Tween With<T>(T value, Action<TweenCore, T> change)
    {
        if (Core is { } core)
        {
            change(core, value);
        }
        return this;
    }
}
