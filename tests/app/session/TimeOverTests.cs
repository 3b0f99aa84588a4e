/*
 * Drives a timed session through its time-outs and checks which panels appear and when the game
 * ends. Start builds a game with a one-second clock, a scene controller and three self-closing
 * panels that write their names into one shared list. The tests then score, run and step frames,
 * and compare that list and the Gameplay state with what they expect. Step counts add up from
 * about 60 frames for the clock and PanelFrames for a panel, with a few to spare.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Controllers;
using Tolvo;
using Xunit;

namespace Project.Tests.Session;

public sealed class TimeOverTests
{
    /// <summary>A scene with the longer time-out and its three panels; each panel closes itself after <see cref="PanelFrames"/> frames.</summary>
    private const int PanelFrames = 10;

    [Fact]
    public void TheClockWaitsForAPointThenTheBonusPanelEndsTheGameUnlessTimeWasAddedAndTheSecondTimeOutFinishes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var shown = Start(f, onBonus: null);
        Gameplay.Run();
        f.Step(30);
        // Thirty frames have run without a score and the clock still stands, so the whole second
        // lies ahead once the point is added.
        Assert.True(Gameplay.Context!.Time.Stopped);
        Gameplay.Context.AddScore(1);
        // About 60 frames of clock and 10 of the Over panel leave some 5 inside the Bonus panel,
        // enough to note both names.
        f.Step(75);
        Assert.Equal(["Over", "Bonus"], shown);
        f.Step(2 * PanelFrames);
        Assert.True(Gameplay.Finished);
        Assert.DoesNotContain("Resuming", shown);
    });

    [Fact]
    public void TimeAddedDuringTheBonusPanelResumesOnceAndTheNextTimeOutFinishesAfterTheTimeOverPanel() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var shown = Start(f, onBonus: static () => Gameplay.Context!.Time.AddLimit(1));
        Gameplay.Context!.AddScore(1);
        Gameplay.Run();
        // The clock and three panels use about 60 + 30 of these 105 frames, so play has resumed
        // with most of the added second left.
        f.Step(75 + (3 * PanelFrames));
        Assert.Equal(["Over", "Bonus", "Resuming"], shown);
        Assert.True(Gameplay.IsPlaying);
        f.Step(75 + PanelFrames);
        Assert.Equal(["Over", "Bonus", "Resuming", "Over"], shown);
        Assert.True(Gameplay.Finished);
    });

    [Fact]
    public void ASessionRestartedInTheSameSceneTimesOutAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var shown = Start(f, onBonus: null);
        Gameplay.Context!.AddScore(1);
        Gameplay.Run();
        f.Step(75 + (2 * PanelFrames));
        Assert.True(Gameplay.Finished);

        Gameplay.Restart();
        Gameplay.Context.AddScore(1);
        f.Step(75 + (2 * PanelFrames));
        Assert.Equal(["Over", "Bonus", "Over", "Bonus"], shown);
        Assert.True(Gameplay.Finished);
    });

    /// <summary>A session of a game with a 1 s clock, in a scene with the controller and its three panels; the names of the panels shown, in order.</summary>
    private static System.Collections.Generic.List<string> Start(EngineFixture f, System.Action? onBonus)
    {
        var game = new Game("game_logs") { scene = Scenes.game_logs };
        game.difficulty.easy.timeLimit = 1;
        _ = new TestController([game]);
        var shown = new System.Collections.Generic.List<string>();
        f.LoadScene("game_logs", s => s.Add(new SceneObject("HUD")
        {
            Components = { new GameSceneController { timeIsOverUI = Panel(s, "Over", shown), useBonusUI = Panel(s, "Bonus", shown, onBonus), resumingUI = Panel(s, "Resuming", shown) } },
        }));
        // Initialised but not run, so a test can score before it calls Gameplay.Run or after.
        Gameplay.Init(new GameplayContext(game));
        return shown;
    }

    private static SceneObject Panel(Scene scene, string name, System.Collections.Generic.List<string> shown, System.Action? onShow = null) =>
        scene.Add(new SceneObject(name) { Components = { new SelfClosing { Shown = shown, OnShow = onShow } } }.Hidden());

    /// <summary>A panel that notes it showed, then hides itself a few frames later.</summary>
    private sealed class SelfClosing : Component
    {
        private int _frames;

        public System.Collections.Generic.List<string> Shown { get; init; } = [];

        public System.Action? OnShow { get; init; }

        protected override void OnEnabled()
        {
            // Enabling also happens while the scene is being built; returning here keeps those
            // calls out of the list.
            if (Object.Scene is null || Time.FrameCount == 0)
            {
                return;
            }
            // A panel can show twice in one test. Without the reset the count would go on from 10,
            // and the second showing would hide on its first frame.
            _frames = 0;
            Shown.Add(Object.Name);
            OnShow?.Invoke();
        }

        protected override void OnFrame()
        {
            if (++_frames >= PanelFrames)
            {
                Object.SetActive(false);
            }
        }
    }
}
