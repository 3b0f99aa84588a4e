/*
 * Checks the berry scene's opening order in two modes: the tutorial covers a hidden shelf whose
 * jars are already made, and once the round starts the shelf shows and pickups arrive.
 */
using Games.PelloBerries;
using Games.RoundFrame;
using Project;
using Xunit;

namespace Games.Tests;

public sealed class BerriesSceneTests
{
    [Theory]
    [InlineData(DifficultyMode.Easy, 3)]
    [InlineData(DifficultyMode.Hard, 5)]
    public void TheSceneOpensBehindTheTutorialWithItsJarsHiddenAndPlaysAfterBothCountdowns(DifficultyMode mode, int jars)
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = BerriesSession.Load(f, mode);
        f.Step(2);
        Assert.True(engine.GetPanel<PanelTutorial>()!.Object.ActiveSelf);
        Assert.False(engine.GetPanel<PanelJars>()!.Object.ActiveSelf);
        // Jars are counted through the manager, which knows them while their panel is still off.
        Assert.Equal(jars, BerriesSession.Jars(engine).GetJarControllers().Count);
        BerriesSession.StartRound(f, engine);
        Assert.True(engine.GetPanel<PanelJars>()!.Object.ActiveSelf);
        f.StepUntil(() => BerriesSession.Berries(engine).Live.Count >= 2, "two pickups", 400);
    }
}
