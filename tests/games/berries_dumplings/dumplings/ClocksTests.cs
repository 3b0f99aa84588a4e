using Games.PelloDumplings;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Xunit;

namespace Games.Tests;

/// <summary>The standalone clock of the dumpling round, made by its panel on a fixture (no rule of the shipped round makes one).</summary>
public sealed class ClocksTests
{
    private static readonly Template Clock = new("Clock", static () => UiTree.Node("Clock").Attach(new Button(), new Image()).Size(100, 100)
        .With(UiTree.Node(TimerController.MainModelName).Attach(new Image()).Size(100, 100)));

    /// <summary>A clock with the life given (none when null), and the count of its removals.</summary>
    private static (TimerController Clock, System.Func<int> Removals) Make(EngineFixture f, float? life)
    {
        var panel = GameEngine.GetInstance()!.GetPanel<PanelCollectibleTimer>()!;
        var clock = panel.CreateTimer()!;
        var removals = 0;
        clock.OnDestroyEvent += _ => removals++;
        if (life is { } seconds)
        {
            clock.SetLifeTimer(seconds);
        }
        f.Step(30);
        return (clock, () => removals);
    }

    [Fact]
    public void AClockPopsInGivesFiveSecondsOnceWhenTappedAndGoesWhenItsLifeIsOver()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var place = UiTree.Node("Place").At(0, 0);
        var panels = new[]
        {
            UiTree.Node("Dumplings").Attach(new PanelDumplings()),
            UiTree.Node("Full").Attach(new PanelDumplingsFull()),
            UiTree.Node("Clocks").Attach(new PanelCollectibleTimer { timerPositions = [place] }).With(place),
        };
        var engine = FrameScene.Load(f, new DumplingsRound(), panels: panels, settings: [new DumplingsSettings(), new TimerManagerSettings { timerPrefab = Clock }, new CollectableObjectsSettings()]);
        FrameScene.StartRound(f, engine);

        // It pops in from nothing to its size in 0.3 s.
        var (tapped, tappedRemovals) = Make(f, 10);
        Assert.Equal(new Vec2(100, 100), ((RectTransform)tapped.Object.FindChild(TimerController.MainModelName)!.Transform).SizeDelta);
        var left = Gameplay.Context!.Time.TimerValue;
        f.Tap(tapped.Object);
        f.Step(2);
        Assert.InRange(Gameplay.Context.Time.TimerValue - left, 4.5, 5.01);
        Assert.Equal(1, tappedRemovals());
        Assert.False(tapped.IsAlive());

        var (expiring, expiringRemovals) = Make(f, 1);
        f.Step(45);
        Assert.Equal(1, expiringRemovals());
        Assert.False(expiring.IsAlive());

        // Without a life it takes no tap and stays; with its life paused, the same.
        var (lifeless, lifelessRemovals) = Make(f, null);
        var (paused, pausedRemovals) = Make(f, 1);
        paused.PauseLifeTimer();
        left = Gameplay.Context.Time.TimerValue;
        f.Tap(lifeless.Object);
        f.Tap(paused.Object);
        f.Step(120);
        Assert.True(lifeless.IsAlive() && paused.IsAlive());
        Assert.Equal(0, lifelessRemovals() + pausedRemovals());
        Assert.True(Gameplay.Context.Time.TimerValue < left);
        paused.ResumeLifeTimer();
        f.Step(70);
        Assert.Equal(1, pausedRemovals());
    }
}
