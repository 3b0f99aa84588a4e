using Xunit;

// Each test class runs beside the others: the tests check the player's own pieces and lists, and run no app.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
