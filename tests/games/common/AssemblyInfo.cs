using Xunit;

// The tests step the engine in this load context, whose runtime slot and log listeners are process-wide, and the
// project takes a few seconds: its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
