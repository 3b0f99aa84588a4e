using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// The state of one tween or sequence, pooled by <see cref="TweenRunner"/>. Handles refer to it with the
/// <see cref="Version"/> they saw, so a handle kept past its tween's end never touches the tween that reuses it.
/// Time is a position from 0 to the loops' whole length; each write turns it into the share of one cycle.
/// </summary>
internal sealed class TweenCore
{
    /// <summary>Bits of <see cref="Axes"/>.</summary>
    public const int X = 1, Y = 2, Z = 4, AllAxes = X | Y | Z;

    public int Version;
    public bool Killed;
    public TweenKind Kind;

    /// <summary>Which components of a vector tween it writes; the others keep whatever they hold.</summary>
    public int Axes = AllAxes;

    /// <summary>What kills by target match and what the tween dies with.</summary>
    public object? Target;
    public Transform? Transform;
    public IColored? Colored;
    public Func<double>? GetValue;
    public Action<double>? SetValue;
    public Func<Color>? GetColor;
    public Action<Color>? SetColor;
    public Vec3 From;
    public Vec3 To;
    public Color FromColor;
    public Color ToColor;
    public bool FromSet;
    public double Duration;
    public double Delay;
    public double DelayLeft;
    public double Position;
    public Ease Ease;
    public Curve? EaseCurve;
    public int Loops;
    public LoopMode LoopMode;
    public bool Unscaled;
    public bool AutoKill;
    public bool Paused;
    public bool Backwards;
    public bool Started;
    public bool Finished;
    public Action? Completed;
    public Action? Updated;
    public TweenCore? Parent;

    /// <summary>A sequence's parts; kept across reuse so a pooled sequence allocates nothing.</summary>
    public readonly List<SequenceEntry> Entries = [];

    /// <summary>A sequence's local time at its last write, -1 before its cycle began; callbacks fire on passing.</summary>
    public double LastLocal;
    public double LastCycle;

    public bool IsEndless => Loops < 0;

    /// <summary>The whole length of all loops; endless tweens never reach it.</summary>
    public double Total => IsEndless ? double.PositiveInfinity : Duration * Loops;

    /// <summary>Length inside a sequence: delay and every loop.</summary>
    public double NestedLength => Delay + (Duration * Math.Max(1, Loops));

    public void Reset(TweenKind kind)
    {
        Killed = false;
        Kind = kind;
        Axes = AllAxes;
        Target = null;
        Transform = null;
        Colored = null;
        GetValue = null;
        SetValue = null;
        GetColor = null;
        SetColor = null;
        From = To = Vec3.Zero;
        FromColor = ToColor = Color.White;
        FromSet = false;
        Duration = Delay = DelayLeft = Position = 0;
        Ease = Easing.Default;
        EaseCurve = null;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        Unscaled = false;
        AutoKill = true;
        Paused = Backwards = Started = Finished = false;
        Completed = null;
        Updated = null;
        Parent = null;
        Entries.Clear();
        LastLocal = -1;
        LastCycle = 0;
    }

    /// <summary>Whether what the tween writes to still exists; a tween without a target always lives.</summary>
    public bool TargetAlive() => Target switch
    {
        null => true,
        SceneObject o => !o.IsDestroyed,
        Component c => c.IsAlive(),
        Transform t => !t.Object.IsDestroyed,
        _ => true,
    };

    /// <summary>Whether killing by <paramref name="target"/> reaches this tween: its own target, or the object a transform or component target sits on.</summary>
    public bool Targets(object target) => ReferenceEquals(Target, target) || (target is SceneObject o && Target switch
    {
        Transform t => t.Object == o,
        Component c => c.Object == o,
        _ => false,
    });

