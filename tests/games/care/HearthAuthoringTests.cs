using Xunit;

namespace Games.Care.Tests;

/// <summary>The rules the hearth room's script relies on without checking them, for both variants as the scene builds them.</summary>
public sealed class HearthAuthoringTests
{
    [Fact]
    public void EachVariantHasOneRunnerAndEveryObjectStepAndStateFitTogether() => Isolated.Run(static () =>
        CareVisits.EveryObjectStepAndStateFitTogether(CareCatalogue.HearthId, HearthScene.Name, HearthFromMenuTests.Games, "dust", "rag", "boot1 sponge", "boot2 sponge"));
}
