using Pello.Games;
using Xunit;

namespace Games.Care.Tests;

/// <summary>How long the playroom takes a small child who cannot read, does only what the hints show and often misses.</summary>
public sealed class ToysPaceTests
{
    [Fact]
    public void EveryStepIsHintedAndAChildLedByTheHintsWhoMissesEveryThirdTryFinishesEachVariantWithinFourMinutes() => Isolated.Run(static () =>
        CareVisits.EachVariantTakesAHintedChildTwoToFourMinutes(CareCatalogue.ToysId, ToysScene.Name, InstalledGames.All));
}
