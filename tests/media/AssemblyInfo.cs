using Xunit;

// Each test class runs beside the others: every test runs in a fresh load context of its own (Isolated), with its
// own statics.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = TestThreads.Most)]
