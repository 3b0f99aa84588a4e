/*
 * Checks how the text "K/N" is read as a share of the menu: share K holds the places whose
 * remainder by N is K - 1, so "2/3" holds 1, 4 and 7 of ten places.
 */
using System.Linq;
using Xunit;

namespace Pello.WindowPlay.Tests;

public sealed class TourShareTests
{
    [Theory]
    [InlineData("1/3", new[] { 0, 3, 6, 9 })]
    [InlineData("2/3", new[] { 1, 4, 7 })]
    [InlineData("3/3", new[] { 2, 5, 8 })]
    [InlineData("1/1", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void EachShareHoldsEveryNthPlaceOfTheMenu(string text, int[] places)
    {
        Assert.True(TourShare.TryParse(text, out var share));
        Assert.Equal(places, Enumerable.Range(0, 10).Where(share.Holds));
        // A lone share, "1/1", counts as the first one too.
        Assert.Equal(text.StartsWith("1/", System.StringComparison.Ordinal), share.IsFirst);
    }

    [Theory]
    [InlineData("0/3")]
    [InlineData("4/3")]
    [InlineData("1")]
    [InlineData("1/3/4")]
    [InlineData("-1/3")]
    [InlineData("a/b")]
    public void ASharePastItsCountOrNotWrittenKOverNIsRefused(string text) => Assert.False(TourShare.TryParse(text, out _));
}
