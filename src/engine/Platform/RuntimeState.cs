namespace Pello.Engine;

/// <summary>
/// State that belongs to one runtime rather than to the process: it is kept as a system of the current runtime,
/// made on first use, so a fresh runtime (a test, a restart) starts with fresh state.
/// </summary>
internal static class RuntimeState
{
    public static T Of<T>() where T : class, IRuntimeSystem, new() => Runtime.Current.GetOrAddSystem<T>();
}

/// <summary>A runtime system that only holds state and does nothing in the frame.</summary>
internal abstract class StateOnlySystem : IRuntimeSystem
{
    public void Run(FramePhase phase)
    {
    }
}
