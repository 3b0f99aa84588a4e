/*
 * Plays the shapes game inside the whole app: from the menu tile, through two rounds and a pause,
 * and back home. ShapesBot supplies the pointer input, and the harness steps frames until a
 * condition holds or a frame limit runs out. The end of a round is recognised by
 * GameController.currentModel changing to another model. Progress is then checked in the stored
 * files and saved stars, not only on the screen.
 */
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>The shapes game played from the app's menu through the real app and the pointer alone: its tile, its own menu, rounds that follow one another, a pause, and the way home with the stars kept.</summary>
public sealed class ShapesFromMenuTests
{
    /// <summary>
    /// Frame limit for one round, 3600 frames; waiting longer fails the step.
    /// </summary>
    private const int RoundFrames = 60 * 60;

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void AScriptedPlayerPlaysFromTheAppsMenuThroughTwoRoundsAndGoesHomeWithItsStars(string language) => Isolated.Run(static language =>
    {
        using var app = MenuLaunch.Launch(ShapesCatalogue.Id, ShapesScene.Name, InstalledGames.All, language: language);
        app.StepUntil(() => app.Played("shapes_choose_form"), "the menu asks for a shape");
        Assert.True(AppHands.Find("Menu").ActiveInHierarchy);
        Assert.False(SceneObject.FindFirst<DrawingFormsController>() is not null);

        ShapesBot.TapTile(app, "pentagon");
        app.StepUntil(() => app.Played("shapes_lets_go_fix"), "the story of the holes");
        Assert.True(app.Played("169") && app.Played("651"));
        var bot = new ShapesBot(1.2, 8);
        var pentagon = GameController.currentModel!;
        // The condition is also the driver: each check lets the bot play one frame and then looks
        // at the model.
        app.StepUntil(() => { bot.Frame(app.Fixture); return GameController.currentModel != pentagon; }, "the pentagon's round played", RoundFrames);
        Assert.Contains("\"_currentScore\": 2", app.StoredFile("game_forms.json"));
        // Pentagon is saved as level 2 and rectangle, the shape that follows it here, as level 3.
        Assert.Equal(1, StarOf(2));
        // The lead-in to the shape's name is a different sound in each language, so the expected
        // one depends on the language of the run.
        Assert.True(app.Played("shapes_pentagon") && app.Played(language == "English" ? "shapes_this_is_a" : "shapes_this"));

        PauseHoldsTheForm(app);
        var rectangle = GameController.currentModel!;
        app.StepUntil(() => { bot.Frame(app.Fixture); return GameController.currentModel != rectangle; }, "the rectangle's round played", RoundFrames);
        Assert.Equal(1, StarOf(3));

        app.OpenPauseDialog();
        app.Tap("Home");
        app.WaitForScene("SelectGame", 600);
        Assert.Empty(SceneObject.FindAll<Form>());
        // These flags are static and outlive the scene, so leaving the game has to clear them.
        Assert.False(PathItem.IsAnimation || PathItem.IsDrag);
    }, language);

    private static int StarOf(int level) => new Kovren.SavesController().Get_Saves().Get_Game(FormsGameController.GameId)!.levels[level].stars;

    /// <summary>The pause button holds the scissors' and hint's time; resume lets the round go on.</summary>
    private static void PauseHoldsTheForm(AppHarness app)
    {
        app.StepUntil(() => ShapesBot.FormToCut() is not null, "the next form to cut", RoundFrames);
        app.TapPause();
        var form = ShapesBot.FormToCut()!;
        app.Step(60 * 6);
        // After 360 paused frames there is still no hand. The same limit after resuming is enough
        // for it to appear, so the hint's clock stood still during the pause.
        Assert.Null(form.CurrentHand);
        app.Tap("Resume");
        app.StepUntil(() => Gameplay.IsPlaying, "play again");
        app.StepUntil(() => form.CurrentHand is not null, "the hint once the game goes on", 60 * 6);
    }
}
