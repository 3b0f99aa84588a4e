using Xunit;

// The tests step the engine in this load context: one runtime at a time is current in a process, and the log's
// listeners hear every runtime, so the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
