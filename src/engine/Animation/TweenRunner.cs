using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Owns every running tween: takes cores from a pool filled at start, steps the top-level ones once a frame on
/// game or unscaled time, and returns killed ones to the pool after the pass. A tween made during a frame's
/// hooks is stepped in that frame's animation phase, so one lasting a frame's time lands within the frame.
/// </summary>
internal sealed class TweenRunner
{
    /// <summary>Cores made when the runner starts, so the first tweens of a scene allocate nothing.</summary>
    private const int Prewarm = 64;

    private readonly List<TweenCore> _active = [];
    private readonly Stack<TweenCore> _pool = new();

    public TweenRunner()
    {
        for (var i = 0; i < Prewarm; i++)
        {
            _pool.Push(new TweenCore());
        }
    }

    /// <summary>Tweens alive now, parts of sequences included.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var c in _active)
            {
                n += c.Killed ? 0 : 1;
            }
            return n;
        }
    }

    public TweenCore Take(TweenKind kind, object? target, double duration)
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.Reset(kind);
        core.Target = target;
        core.Duration = System.Math.Max(0, duration);
        _active.Add(core);
        return core;
    }

    /// <summary>The frame step: tweens added during it wait for the next frame.</summary>
    public void Update()
    {
        var game = Time.DeltaTime;
        var real = Time.UnscaledDeltaTime;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _active[i];
            if (!c.Killed && c.Parent is null)
            {
                c.Step(c.Unscaled ? real : game);
            }
        }
        Recycle();
    }

    /// <summary>Kills the tweens of <paramref name="target"/>, optionally jumping them to their end first; gives how many.</summary>
    public int Kill(object target, bool complete)
    {
        var n = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            if (c.Killed || !c.Targets(target))
            {
                continue;
            }
            if (complete && c.Parent is null)
            {
                c.Complete();
            }
            c.Kill();
            n++;
        }
        return n;
    }

    public void KillAll()
    {
        foreach (var c in _active)
        {
            c.Kill();
        }
    }

    public bool IsTweening(object target)
    {
        foreach (var c in _active)
        {
            if (!c.Killed && c.Targets(target))
            {
                return true;
            }
        }
        return false;
    }

    private void Recycle()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var c = _active[read];
            if (c.Killed)
            {
                c.Version++;
                c.Reset(TweenKind.Interval);
                c.Killed = true;
                _pool.Push(c);
                continue;
            }
            _active[write++] = c;
        }
        _active.RemoveRange(write, _active.Count - write);
    }
}
