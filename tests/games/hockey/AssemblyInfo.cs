using Xunit;

// The app keeps state in statics and the engine has one process-wide runtime slot, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
