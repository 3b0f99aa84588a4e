using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Runs in the frame's animation phase: first the tweens, then every enabled clip player, state machine,
/// cut-out player and particle system, in the order they were enabled. It joins the runtime on first use.
/// </summary>
internal sealed class AnimationSystem : IRuntimeSystem
{
    private readonly List<IAnimated?> _players = [];
    private int _holes;
    private bool _running;

    public TweenRunner Tweens { get; } = new();

    /// <summary>The animation system of the current runtime, added to it the first time it is asked for.</summary>
    public static AnimationSystem Of()
    {
        var runtime = Runtime.Current;
        if (runtime.State.Animation is { } known)
        {
            return known;
        }
        var system = runtime.GetSystem<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem();
            runtime.AddSystem(system);
        }
        runtime.State.Animation = system;
        return system;
    }

    public void Add(IAnimated player)
    {
        if (player.AnimatedSlot >= 0)
        {
            return;
        }
        player.AnimatedSlot = _players.Count;
        _players.Add(player);
    }

    public void Remove(IAnimated player)
    {
        var slot = player.AnimatedSlot;
        if (slot < 0 || slot >= _players.Count || !ReferenceEquals(_players[slot], player))
        {
            return;
        }
        _players[slot] = null;
        player.AnimatedSlot = -1;
        _holes++;
        // Closed after the next pass, or sooner once holes are half the list: a batch of destroyed objects costs one compaction.
        if (!_running && _holes * 2 > _players.Count)
        {
            Compact();
        }
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Animate)
        {
            return;
        }
        Tweens.Update();
        _running = true;
        // Players enabled during this pass start with the next frame.
        var count = _players.Count;
        for (var i = 0; i < count; i++)
        {
            if (_players[i] is { } p)
            {
                Runtime.Guard(p, static x => x.Advance());
            }
        }
        _running = false;
        if (_holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _players.Count; read++)
        {
            if (_players[read] is { } p)
            {
                p.AnimatedSlot = write;
                _players[write++] = p;
            }
        }
        _players.RemoveRange(write, _players.Count - write);
        _holes = 0;
    }
}
