/*
 * Checks the achievements that ship with the app against the games they belong to, using the real
 * text tables and pictures. One test walks the list for two languages and looks at goals, texts
 * and badges. The other plays the bees game to its goal or one point beyond, then builds the
 * achievement's card and checks how it is drawn. UseTable loads a shipped table, and Card lays out
 * a view in the active scene.
 */
using System;
using System.IO;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Tests.Session;
using Tolvo;
using Xunit;

namespace Project.Tests.Progress;

/// <summary>The achievements the app ships: one for each timed game, with its badge and its texts, earned by play.</summary>
public sealed class ShippedAchievementsTests
{
    /// <summary>
    /// Achievement ids equal the game ids, and the manager must list them in this order. A newly
    /// shipped achievement has to be added here at its place.
    /// </summary>
    private static readonly string[] TimedGames = ["game_airplane", "game_bees", "game_butterflies", "game_logs", "game_photohunt", "game_river"];

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void EachTimedGameHasOneWithItsBadgeAndItsTexts(string language) => Isolated.Run(static language =>
    {
        using var f = new EngineFixture();
        _ = new FurnitureScene(f);
        UseTable(language);
        var games = Array.ConvertAll(TimedGames, static id => new Game(id) { title = id });
        var controller = new TestController(games);
        controller.AchievementManager.Init();

        Assert.Equal(TimedGames, Array.ConvertAll(controller.AchievementManager.GetAchievements(), static a => a.id));
        foreach (var game in games)
        {
            var achievement = Assert.Single(controller.AchievementManager.GetAchievementsForGame(game));
            Assert.Equal(game.id, achievement.id);
            // The goal is a score and not an item, so the play test below can earn one with points
            // alone.
            Assert.True(achievement.scoreAmount > 0 && achievement.item is null, game.id);
            AssertTranslated(achievement.title, achievement.LocalizedTitle, language);
            AssertTranslated(achievement.description, achievement.LocalizedDescription, language);

            // A round badge: opaque in the middle, clear in the corners.
            var picture = achievement.GetPicture();
            Assert.NotNull(picture);
            var texture = picture.Texture;
            Assert.True(texture.Width == texture.Height && texture.Width >= 256, $"{game.id}: {texture.Width} x {texture.Height}");
            // Opacity is compared to two decimals, in the centre and two pixels in from a corner.
            Assert.Equal(1, texture.GetPixel(texture.Width / 2, texture.Height / 2).A, 2);
            Assert.Equal(0, texture.GetPixel(2, 2).A, 2);
        }
    }, language);

    /// <summary>
    /// One point above the goal earns the achievement, while exactly the goal does not.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ScoringAboveTheGoalInTheGameEarnsItAndItsCardShowsTheBadge(int overGoal, bool earned) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f, static g => g.UseCountDown = false);
        s.Controller.AchievementManager.Init();
        var achievement = s.Controller.AchievementManager.GetAchievement(FurnitureScene.BeesScene)!;
        s.Launch();
        // The score is added once play has really begun, since Gameplay.Context is used without a
        // null check. The wait gives up after the limit passed as the second argument.
        s.StepUntil(static () => Gameplay.IsPlaying, 5);
        Gameplay.Context!.AddScore(achievement.scoreAmount + c.overGoal);
        Gameplay.Finish();
        f.Step(2);

        Assert.Equal(c.earned, s.Controller.Player.Progress.AchievementIsCompleted(achievement.id));
        Assert.Equal(c.earned, HappenedEvents.Global.CompletedAchievements.Contains(achievement));
        var card = Card(achievement);
        // The card has just been added to the scene, so the engine is stepped before its picture,
        // tint and title are read.
        f.Step(2);
        // The card shows the award's own badge either way: pale until it is earned.
        var shown = card.picture!.GetComponent<WidgetTexture>()!;
        Assert.Same(achievement.GetPicture()!.Texture, shown.MainTexture);
        Assert.Equal(c.earned ? Color.White : AchievementView.LockedTint, shown.Color);
        Assert.Equal("Busy Bee", card.title!.GetComponent<Text>()!.Content);
        if (c.earned)
        {
            var frame = SoftwareRenderer.Render(f.Runtime.Draw.List, 1366, 768);
            TextureFiles.SavePng(frame, Path.Combine(AppContext.BaseDirectory, "achievement_card.png"));
            // The badge's gold rim, left of its middle on the card.
            var rim = frame.GetPixel(683 - 150, 384 + 40);
            Assert.True(rim.R > 0.9 && rim.G > 0.6 && rim.B < 0.4, $"gold rim, got {rim}");
        }
    }, (overGoal, earned));

    /// <summary>The texts of <paramref name="language"/>, read from the shipped table.</summary>
    private static void UseTable(string language)
    {
        // The file name ends in the language in lower case: "Russian" is read from
        // Textrussian.json. A missing or unreadable table fails the test here, before any text is
        // compared.
        var table = File.ReadAllText(Path.Combine(ContentFolder.Path, "LanguageText", "Text" + language.ToLowerInvariant() + ".json"));
        Assert.True(LocalizationText.TryParse(table, TextFormat.JsonSingleRoot, out var text, language));
        LocalizationManager.localization_text = text;
    }

    private static void AssertTranslated(string key, string shown, string language)
    {
        // A text equal to its key was not found in the table. Cyrillic letters must appear in the
        // Russian texts and must not appear in the English ones, so a text left in the wrong
        // language fails either way.
        Assert.NotEqual(key, shown);
        Assert.Equal(language == "Russian", shown.AsSpan().ContainsAnyInRange('\u0400', '\u04FF'));
    }

    /// <summary>An achievement's card on a panel, as a list or dialog lays it out: badge, title, description.</summary>
    private static AchievementView Card(Achievement achievement)
    {
        var picture = UiTree.Node("Picture").Attach(new WidgetTexture { RaycastTarget = false }).At(-150, 40).Size(256, 256);
        var title = UiTree.Label("Title", string.Empty, 44).At(150, 80).Size(340, 60);
        var description = UiTree.Label("Description", string.Empty, 28).At(150, 0).Size(340, 100);
        var view = new AchievementView { picture = picture, title = title, description = description, Achievement = achievement };
        var panel = UiTree.Panel("Card", Color.Hex("#FFF4DE")).Size(760, 400).With(picture, title, description);
        // The card is put into the active scene because the renderer draws from the runtime's draw
        // list, which a loose view would not reach.
        Scene.Active.Add(UiTree.Canvas("Cards", 50).Attach(view).With(panel));
        return view;
    }
}
