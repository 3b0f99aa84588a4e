namespace Pello.Engine;

/// <summary>The finger's phase in this frame; one phase a frame.</summary>
public enum PointerPhase
{
    /// <summary>No finger on the screen.</summary>
    None,
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
