/*
 * Interrupts a round of the circle at a named moment with a button of the pause dialog, then plays
 * a whole round to show that nothing was left behind. Reached brings the game to the moment, using
 * the bot where play is needed. Each button has its own way back to the circle, after which the
 * checks are the same: the round starts again, runs to its end and earns the star. Leftover static
 * state on PathItem or a surviving ending would disturb that second round.
 */
using System;
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>The pause dialog's restart and home at moments through a round: each leaves the game, or the menu, as a fresh start would.</summary>
public sealed class ShapesPauseMenuTests
{
    /// <summary>
    /// Frame limit of 3600, used both for reaching the moment and for the round played afterwards.
    /// </summary>
    private const int RoundFrames = 60 * 60;

    /// <summary>The moments, by name: the types of an isolated run are its own, so they cross into it as text.</summary>
    private const string Introduction = "Introduction";
    private const string Scissors = "Scissors";
    private const string Needle = "Needle";
    private const string Congratulation = "Congratulation";

    [Theory]
    [InlineData("Restart", Introduction)]
    [InlineData("Restart", Scissors)]
    [InlineData("Restart", Needle)]
    [InlineData("Restart", Congratulation)]
    [InlineData("Home", Needle)]
    [InlineData("Menu", Congratulation)]
    public void RestartMenuAndHomeAtAnyMomentLeaveTheGameSound(string button, string moment) => Isolated.Run(static at =>
    {
        // The lambda is static, so button and moment reach it as the tuple passed at the end, not
        // as captured variables.
        using var app = MenuLaunch.Launch(ShapesCatalogue.Id, ShapesScene.Name, InstalledGames.All);
        ShapesBot.TapTile(app, "circle");
        var circle = GameController.currentModel!;
        var bot = new ShapesBot(1, 6);
        app.StepUntil(() => Reached(at.moment, bot, app), "the moment " + at.moment, RoundFrames);
        app.OpenPauseDialog();
        app.Tap(at.button);
        if (at.button == "Home")
        {
            app.WaitForScene("SelectGame", 600);
            // Home unloads the game while a piece is being sewn, so the static drag state has to
            // be cleared by the way out.
            Assert.False(PathItem.IsAnimation || PathItem.IsDrag || PathItem.Item is not null);
            app.OpenFromMenu(ShapesCatalogue.Id, ShapesScene.Name, AppHarness.BootFrameLimit);
            ShapesBot.TapTile(app, "circle");
        }
        else if (at.button == "Menu")
        {
            app.WaitForScene(ShapesScene.Name, 600);
            app.StepUntil(() => AppHands.Find("Menu").ActiveInHierarchy, "the shapes menu");
            ShapesBot.TapTile(app, "circle");
        }
        else
        {
            app.StepUntil(() => Gameplay.IsPlaying, "play again");
            // A restart keeps the chosen model, whereas Home and Menu need the circle tapped
            // again.
            Assert.Same(circle, GameController.currentModel);
        }
        var restarted = GameController.currentModel!;
        // Waiting for the start first makes sure the bot meets a new round and not the remains of
        // the interrupted one.
        app.StepUntil(() => SceneObject.FindFirst<DrawingFormsController>() is { IsStarting: true }, "the round's start again");
        // The same bot plays on, so it too has to cope with a round that was cut short under it.
        app.StepUntil(() => { bot.Frame(app.Fixture); return GameController.currentModel != restarted; }, "the new round played to its end", RoundFrames);
        Assert.Equal(1, new Kovren.SavesController().Get_Saves().Get_Game(FormsGameController.GameId)!.levels[0].stars);
    }, (button, moment));

    /// <summary>Plays up to <paramref name="moment"/> and tells when it is there; asked again once there, it stays there.</summary>
    private static bool Reached(string moment, ShapesBot bot, AppHarness app)
    {
        var round = SceneObject.FindFirst<DrawingFormsController>();
        switch (moment)
        {
            case Introduction:
                // The bot stays out of this case, so the introduction runs without any pointer
                // input.
                app.Step();
                return round is { IsStarting: true } && app.Played("651");
            case Scissors:
                // Checked before the bot moves, so a form that is already cut isn't played any
                // further.
                if (SceneObject.FindFirst<Form>() is { IsFinish: true })
                {
                    return true;
                }
                bot.Frame(app.Fixture);
                return false;
            case Needle:
                bot.Frame(app.Fixture);
                // True from the moment a hole accepts a piece until the needle has gone round.
                return PathItem.IsAnimation;
            case Congratulation:
                bot.Frame(app.Fixture);
                return SceneObject.Find("Congratulation(Clone)") is not null;
            default:
                throw new ArgumentOutOfRangeException(nameof(moment));
        }
    }
}
