using Project;
using Xunit;

namespace Games.Tests;

/// <summary>Pictures of the berry game's moments, into berries/*.png beside the test binaries, to look at after a change.</summary>
public sealed class BerriesLookTests
{
    [Fact]
    public void TheTutorialThePlayAndTheEndAreDrawnWithoutAnError()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = BerriesSession.Load(f, DifficultyMode.Hard);
        f.Step(30);
        GameKit.Picture(f, "berries", "tutorial");
        BerriesSession.StartRound(f, engine);
        f.StepUntil(() => BerriesSession.Berries(engine).Live.Count >= 4, "four pickups", 900);
        f.Step(30);
        GameKit.Picture(f, "berries", "play");
        Gameplay.Context!.Time.SetLimit(Gameplay.Context.Time.Value + 0.05f);
        f.StepUntil(() => Gameplay.Finished, "the end of the round", 400);
        f.Step(60);
        GameKit.Picture(f, "berries", "end");
    }
}
