/*
 * Launches the app, taps the second tile of the menu and lets the bot play the three phases in
 * order, saving pictures on the way; it passes if nothing fails.
 */
using Pello.Engine;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void TheMenuOpensAndANumberStarts() => Isolated.Run(static () =>
    {
        using var app = NumbersApp.Launch();
        app.Picture("numbers-menu");
        app.Tap(SceneObject.FindAll<MiniGamesNumberView>()[1].Object);
        var bot = new NumbersBot(app);
        app.Step(240);
        app.Picture("numbers-counting");
        bot.Count();
        app.Step(30);
        app.Picture("numbers-tracing");
        bot.Trace();
        app.Picture("numbers-boxes");
        bot.ChooseBox();
        app.Picture("numbers-next");
    });
}
