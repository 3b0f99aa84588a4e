/*
 * Runs the score, review and timer views in small scenes and reads what they show. Time is counted
 * in frames, sixty to a second, so f.Step(70) is a little over one second. The components do their
 * work in those frames: a value is set, frames are stepped, and only then is the label or the
 * panel read.
 */
using System;
using System.Collections.Generic;
using _Project.Scripts.Views;
using Pello.Engine;
using Pello.Engine.Ui;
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
        // After half a second the stars are already back at 0, but the one-second delay still
        // holds the panel. The next 40 frames bring the wait to 70, past it.
        Assert.Equal((0, false), (GameResultsView.Stars, panel.ActiveSelf));
        f.Step(40);
        Assert.True(panel.ActiveSelf);
    });

    [Fact]
    public void TheTextScoreShowsItsFormatWithLeadingZerosAndALowerTargetAtOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var label = new Text();
        var view = new ScoreViewText();
        f.LoadScene("game_bees", s => s.Add(new SceneObject("Score", new RectTransform()) { Components = { view, label } }));
        f.Step();
        Assert.Equal("0000", label.Content);

        view.SetScore(42);
        // Counting up to 42 is given 70 frames; the lower 7 must show after one.
        f.Step(70);
        Assert.Equal("0042", label.Content);
        view.SetScore(7);
        f.Step();
        Assert.Equal("0007", label.Content);
    });

    [Fact]
    public void ATimerOfThreeAndAHalfSecondsShowsFourWholeSecondsOneApartThenCallsBackASecondLater() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var label = new Text();
        var timer = new TimerView { _timerLabel = label };
        f.LoadScene("game_bees", s => s.Add(new SceneObject("Timer") { Components = { timer } }));
        f.Step();
        var shown = new List<(string Label, int Frame)>();
        var calledAt = -1;
        timer.Initialization(TimeSpan.FromSeconds(3.5), () => calledAt = Time.FrameCount, autoDisable: true);
        // Comes while the first countdown runs and must change nothing: the labels start at 3, not
        // 9, and its callback would leave -2.
        timer.Initialization(TimeSpan.FromSeconds(9), () => calledAt = -2, autoDisable: false);
        for (var i = 0; i < 6 * 60 && calledAt == -1; i++)
        {
            f.Step();
            if (shown.Count == 0 || shown[^1].Label != label.Content)
            {
                shown.Add((label.Content, Time.FrameCount));
            }
        }

        Assert.Equal(["00:00:03", "00:00:02", "00:00:01", "00:00:00"], shown.ConvertAll(static x => x.Label));
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.InRange(shown[i].Frame - shown[i - 1].Frame, 59, 61);
        }
        // The zero stays up for a second of its own, so the callback comes about 240 frames after
        // the first label.
        Assert.InRange(calledAt - shown[^1].Frame, 59, 61);
        Assert.False(timer.Object.ActiveSelf);
    });
}
