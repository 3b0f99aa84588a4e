namespace Pello.Engine;

/// <summary>A player that the animation system advances once a frame while it is enabled.</summary>
internal interface IAnimated
{
    /// <summary>Index in the system's list, -1 while not registered; kept by the system.</summary>
    int AnimatedSlot { get; set; }

    void Advance();
}
