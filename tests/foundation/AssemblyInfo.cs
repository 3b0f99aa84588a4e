using Pello.Testing;
using Xunit;

// Each test class runs beside the others: a test that steps the engine runs in a fresh load context of its own
// (Isolated), with its own statics; the others only read and parse.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = TestThreads.Most)]
