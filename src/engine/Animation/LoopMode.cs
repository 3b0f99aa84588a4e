namespace Pello.Engine;

/// <summary>How a looping tween begins its next cycle.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Plays back to the start value, then forward again.</summary>
    Yoyo,
}
