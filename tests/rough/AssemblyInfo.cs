using Xunit;

// Each test class runs beside the others: a test that plays the app runs it in a fresh load context of its own
// (Isolated), with its own statics. The classes that step the engine or the app in this context share its
// statics, so they are in the collection below, which runs alone.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = TestThreads.Most)]

namespace Pello.Rough.Tests;

[CollectionDefinition(SharedStatics.Name, DisableParallelization = true)]
public sealed class SharedStaticsCollection;

/// <summary>The tests whose figures hang on no other work running in the process beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
