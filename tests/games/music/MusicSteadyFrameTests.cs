using Pello.Engine;
using Project;
using Xunit;

namespace Games.PelloMusic.Tests;

/// <summary>Frames in which the game waits for the child allocate nothing: the tutorial up, and a note coming down the road as it grows.</summary>
public sealed class MusicSteadyFrameTests
{
    [Fact]
    public void TheTutorialWaitingForATapAllocatesNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        MusicSession.Load(f, DifficultyMode.Normal);
        f.Runtime.DrawsFrames = true;
        f.Step(120);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), 90, 4));
    });

    [Fact]
    public void ANoteComingDownTheRoadAllocatesNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = MusicSession.LoadWithChart(f, DifficultyMode.Easy, "l 2 t 6\n");
        MusicSession.Play(f, game);
        f.Runtime.DrawsFrames = true;
        f.StepUntil(() => SceneObject.FindAllWithTag(GameManager.NoteTag).Count > 0, "the note", 60 * 6);
        f.Step(20);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), 20, 3));
    });
}
