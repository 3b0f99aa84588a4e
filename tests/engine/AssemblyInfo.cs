using Xunit;

// The engine's tests share one process-wide runtime slot, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