    /// <summary>A top-level frame step of <paramref name="dt"/> seconds.</summary>
    public void Step(double dt)
    {
        if (Paused || Finished)
        {
            return;
        }
        if (!TargetAlive())
        {
            Kill();
            return;
        }
        if (DelayLeft > 0)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0)
            {
                return;
            }
            dt = -DelayLeft;
            DelayLeft = 0;
        }
        EnsureStarted();
        Position += Backwards ? -dt : dt;
        var done = false;
        if (!Backwards && Position >= Total)
        {
            Position = Total;
            done = true;
        }
        else if (Backwards && Position <= 0)
        {
            Position = 0;
            done = true;
        }
        Apply(Position);
        Notify(Updated);
        if (done)
        {
            Finish();
        }
    }

    /// <summary>Writes the value for time <paramref name="time"/> of this part of a sequence (its delay included).</summary>
    public void StepNested(double time)
    {
        if (Killed || !TargetAlive())
        {
            return;
        }
        var p = time - Delay;
        if (p < 0)
        {
            if (!Started)
            {
                return;
            }
            p = 0;
        }
        EnsureStarted();
        var length = Duration * Math.Max(1, Loops);
        Position = Math.Min(p, length);
        Apply(Position);
        Notify(Updated);
        if (p >= length && !Finished)
        {
            Finished = true;
            Notify(Completed);
        }
        else if (p < length)
        {
            Finished = false;
        }
    }

    /// <summary>Jumps to the end in the direction of play, writes it and reports completion.</summary>
    public void Complete()
    {
        EnsureStarted();
        DelayLeft = 0;
        Position = Backwards ? 0 : IsEndless ? Duration : Total;
        Apply(Position);
        Finish();
    }

    /// <summary>Jumps to <paramref name="share"/> of the whole length (one cycle for an endless tween) and writes it.</summary>
    public void Seek(double share)
    {
        EnsureStarted();
        DelayLeft = 0;
        Position = Mathx.Clamp01(share) * (IsEndless ? Duration : Total);
        Finished = false;
        Apply(Position);
    }

    public void Restart()
    {
        Position = 0;
        DelayLeft = Delay;
        Finished = Paused = Backwards = false;
        LastLocal = -1;
        LastCycle = 0;
        if (Started)
        {
            Apply(0);
        }
    }

    public void Kill()
    {
        if (Killed)
        {
            return;
        }
        Killed = true;
        foreach (var e in Entries)
        {
            if (e.IsLive)
            {
                e.Child!.Kill();
            }
        }
    }

    private void Finish()
    {
        Finished = true;
        Notify(Completed);
        // A completion callback may have restarted or reversed the tween; then it lives on.
        if (AutoKill && Finished)
        {
            Kill();
        }
    }

    private static void Notify(Action? call)
    {
        if (call is not null)
        {
            Runtime.Guard(call, static c => c());
        }
    }

    private void EnsureStarted()
    {
        if (Started)
        {
            return;
        }
        Started = true;
        if (!FromSet)
        {
            CaptureFrom();
        }
    }

    private void CaptureFrom()
    {
        switch (Kind)
        {
            case TweenKind.Position or TweenKind.LocalPosition or TweenKind.Scale:
                From = ReadVector();
                break;
            case TweenKind.Turn:
                From = new Vec3(Transform!.Rotation, 0, 0);
                break;
            case TweenKind.LocalTurn:
                From = new Vec3(Transform!.LocalRotation, 0, 0);
                break;
            case TweenKind.Value:
                From = new Vec3(GetValue!(), 0, 0);
                break;
            case TweenKind.Color:
                FromColor = Colored?.Color ?? GetColor!();
                break;
            case TweenKind.Alpha:
                From = new Vec3(Colored!.Color.A, 0, 0);
                break;
        }
    }

    /// <summary>Writes the value at <paramref name="position"/>: finds the cycle, folds a yoyo's odd cycles back, eases.</summary>
    private void Apply(double position)
    {
        double local;
        double cycle = 0;
        if (Duration <= 0)
        {
            local = Backwards ? 0 : Duration;
        }
        else
        {
            cycle = Math.Floor(position / Duration);
            local = position - (cycle * Duration);
            if (!IsEndless && cycle >= Loops)
            {
                cycle = Loops - 1;
                local = Duration;
            }
            if (LoopMode == LoopMode.Yoyo && cycle % 2 == 1)
            {
                local = Duration - local;
            }
        }
        if (Kind == TweenKind.Sequence)
        {
            ApplySequence(local, cycle);
            return;
        }
        var share = Duration <= 0 ? (Backwards ? 0 : 1) : local / Duration;
        Write(EaseCurve?.Evaluate(share) ?? Easing.Evaluate(Ease, share));
    }

    private void ApplySequence(double local, double cycle)
    {
        if (cycle != LastCycle)
        {
            LastCycle = cycle;
            LastLocal = -1;
        }
        for (var i = 0; i < Entries.Count; i++)
        {
            var e = Entries[i];
            if (e.Callback is not null)
            {
                if (LastLocal < e.Start && local >= e.Start)
                {
                    Notify(e.Callback);
                }
            }
            else if (e.IsLive)
            {
                var rel = local - e.Start;
                if (rel >= 0 || e.Child!.Started)
                {
                    e.Child!.StepNested(Math.Max(0, rel));
                }
            }
            if (Killed)
            {
                return;
            }
        }
        LastLocal = local;
    }

    private void Write(double e)
    {
        switch (Kind)
        {
            case TweenKind.Position:
                Transform!.Position = Blend(Transform.Position, e);
                break;
            case TweenKind.LocalPosition:
                Transform!.LocalPosition = Blend(Transform.LocalPosition, e);
                break;
            case TweenKind.Scale:
                Transform!.LocalScale = Blend(Transform.LocalScale, e);
                break;
            case TweenKind.Turn:
                Transform!.Rotation = Lerp(From.X, To.X, e);
                break;
            case TweenKind.LocalTurn:
                Transform!.LocalRotation = Lerp(From.X, To.X, e);
                break;
            case TweenKind.Value:
                SetValue!(Lerp(From.X, To.X, e));
                break;
            case TweenKind.Color:
                WriteColor(e >= 1 ? ToColor : e <= 0 ? FromColor : Color.Lerp(FromColor, ToColor, e));
                break;
            case TweenKind.Alpha:
                Colored!.Color = Colored.Color.WithAlpha((float)Mathx.Clamp01(Lerp(From.X, To.X, e)));
                break;
        }
    }

    private void WriteColor(Color c)
    {
        if (Colored is not null)
        {
            Colored.Color = c;
        }
        else
        {
            SetColor!(c);
        }
    }

    private Vec3 ReadVector() => Kind switch
    {
        TweenKind.Position => Transform!.Position,
        TweenKind.LocalPosition => Transform!.LocalPosition,
        _ => Transform!.LocalScale,
    };

    /// <summary>The vector between From and To at <paramref name="e"/> on the written axes, <paramref name="current"/> elsewhere.</summary>
    private Vec3 Blend(Vec3 current, double e) => new(
        (Axes & X) != 0 ? Lerp(From.X, To.X, e) : current.X,
        (Axes & Y) != 0 ? Lerp(From.Y, To.Y, e) : current.Y,
        (Axes & Z) != 0 ? Lerp(From.Z, To.Z, e) : current.Z);

    /// <summary>Exact at both ends, so a finished tween lands on its target to the last bit.</summary>
    private static double Lerp(double a, double b, double e) => e == 1 ? b : e == 0 ? a : a + ((b - a) * e);
}
