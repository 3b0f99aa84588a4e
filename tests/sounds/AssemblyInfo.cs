using Xunit;

// Each test class runs beside the others: the tests read and write files of their own and touch no engine state.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
