using System;
using Kovren;
using Pello.Engine;
using Tolvo;
using Xunit;

namespace Project.Tests.Ui.Menu;

[Collection(SharedStatics.Name)]
public sealed class GameMenuTests
{
    [Theory]
    // The numbers game's nine levels of three stars, all won: five stars, not three (5 ÷ 3 in floats).
    [InlineData("game_numerals", "Numbers", "English", 3, 5f)]
    // Shapes: ten levels of one star, half of them won.
    [InlineData("game_forms", "Shapes", "English", 1, 2.5f)]
    // An arcade game's one level of five stars, three won.
    [InlineData("game_bees", "Bees", "English", 3, 3f)]
    // The main letters tile outside Russian reads the English alphabet's entry, which has the stars here.
    [InlineData("game_letters", "Letters", "English", 3, 5f)]
    [InlineData("game_letters", "Letters", "Russian", 3, 0f)]
    // The gallery puzzle has no entry: its tile has no star row.
    [InlineData("game_puzzles2", "Picture puzzles", "English", 3, -1f)]
    public void ATilesStarsAreEachLevelsStarsScaledToFiveAndAveraged(string scene, string title, string language, int stars, float shown) =>
        Isolated.Run(static c =>
        {
            using var f = new EngineFixture();
            UI.AppContent.Use(f);
            f.LoadScene("S", static _ => { });
            LocalizationManager.Initialize(new LanguageOnly(), Enum.Parse<Languages.Language>(c.language));
            var saves = new SavesController();
            var record = saves.Get_Saves();
            var entry = c.scene == "game_letters" ? GameView.EnglishLettersEntry : c.scene;
            var levels = record.Get_Game(entry)?.levels ?? [];
            for (var i = 0; i < levels.Count; i++)
            {
                // Won levels: all for the three-star games, every other one for the one-star shapes.
                levels[i].stars = levels[i].maxStars == 1 ? i % 2 : c.stars;
            }
            saves.Set_Saves(record);
            var stars = GameView.StarsOf(new Game(c.scene) { scene = Enum.Parse<Scenes>(c.scene), title = c.title });
            Assert.Equal(c.shown < 0 ? null : c.shown, stars);
        }, (scene, title, language, stars, shown));

    [Fact]
    public void AStarRowFillsWholeStarsAndAPart()
    {
        var images = new Pello.Engine.Ui.Image[5];
        for (var i = 0; i < images.Length; i++)
        {
            images[i] = new Pello.Engine.Ui.Image { FillAmount = 1 };
        }
        var row = new StarsView { stars = images };
        row.SetStars(2.5f);
        Assert.Equal([1, 1, 0.5, 0, 0], Array.ConvertAll(images, static i => i.FillAmount));
        row.SetStars(7);
        Assert.Equal([1, 1, 1, 1, 1], Array.ConvertAll(images, static i => i.FillAmount));
    }

    [Fact]
    public void ALaunchGoesOnWhenItsLineIsStoppedAndTapsWaitWhileItAndTheTransitionRun() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        MenuKit.Open(f, new Game("game_bees") { scene = Scenes.game_bees }, new Game("game_logs") { scene = Scenes.game_logs });
        f.StepUntil(() => MenuKit.Views.Count == 2 && Math.Abs(MenuKit.Slider.HorizontalNormalizedPosition) < 1e-6);
        var frame = Time.FrameCount;
        f.Tap(MenuKit.Views[0].Object);
        Assert.True(MenuKit.Played(GameView.ClickSound, frame));
        Assert.True(GameView.IsLocked);

        // A second tile waits; the music switch stops Pello's line, and the launch goes on.
        f.Tap(MenuKit.Views[1].Object);
        f.Tap(Pello.AppTesting.AppHands.Find("MusicButton"));
        f.StepUntil(() => SceneLoaderBase.IsLoadingLevel(), 3);
        Assert.Equal("game_bees", SceneLoaderBase.GetTargetSceneName());
        Assert.False(GameView.IsLocked);
        Assert.Equal("game_bees", StoredSettings.GetString(GameView.LastPlayedKey));
        Assert.Equal("game_bees", Gameplay.Context!.Game.id);

        // While the scene changes, a tap on a tile starts nothing (and asks for no second switch).
        frame = Time.FrameCount;
        f.Tap(MenuKit.Views[1].Object);
        Assert.False(MenuKit.Played(GameView.ClickSound, frame));
        f.StepUntil(() => Scene.Active.Name == "game_bees");
    });

    [Fact]
    public void TheEnglishAlphabetIsShownOnlyInRussianAndTheSnapPointsFollowTheTilesShown() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        MenuKit.Open(
            f,
            new Game("game_letters") { scene = Scenes.game_letters, title = GameView.LettersTitle },
            new Game("Letters_en") { scene = Scenes.game_letters, title = "ABC" },
            new Game("game_bees") { scene = Scenes.game_bees });
        Assert.Equal(["game_letters", "game_bees"], Ids());
        AssertNear([0, 1], MenuKit.Slider.SnapPoints);

        LocalizationManager.SetLanguage(Languages.Language.Russian);
        f.Step(2);
        Assert.Equal(["game_letters", "Letters_en", "game_bees"], Ids());
        AssertNear([0, 0.5, 1], MenuKit.Slider.SnapPoints);
        Assert.Equal(0, MenuKit.Slider.index);
        Assert.Equal(3, MenuKit.List.container!.Children.Count);
        Assert.Equal("Буквы", MenuKit.Views[0].titleHolder!.Content);
        f.Step(60);

        static string[] Ids() => Array.ConvertAll([.. MenuKit.Views], static v => v.Game!.id);
    });

    /// <summary>Snap points as the carousel makes them: the padding is whole units, so each lies within 1% of its share.</summary>
    private static void AssertNear(double[] expected, System.Collections.Generic.IReadOnlyList<float> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.InRange(actual[i], expected[i] - 0.01, expected[i] + 0.01);
        }
    }

    /// <summary>A storage whose every language is ready at once, with no sounds.</summary>
    private sealed class LanguageOnly : LocalizationStorage
    {
        public override void InitLanguage() => InitLanguage(Languages.Language.English);

        public override void InitLanguage(Languages.Language lang) => loaded_lang = lang;
    }
}
