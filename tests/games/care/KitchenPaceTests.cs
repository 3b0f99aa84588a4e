using Xunit;

namespace Games.Care.Tests;

/// <summary>How long the kitchen takes a small child who cannot read, does only what the hints show and often misses.</summary>
public sealed class KitchenPaceTests
{
    [Fact]
    public void EveryStepIsHintedAndAChildLedByTheHintsWhoMissesEveryThirdTryFinishesEachVariantWithinFourMinutes() => Isolated.Run(static () =>
        CareVisits.EachVariantTakesAHintedChildTwoToFourMinutes(CareCatalogue.KitchenId, KitchenScene.Name, KitchenFromMenuTests.Games));
}
