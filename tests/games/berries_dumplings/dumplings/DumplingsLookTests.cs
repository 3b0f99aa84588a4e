using Project;
using Xunit;

namespace Games.Tests;

/// <summary>Pictures of the dumpling game's moments, into dumplings/*.png beside the test binaries, to look at after a change.</summary>
public sealed class DumplingsLookTests
{
    [Fact]
    public void TheTutorialThePlayAndTheEndAreDrawnWithoutAnError()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = DumplingsSession.Load(f, DifficultyMode.Hard);
        f.Step(30);
        GameKit.Picture(f, "dumplings", "tutorial");
        BerriesSession.StartRound(f, engine);
        f.StepUntil(() => DumplingsSession.Dumplings(engine).Live.Count >= 3, "three dumplings", 900);
        f.Step(12);
        GameKit.Picture(f, "dumplings", "play");
        Gameplay.Context!.Time.SetLimit(Gameplay.Context.Time.Value + 0.05f);
        f.StepUntil(() => Gameplay.Finished, "the end of the round", 400);
        f.Step(60);
        GameKit.Picture(f, "dumplings", "end");
    }
}
