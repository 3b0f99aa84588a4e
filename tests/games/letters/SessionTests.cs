/*
 * Takes the letters game through whole sessions and checks what they leave behind. One test plays
 * a letter page by page through LettersTable and reads its level on the way. Two others let the
 * scripted player tour the game, once in the bare scene and once in the app started from its menu,
 * and compare the names it reports with TourPictures. The remaining tests look at the grid and its
 * tiles. Stored levels are read through the probe, which opens a new storage for each reading.
 */
using System.Linq;
using Kovren;
using Pello.AppTesting;
using Pello.Games;
using Xunit;

namespace Letters.Tests;

/// <summary>A letter's session in the real scene, from its tile through its pages to the next letter.</summary>
public sealed class SessionTests
{
    [Fact]
    public void ALetterFromItsTileThroughEveryPageRaisesItsLevelAndOpensTheNext() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = LettersTable.Start(f);
        Assert.Equal(33, LettersTable.Root.Alphabet!.LettersInfo.Count);
        table.Open('Д');
        var writing = (LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!;
        table.Write(writing.Letter!);
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is BubblesMechanics, "the bubbles page");
        // Only the writing page has been played by now, so this level comes from the written
        // letter alone.
        Assert.Equal(1, new JsonLetterProgressionStorageProbe().Level('Д'));
        table.CatchBubbles();
        table.ColourPicture();
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is TilesMechanics, "the tiles page");
        // The picture page, voiced, raises the level to its place.
        Assert.Equal(3, new JsonLetterProgressionStorageProbe().Level('Д'));
        var tiles = (TilesMechanics)LettersTable.Controller!.CurrentMechanic!;
        // The page can be current before its word is there and shown, so both are waited for
        // before Scattered is read.
        table.StepUntil(() => tiles.CurrentWord is not null && tiles.CurrentWord.Object.ActiveInHierarchy, "the tiles");
        // The copy keeps the loop steady if placing a letter changes Scattered. Each letter must
        // settle before the next is dragged.
        foreach (var letter in tiles.CurrentWord!.Scattered.ToList())
        {
            table.DragLetter(letter, letter.TargetPosition);
            table.StepUntil(() => letter.IsPositioned, "the letter in its place");
        }
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is WordMechanics, "the word page");
        var word = (WordMechanics)LettersTable.Controller!.CurrentMechanic!;
        table.StepUntil(() => word.CurrentWord?.Current is not null, "the word's first letter");
        Assert.Equal("ДОМ", word.CurrentWord!.Text);
        // Three turns for the three letters of ДОМ, asserted just above.
        for (var i = 0; i < 3; i++)
        {
            // Current is read afresh on each turn as it moves along the word. Holding the letter
            // in a local lets the last wait watch the one just written even if Current has moved
            // on.
            var letter = word.CurrentWord.Current!;
            table.StepUntil(() => letter.Object.ActiveInHierarchy, "letter " + i);
            table.Write(letter);
            table.StepUntil(() => letter.IsCompleted, "letter " + i + " written");
        }
        // Е follows Д in the alphabet; the session goes on to it without a tap on the grid.
        table.StepUntil(() => LetterGameplayModel.LetterItemInfo?.Symbol == 'Е', "the next letter");
        var saves = new SavesController().Get_Saves().Get_Game("game_letters")!;
        // Д is the fifth letter, after А, Б, В and Г, so its index is 4. The star saves are read
        // apart from the letter levels checked earlier, and both must say 3.
        Assert.Equal(3, saves.levels[4].stars);
    });

    [Fact]
    public void TheScriptedPlayerPlaysTheFirstLetterThroughEveryPageWithAPauseAndGoesHome() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        LettersTable.Start(f);
        var pictures = new System.Collections.Generic.List<string>();
        // The tour calls pictures.Add with a name at each moment, so comparing the lists checks
        // the order as well as the names.
        new LettersPlayer().Tour(f, pictures.Add);
        Assert.Equal(TourPictures, pictures);
    });

    /// <summary>A tour's pictures of the letters game: the grid, each page of a letter, the pause, the congratulation and the next letter.</summary>
    private static readonly string[] TourPictures =
    [
        GamePlayer.Start, LettersPlayer.Writing, GamePlayer.Middle, GamePlayer.Pause, LettersPlayer.Congratulation, LettersPlayer.Picture, LettersPlayer.Tiles, LettersPlayer.Word, GamePlayer.End,
    ];

    /// <summary>Each entry from its tile in the menu as the app ships, its first letter through every page, back to the menu.</summary>
    [Theory]
    [InlineData(LettersCatalogue.Id, "English", "game_letters")]
    [InlineData(LettersCatalogue.Id, "Russian", "game_letters")]
    [InlineData(LettersCatalogue.EnglishId, "Russian", "game_letters_en")]
    public void EachEntryIsPlayedFromItsTileInTheMenuBackToTheMenu(string id, string language, string saved) => Isolated.Run(static c =>
    {
        // A static lambda cannot capture the test's parameters, so they come in as one tuple and
        // are unpacked here.
        var (id, language, saved) = c;
        using var app = MenuLaunch.Launch(id, LettersScene.Name, InstalledGames.All, language: language);
        var pictures = new System.Collections.Generic.List<string>();
        GamePlayers.For(id)!.Tour(app, pictures.Add);
        Assert.Equal(TourPictures, pictures);
        // The quotes make the whole key match; without them game_letters would also be found
        // inside game_letters_en.
        Assert.Contains('"' + saved + '"', app.StoredFile("StarSaves.json"));
    }, (id, language, saved));

    /// <summary>The catalogue entry, the app's language, the alphabet's size and its first letter.</summary>
    public static TheoryData<string, string, int, string> Entries => new()
    {
        { LettersCatalogue.Id, "Russian", 33, "А" },
        { LettersCatalogue.Id, "English", 26, "A" },
        { LettersCatalogue.EnglishId, "Russian", 26, "A" },
    };

    /// <summary>
    /// The default entry follows the app's language, 33 letters in Russian and 26 in English, while
    /// the English entry keeps its 26 letters in a Russian app.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public void EachEntryOpensItsOwnAlphabetWithEveryTileAtNoStars(string id, string language, int count, string first) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        LettersTable.Start(f, c.id, c.language);
        Assert.Equal(c.count, LettersTable.Grid!.Buttons.Count);
        // Cyrillic А and Latin A look alike but are different characters, so this tells the two
        // alphabets apart.
        Assert.Equal(c.first[0], LettersTable.Grid.Buttons[0].Letter!.Symbol);
        Assert.All(LettersTable.Grid.Buttons, static b => Assert.Equal(0, b.Progress));
        Assert.All(LettersTable.Grid.Buttons, static b => Assert.All(b._stars, s => Assert.Same(b._emptyStar, s.Art)));
    }, (id, language, count, first));

    /// <summary>A tile at each level: its full stars, and the golden letter from the mastered level on.</summary>
    [Fact]
    public void ATileShowsItsLevelsStarsAndTheMasteredLetterFromTheMasteredLevel() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        LettersTable.Start(f);
        var tile = LettersTable.Grid!.Buttons[0];
        var letter = tile.Letter!;
        // If both icons were the same art, the icon checks below would pass whichever one was
        // shown.
        Assert.NotSame(letter.IconAsset, letter.CompleteIconAsset);
        // The icon changes once, at level 2, while the full stars go on growing to 3.
        foreach (var (level, full, icon) in new[] { (0, 0, letter.IconAsset), (1, 1, letter.IconAsset), (2, 2, letter.CompleteIconAsset), (3, 3, letter.CompleteIconAsset) })
        {
            // The second argument stays 0 while the third varies, so the stars and the icon must
            // follow the third.
            tile.SetLetter(letter, 0, level);
            Assert.Same(icon, tile._letterImage!.Art);
            Assert.Equal(full, tile._stars.Count(s => s.Art == tile._fullStar));
        }
    });

    /// <summary>Reads the stored levels as the game stores them.</summary>
    private sealed class JsonLetterProgressionStorageProbe
    {
        public int Level(char letter)
        {
            // A new storage for each call, so a reading reflects what is stored at that moment and
            // not what an earlier reading loaded.
            var storage = new JsonLetterProgressionStorage();
            storage.Init();
            return storage.GetMaxLevelForLetter(letter);
        }
    }
}
