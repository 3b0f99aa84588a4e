namespace Pello.Testing;

/// <summary>
/// The test collection of the classes that step the engine or the app in the test process's own load context
/// rather than in a fresh one of their own (<see cref="Isolated"/>), and so share its statics: a project whose other
/// classes run side by side defines it as a collection that runs alone.
/// </summary>
public static class SharedStatics
{
    public const string Name = "Shared statics";
}
