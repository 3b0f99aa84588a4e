using Pello.Games;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The rules the playroom's script relies on without checking them, for both variants as the scene builds them.</summary>
public sealed class ToysAuthoringTests
{
    [Fact]
    public void EachVariantHasOneRunnerAndEveryObjectStepAndStateFitTogether() => Isolated.Run(static () =>
        CareVisits.EveryObjectStepAndStateFitTogether(CareCatalogue.ToysId, ToysScene.Name, InstalledGames.All, "sponge"));
}
