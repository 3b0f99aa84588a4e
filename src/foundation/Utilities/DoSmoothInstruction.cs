using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// A step that a routine runs once a frame to move a value towards a target at a fixed speed, on game or real
/// time, with loops that start over or run back. It yields nothing, so it advances every frame.
/// </summary>
public sealed class DoSmoothInstruction : IYield
{
    public Vec3 startValue;
    public Vec3 current;
    public Vec3 target;
    public double multiplier;
    public bool likeVector;
    public bool unscaledTime;
    public int loopCount;
    public bool likeYoyo;
    public Action? complete;
    public Action<float>? changeFloat;
    public Action<Vec3>? changeVector;

    private bool _done;

    public DoSmoothInstruction(Vec3 from, Vec3 to, double duration, Action<Vec3>? onChange)
    {
        startValue = from;
        target = to;
        changeVector = onChange;
        Begin(from, to, duration, vector: true);
    }

    public DoSmoothInstruction(float from, float to, double duration, Action<float>? onChange)
    {
        startValue = new Vec3(from, 0, 0);
        target = new Vec3(to, 0, 0);
        changeFloat = onChange;
        Begin(startValue, target, duration, vector: false);
    }

    /// <summary>Asked once a frame by the routine that yields this step: advances and says whether to go on.</summary>
    public bool KeepWaiting => !_done && Step();

    public DoSmoothInstruction SetUnscaleTime(bool value)
    {
        unscaledTime = value;
        return this;
    }

    /// <summary>Sets the number of runs in all (1 and 0: one; negative: endless) and whether a further run goes back.</summary>
    public DoSmoothInstruction SetLoop(int count, bool yoyo)
    {
        likeYoyo = yoyo;
        loopCount = count > 0 ? count - 1 : count;
        return this;
    }

    public DoSmoothInstruction OnComplete(Action callback)
    {
        complete += callback;
        return this;
    }

    /// <summary>Runs from the old target towards the old start.</summary>
    public DoSmoothInstruction From()
    {
        (current, target) = (target, current);
        return this;
    }

    private void Begin(Vec3 from, Vec3 to, double duration, bool vector)
    {
        likeVector = vector;
        if (duration > 0)
        {
            current = from;
            multiplier = vector ? Utils.CalcMultiplier(from, to, duration) : Utils.CalcMultiplier(from.X, to.X, duration);
        }
        else
        {
            current = to;
        }
    }

    private bool Step()
    {
        if (multiplier != 0)
        {
            var d = (unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * multiplier;
            current = likeVector
                ? Vec3.MoveTowards(current, target, d)
                : current with { X = Mathx.MoveTowards(current.X, target.X, d) };
        }
        changeFloat?.Invoke((float)current.X);
        changeVector?.Invoke(current);
        if (!Vec3.Approximately(current, target))
        {
            return true;
        }
        if (loopCount == 0)
        {
            _done = true;
            complete?.Invoke();
            return false;
        }
        if (likeYoyo)
        {
            (target, startValue) = (startValue, current);
        }
        else
        {
            current = startValue;
        }
        if (loopCount > 0)
        {
            loopCount--;
        }
        return true;
    }
}
