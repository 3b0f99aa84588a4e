namespace Pello.Engine;

/// <summary>The steps of one frame, in order.</summary>
public enum FramePhase
{
    /// <summary>At the top of the frame, after the runtime's own queued calls and before a finished scene load.</summary>
    FrameStart,

    /// <summary>Pointer and keys of this frame are read and sent to what they touch.</summary>
    Input,

    /// <summary>After each fixed physics step: bodies move, triggers and contacts are reported.</summary>
    PhysicsStep,

    /// <summary>After the components' per-frame hooks: tweens and animation advance.</summary>
    Animate,

    /// <summary>After late hooks: the immediate-style interface is laid out, answers the finger and is placed on its canvases.</summary>
    Gui,

    /// <summary>After the immediate-style interface: the draw list is collected.</summary>
    Draw,

    /// <summary>After drawing: sounds settle their state for the host.</summary>
    EndOfFrame,
}

/// <summary>A part of the runtime that works at given points of every frame (physics, animation, drawing, sound).</summary>
public interface IRuntimeSystem
{
    void Run(FramePhase phase);
}
