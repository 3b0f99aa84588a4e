using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The plane game played from the menu through the real app and the pointer alone: its tile, its tutorial, a whole round with a pause, and the way back with its stars kept.</summary>
public sealed class PlaneFromMenuTests
{
    [Fact]
    public void AScriptedPlayerFliesARoundFromItsTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = ArcadeApp.Launch(PlaneCatalogue.Id, PlaneScene.Name);
        var tutorial = AppHarness.Find("Tutorial");
        app.Step(30);
        Assert.True(tutorial.ActiveInHierarchy);
        Assert.False(Gameplay.IsPlaying);

        ArcadeApp.Play(app);
        Assert.False(tutorial.ActiveInHierarchy);
        Assert.True(app.Played(PlaneScene.Music));

        var bot = new PlaneBot(0.25);
        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Context!.Score >= 10; }, "ten apples", 60 * 20);
        Assert.True(app.Played(PlaneSoundIds.Climb));
        PauseHoldsTheFlight(app, bot);

        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Finished; }, "the end of the round", 60 * 100);
        bot.Lift(app.Fixture);
        var score = Gameplay.Context!.Score;
        app.WaitForScene("SelectGame", 600);
        Assert.Equal(score, StoredSettings.GetInt("bestScore"));
        Assert.Contains(PlaneCatalogue.Id, app.StoredFile("StarSaves.json"));
        Assert.Empty(vq_scrollableLayer.Items);
    });

    /// <summary>The pause button holds the plane, the apples and the distance flown; the dialog's resume lets them go on.</summary>
    private static void PauseHoldsTheFlight(AppHarness app, PlaneBot bot)
    {
        bot.Lift(app.Fixture);
        app.Tap("button.Game_Pause");
        app.StepUntil(() => Gameplay.Paused, "the pause");
        var rules = (vq_AirplaneGameRules)vq_basicGameRules.inst!;
        var apple = SceneObject.FindFirst<vq_Apple>()!;
        var (flown, held, plane) = (rules._currentPos, apple.Transform.Position, PlaneSession.Penguin.Altitude);
        app.Step(60);
        Assert.Equal((flown, held, plane), (rules._currentPos, apple.Transform.Position, PlaneSession.Penguin.Altitude));
        app.Tap("Resume");
        app.StepUntil(() => Gameplay.IsPlaying, "play again");
    }
}
