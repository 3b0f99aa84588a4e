/*
 * Runs the character animation manager inside a started round to check when a requested animation
 * begins, what it blocks and how it ends. A second test asks the dumpling round for its idle lines
 * by scene name. Frames count as sixtieths of a second.
 */
using Games.PelloDumplings;
using Games.RoundFrame;
using Project;
using Xunit;

namespace Games.Tests;

public sealed class PelloAnimationTests
{
    [Fact]
    public void ARequestPlaysAfterItsDelayOnceBlocksOthersForItsGapAndGoesBackToTheIdleLoop()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame());
        FrameScene.StartRound(f, engine);
        var pello = engine.GetManager<PelloAnimationManager>()!;
        Assert.Equal(PelloAnimationType.PelloIdle1, pello.PlayingAnimationType);
        pello.PlayRandomFunnyAnimation(0.5f);
        // 24 frames are 0.4 s, short of the 0.5 s delay; the 12 after them make 0.6 s, so the
        // request must have begun by then.
        f.Step(24);
        Assert.Equal(PelloAnimationType.PelloIdle1, pello.PlayingAnimationType);
        f.Step(12);
        var funny = pello.PlayingAnimationType;
        // The pick is random, so a range is checked; whichever is picked, the skeleton plays the
        // same jump.
        Assert.InRange(funny, PelloAnimationType.PelloFunny1, PelloAnimationType.PelloFunny3);
        Assert.Equal(PelloAnimations.FunnyJump, engine.GetPelloSkeletonAnimation()!.AnimationName);

        // A sad request a second in is not taken: the gap is not over.
        f.Step(60);
        // With no delay of its own, only the running gap can hold this request back.
        pello.PlayRandomSadAnimation(0);
        f.Step(2);
        Assert.Equal(funny, pello.PlayingAnimationType);
        f.StepUntil(() => pello.PlayingAnimationType == PelloAnimationType.PelloIdle1, "the idle loop again", 300);
        Assert.Equal(PelloAnimations.Rest, engine.GetPelloSkeletonAnimation()!.AnimationName);
    }

    /// <summary>The dumpling round's idle lines follow the scene it runs in; a scene it does not know gets none.</summary>
    [Theory]
    [InlineData("PelloDumplings", 9, "810")]
    [InlineData("game_bees", 9, "22")]
    [InlineData("game_butterflies", 10, "229")]
    [InlineData("game_photohunt", 7, "423")]
    [InlineData("game_river", 15, "926")]
    [InlineData("FrameProbe", 0, null)]
    public void TheDumplingRoundsIdleLinesAreThoseOfItsScene(string scene, int count, string? one)
    {
        // The lines depend on the scene name alone, so no engine is loaded.
        var lines = new DumplingsRound().IdleLinesIn(scene);
        Assert.Equal(count, lines.Count);
        if (one is not null)
        {
            Assert.Contains(one, lines);
        }
    }
}
