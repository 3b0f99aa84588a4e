namespace Pello.Engine;

/// <summary>The stages of one run of <see cref="Runtime.Frame"/>, in the order they end.</summary>
public enum FrameStep
{
    /// <summary>The clock has advanced and the runtime's queued calls have run.</summary>
    QueuedCalls,

    /// <summary>The systems' frame-start work has run.</summary>
    FrameStart,

    /// <summary>A finished scene load, if any, has been taken in.</summary>
    SceneLoads,

    /// <summary>Input has been applied and sent to what it touches.</summary>
    Input,

    /// <summary>First-frame hooks, fixed physics steps and the first-frame hooks of what those made have run.</summary>
    Physics,

    /// <summary>The components' per-frame hooks have run.</summary>
    FrameHooks,

    /// <summary>Routines and delayed calls have run.</summary>
    Routines,

    /// <summary>Tweens and animation have advanced.</summary>
    Animate,

    /// <summary>Late hooks have run.</summary>
    LateHooks,

    /// <summary>The immediate-style interface has been laid out.</summary>
    Gui,

    /// <summary>The draw list has been collected.</summary>
    Draw,

    /// <summary>End-of-frame routines and systems have run.</summary>
    EndOfFrame,

    /// <summary>Objects destroyed this frame are gone.</summary>
    Destruction,
}
