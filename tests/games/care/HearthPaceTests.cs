using Xunit;

namespace Games.Care.Tests;

/// <summary>How long the room with the hearth takes a small child who cannot read, does only what the hints show and often misses.</summary>
public sealed class HearthPaceTests
{
    [Fact]
    public void EveryStepIsHintedAndAChildLedByTheHintsWhoMissesEveryThirdTryFinishesEachVariantWithinFourMinutes() => Isolated.Run(static () =>
        CareVisits.EachVariantTakesAHintedChildTwoToFourMinutes(CareCatalogue.HearthId, HearthScene.Name, HearthFromMenuTests.Games));
}
