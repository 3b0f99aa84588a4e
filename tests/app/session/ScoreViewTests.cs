using Pello.Engine;
using Project.Views;
using Tolvo.Rating;
using Xunit;

namespace Project.Tests.Session;

public sealed class ScoreViewTests
{
    [Fact]
    public void FiveStarsOfAResultLetTheScenesReviewPanelAskAfterItsDelayAndPassTheTurnOn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        UI.AppContent.Use(f);
        StoredSettings.SetInt(BeggerController.FirstStartPref, 1);
        var panel = new SceneObject("BeggerPanel");
        f.LoadScene("game_bees", s =>
        {
            s.Add(panel);
            panel.SetActive(false);
            s.Add(new SceneObject("Review") { Components = { new BeggerController { BeggerPanel = panel, BeggerShowDelay = 1 } } });
            s.Add(new SceneObject("Score") { Components = { new ScoreView() } });
        });
        f.Step();
        GameResultsView.Stars = 5;

        f.Step(30);
        Assert.Equal((0, false), (GameResultsView.Stars, panel.ActiveSelf));
        f.Step(40);
        Assert.True(panel.ActiveSelf);
    });
}
