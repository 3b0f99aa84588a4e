/*
 * Checks the numbers game's counting rules by calling its static methods and a plain settings
 * object directly, with no engine or scene started. Word lists come back as pairs of an id and a
 * localized flag, and Spoken flattens each list to one string, so a row states the words, their
 * order and their flags together. Languages travel through the rows as names and are parsed to the
 * enum inside each test.
 */
using System.Collections.Generic;
using Minigames.Numerals.Scripts.ChooseCandles;
using Minigames.Numerals.Scripts.FruitMechanic;
using Project;
using Tolvo;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>The numbers game's rules that need no scene: spoken counts, repetitions, decoy counts, the tuning records.</summary>
[Collection(SharedStatics.Name)]
public sealed class CountTableTests
{
    /// <summary>Number, language, and the berries' count as spoken ("+" marks a line looked up for the language).</summary>
    public static TheoryData<int, string, string> Berries => new()
    {
        { 1, "English", "this+ 1+ berry+" },
        { 5, "English", "these 5+ berrys+" },
        { 1, "Russian", "this+ odna berry+" },
        { 2, "Russian", "this+ dve yagodi" },
        { 4, "Russian", "this+ 4+ yagodi" },
        { 7, "Russian", "this+ 7+ berrys+" },
    };

    /// <summary>
    /// The Russian rows cover the noun's three forms: 1 takes the looked-up berry, 2 and 4 the
    /// plain id yagodi, 7 the looked-up berrys. English needs only one and many.
    /// </summary>
    [Theory]
    [MemberData(nameof(Berries))]
    public void BerriesAreCountedGrammatically(int number, string language, string spoken) =>
        Assert.Equal(spoken, Spoken(CountWords.ForBerries(number, System.Enum.Parse<Languages.Language>(language))));

    /// <summary>Number, decoration kind, language, found or asked, and the decorations as spoken.</summary>
    public static TheoryData<int, int, string, bool, string> Decorations => new()
    {
        { 3, 7, "English", false, "3+ stars+" },
        { 1, 0, "English", false, "1+ flower+" },
        { 4, 8, "Russian", false, "4+ star_2" },
        { 1, 7, "Russian", false, "odnu star+" },
        { 1, 7, "Russian", true, "odna star_nominative" },
        { 2, 8, "Russian", true, "dve star_2" },
        { 2, 3, "Russian", false, "2+ triangle_2" },
        { 6, 6, "Russian", false, "6+ triangles+" },
        { 1, 2, "Russian", true, "1+ flower+" },
    };

    /// <summary>
    /// The rows write the counted form short and Replace lengthens it before comparing: star_2 is
    /// checked as stars_2, triangle_2 as triangles_2. The found flag changes the case: one star of
    /// kind 7 is odnu when false, odna when true.
    /// </summary>
    [Theory]
    [MemberData(nameof(Decorations))]
    public void DecorationsAreCountedGrammaticallyFlowersTrianglesAndStarsByKind(int number, int kind, string language, bool found, string spoken) =>
        Assert.Equal(spoken.Replace("_2", "s_2", System.StringComparison.Ordinal), Spoken(CountWords.ForDecorations(number, kind, System.Enum.Parse<Languages.Language>(language), found)));

    [Theory]
    [InlineData(1, "English", "this+")]
    [InlineData(3, "English", "these")]
    [InlineData(3, "Russian", "this+")]
    public void ACountOfMoreThanOneIsTheseInEnglish(int number, string language, string word)
    {
        var (id, localized) = CountWords.This(number, System.Enum.Parse<Languages.Language>(language));
        // The flag is folded into the compared word, so the right id with the wrong flag fails
        // too.
        Assert.Equal(word, id + (localized ? "+" : string.Empty));
    }

    /// <summary>
    /// Zero is the edge: it is counted once, like 5 and 9, and not three times like 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    public void SmallNumbersAreCountedThreeTimesFourTwiceTheRestOnce(int number, int counts) =>
        Assert.Equal(counts, FruitCountMechanic.RepeatsFor(number));

    /// <summary>
    /// Up to 3 the decoys come from 1 to 3 without the number itself; from 4 on they are the
    /// numbers below it. The comparison is by order, so they must come ascending.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 3 })]
    [InlineData(2, new[] { 1, 3 })]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(4, new[] { 1, 2, 3 })]
    [InlineData(6, new[] { 1, 2, 3, 4, 5 })]
    public void TheDecoysAreTheOtherSmallNumbersOrTheSmallerOnes(int number, int[] decoys) =>
        Assert.Equal(decoys, CandlePanelController.FilAvailableNumbers(number));

    [Fact]
    public void TheTuningGivesEasyAndNormalTheirRecordsAndHardForAnyOtherMode()
    {
        var tuning = new NumeralsDiffucultySettings();
        Assert.Same(tuning.easy, tuning.GetCurrentSettings(DifficultyMode.Easy));
        Assert.Same(tuning.normal, tuning.GetCurrentSettings(DifficultyMode.Normal));
        // Both cast values must reach the hard record, so a mode without a record of its own
        // neither throws nor gives null.
        Assert.Same(tuning.hard, tuning.GetCurrentSettings((DifficultyMode)2));
        Assert.Same(tuning.hard, tuning.GetCurrentSettings((DifficultyMode)5));
    }

    /// <summary>
    /// Joins in list order with one space and marks only localized words: (this, true), (odna,
    /// false), (berry, true) becomes "this+ odna berry+".
    /// </summary>
    private static string Spoken(List<(string Id, bool Localized)> words) =>
        string.Join(' ', words.ConvertAll(static w => w.Id + (w.Localized ? "+" : string.Empty)));
}
