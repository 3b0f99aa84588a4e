/*
 * Checks JsonLetterProgressionStorage, which keeps the highest level of each letter as JSON under
 * one settings key, and LetterGameplayModel, which is built from an alphabet, a config and a
 * static current letter. The storage tests compare the raw stored text or read it back through a
 * second instance. The model tests use small alphabets made by Alphabet, so they need no shipped
 * content; one test opens the real grid over a damaged value.
 */
using System.Linq;
using Pello.Engine;
using Xunit;

namespace Letters.Tests;

/// <summary>The stored levels of the letters and the session model built for one letter.</summary>
public sealed class ProgressAndModelTests
{
    /// <summary>Levels set in turn on one letter, and the level kept.</summary>
    public static TheoryData<int[], int> Rises => new()
    {
        { [3, 1], 3 },
        { [7], 3 },
        { [0], 0 },
        { [-2], 0 },
        { [1, 2], 2 },
    };

    [Theory]
    [MemberData(nameof(Rises))]
    public void ALevelOnlyRisesAndIsClampedToThree(int[] levels, int kept) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var storage = new JsonLetterProgressionStorage();
        storage.Init();
        foreach (var level in c.levels)
        {
            storage.SetMaxLevelForLetter('Ж', level);
        }
        Assert.Equal(c.kept, storage.GetMaxLevelForLetter('Ж'));
        // Levels 0 and -2 do not rise above the 0 of an unset letter, so nothing may be written
        // and the key must not exist.
        Assert.Equal(c.kept > 0, StoredSettings.HasKey(JsonLetterProgressionStorage.Key));
    }, (levels, kept));

    [Fact]
    public void LevelsAreStoredCompactlyInTheOrderTheyRoseAndReadBack() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var storage = new JsonLetterProgressionStorage();
        storage.Init();
        storage.SetMaxLevelForLetter('A', 3);
        storage.SetMaxLevelForLetter('Я', 1);
        // A lower level must change neither the value of A nor its place, so the text below still
        // begins with A at 3.
        storage.SetMaxLevelForLetter('A', 2);
        // Pins the stored format: one property per letter, no spaces, and Я written as itself, not
        // as an escape.
        Assert.Equal("{\"A\":3,\"Я\":1}", StoredSettings.GetString(JsonLetterProgressionStorage.Key));
        var again = new JsonLetterProgressionStorage();
        again.Init();
        Assert.Equal(3, again.GetMaxLevelForLetter('A'));
        Assert.Equal(1, again.GetMaxLevelForLetter('Я'));
        Assert.Equal(0, again.GetMaxLevelForLetter('B'));
    });

    /// <summary>
    /// Three kinds of damage: text cut short, an array in place of an object, and a key of two
    /// characters where one letter is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"A\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"AB\":1}")]
    public void ADamagedValueIsLoggedAndTheLevelsStartEmptyUntilTheNextRiseWritesThemAnew(string stored) => Isolated.Run(static text =>
    {
        using var f = new EngineFixture();
        StoredSettings.SetString(JsonLetterProgressionStorage.Key, text);
        var storage = new JsonLetterProgressionStorage();
        storage.Init();
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Warning && e.Message.StartsWith("Failed to deserialize JSON: "));
        Assert.Equal(0, storage.GetMaxLevelForLetter('A'));
        storage.SetMaxLevelForLetter('B', 1);
        // The whole damaged text is replaced, so only the letter that rose is left.
        Assert.Equal("{\"B\":1}", StoredSettings.GetString(JsonLetterProgressionStorage.Key));
    }, stored);

    [Fact]
    public void ADamagedValueLeavesTheGridOpeningWithEveryTileAtNoStars() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // Start runs the stored action after it has set the folders and before it loads the scene,
        // so the grid meets the damaged text when it opens.
        LettersTable.Start(f, stored: static () => StoredSettings.SetString(JsonLetterProgressionStorage.Key, "{\"А\":3,"));
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Warning && e.Message.StartsWith("Failed to deserialize JSON: "));
        Assert.Equal(33, LettersTable.Grid!.Buttons.Count);
        Assert.All(LettersTable.Grid.Buttons, static b => Assert.Equal(0, b.Progress));
    });

    [Fact]
    public void TheModelDrawsFiveDifferentDistractorsAndKeysEachWordCharacterOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // Eight letters less the current Б leave seven, enough for five different distractors.
        var alphabet = Alphabet("АБВГДЕЖЗ");
        var current = alphabet.GetLetter('Б')!;
        // Both words repeat characters (Б and А twice, Д twice), which is what keying by character
        // has to cope with.
        current.Words = [new WordInfo { Word = "БАБА" }, new WordInfo { Word = "ДЕД" }];
        current.PictureSprite = null;
        // Repeated with a new model each time, since one draw that happens to be right would prove
        // little.
        for (var i = 0; i < 20; i++)
        {
            // Must be set before the model is built, because the constructor is given only the
            // alphabet and the config.
            LetterGameplayModel.LetterItemInfo = current;
            var model = new LetterGameplayModel(alphabet, new LettersConfig());
            var distractors = model.GetBubblesLetters();
            Assert.Equal(5, distractors.Distinct().Count());
            Assert.DoesNotContain('Б', distractors);
            Assert.Same(alphabet.GetLetter('А')!.LetterPrefab, model.GetLetterForWord('А'));
            Assert.Same(alphabet.GetLetter('Д')!.LetterPrefab, model.GetLetterForWord('Д'));
            Assert.Same(current.BubbleAsset, model.GetBubbleSprite('Б'));
            Assert.Null(model.GetPictureForTile(current.Words[1]));
        }
    });

    /// <summary>Levels of a 33-letter alphabet (letter index, level) and the normalized progression.</summary>
    public static TheoryData<int[], float> Progressions => new()
    {
        { Enumerable.Range(0, 33).SelectMany(static i => new[] { i, 3 }).ToArray(), 1f },
        { [0, 1], 1f / 99 },
        { [], 0f },
    };

    [Theory]
    [MemberData(nameof(Progressions))]
    public void TheProgressionIsTheShareOfAllLevels(int[] levels, float share) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var alphabet = Alphabet("АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ");
        // The same instance is filled and then handed to the model, so nothing has to be read back
        // with Init.
        var storage = new JsonLetterProgressionStorage();
        // The array holds pairs of letter index and level, hence the step of two. For [0, 1] the
        // first letter gets level 1 out of 33 * 3 = 99, a share of 1/99; an empty array stores
        // nothing and gives 0.
        for (var i = 0; i < c.levels.Length; i += 2)
        {
            storage.SetMaxLevelForLetter(alphabet.LettersInfo[c.levels[i]].Symbol, c.levels[i + 1]);
        }
        LetterGameplayModel.LetterItemInfo = alphabet.LettersInfo[0];
        Assert.Equal(c.share, new LetterGameplayModel(alphabet, new LettersConfig()).CalculateNormalizedProgression(storage), 6);
    }, (levels, share));

    /// <summary>
    /// Level 1 keeps the plain icon and level 2 takes the mastered one; without a mastered icon
    /// even level 3 falls back to the plain one.
    /// </summary>
    [Fact]
    public void TheMasteredIconShowsFromLevelTwoWhenThereIsOne()
    {
        var plain = Art("plain");
        var mastered = Art("mastered");
        var letter = new LetterItemInfo { IconAsset = plain, CompleteIconAsset = mastered };
        Assert.Same(plain, letter.GetIconForProgress(1));
        Assert.Same(mastered, letter.GetIconForProgress(2));
        Assert.Same(plain, new LetterItemInfo { IconAsset = plain }.GetIconForProgress(3));
    }

    /// <summary>
    /// The drawings all look alike, which does no harm because the tests compare references with
    /// Assert.Same.
    /// </summary>
    private static ArtPart Art(string key) => VectorArt.Parse("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4"/></svg>""", key)!.Whole;

    /// <summary>
    /// Keeps the order of the string, so an index in LettersInfo is a position in it; the
    /// progression test relies on this. Each template captures its own s, since foreach gives a new
    /// variable on each turn.
    /// </summary>
    private static LettersAlphabetConfig Alphabet(string symbols)
    {
        var alphabet = new LettersAlphabetConfig();
        foreach (var s in symbols)
        {
            alphabet.LettersInfo.Add(new LetterItemInfo { Symbol = s, LetterPrefab = new Template(s.ToString(), () => new SceneObject(s.ToString())), BubbleAsset = Art(s.ToString()) });
        }
        return alphabet;
    }
}
