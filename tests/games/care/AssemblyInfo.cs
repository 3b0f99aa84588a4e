using Xunit;

// Each test class runs beside the others: a test that plays the app runs it in a fresh load context of its own
// (Isolated), with its own statics. The classes that step the engine or the app in this context share its
// statics, so they are in the collection below, which runs alone.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = TestThreads.Most)]

namespace Games.Care.Tests;

[CollectionDefinition(SharedStatics.Name, DisableParallelization = true)]
public sealed class SharedStaticsCollection;
