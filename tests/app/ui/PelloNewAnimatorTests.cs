/*
 * Tests how Pello's animator takes requests for reactions and cues, and how the idle counter makes
 * her fidget. GameScene loads a scene under a real game name, starts a session and returns the
 * animator with its player. The tests then step frames and compare the animation name with the
 * expected one. Times are close to the limits on purpose, so a change to a reaction's length, the
 * rest or the idle count shifts these results.
 */
using Pello.Engine;
using Xunit;

namespace Project.Tests.UI;

public sealed class PelloNewAnimatorTests
{
    /// <summary>A game scene of that name with Pello beside the field and a running session.</summary>
    private static (PelloNewAnimator Animator, CutoutPlayer Player) GameScene(EngineFixture f, string scene)
    {
        // The order matters: content before the scene that uses it, then the controller and the
        // session around the game, then two frames before Instance is read.
        AppContent.Use(f);
        var place = new SceneObject("Pello Place");
        f.LoadScene(scene, s =>
        {
            s.Add(place);
            s.Add(PelloRig.Animator(place));
        });
        var game = new Game(scene);
        _ = new TestController([game]);
        Gameplay.Init(new GameplayContext(game));
        Gameplay.Run();
        f.Step(2);
        var animator = PelloNewAnimator.Instance!;
        return (animator, animator.animator!);
    }

    /// <summary>
    /// Seconds become whole frames at 60 a second: 1.3 s is 78 frames.
    /// </summary>
    private static void StepSeconds(EngineFixture f, double seconds) => f.Step((int)System.Math.Round(seconds * 60));

    [Fact]
    public void AReactionPlaysItsTimeThenRestsAndRequestsBetweenAreDropped() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (animator, player) = GameScene(f, "game_bees");
        Assert.Equal(PelloAnimations.Rest, player.AnimationName);
        Assert.Same(player.Object.Parent, SceneObject.Find("Pello Place"));

        animator.PlayFunnyAnim();
        Assert.Equal(PelloAnimations.FunnyJump, player.AnimationName);
        // Both requests come while the jump is playing and are dropped, not queued, whatever their
        // mood.
        animator.PlaySadAnim();
        animator.PlayFunnyAnim();
        Assert.Equal(PelloAnimations.FunnyJump, player.AnimationName);

        StepSeconds(f, 1.3);
        Assert.Equal((PelloAnimations.Rest, false), (player.AnimationName, animator.IsPlayingReaction));
        // Now 4.15 s after the request, just short of the 4.25 s that reaction and rest take
        // together.
        StepSeconds(f, 2.85);
        animator.PlaySadAnim();
        Assert.Equal(PelloAnimations.Rest, player.AnimationName);

        // 1.25 s of reaction and 3 s of rest, counted at physics steps, and the next reaction of the mood may come.
        StepSeconds(f, 0.15);
        animator.PlaySadAnim();
        Assert.Equal(PelloAnimations.SadDroop, player.AnimationName);
    });

    [Fact]
    public void ACueComesDuringTheRestAfterAReactionButNeverCutsOneShortAndSheRestsAfterIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (animator, player) = GameScene(f, "game_forms");
        animator.PlayFunnyAnim();
        // The jump is still playing, so the cue is dropped.
        animator.PlayCue(PelloAnimations.FunnyWave);
        Assert.Equal(PelloAnimations.FunnyJump, player.AnimationName);

        // The jump's 1.25 s are over but the 3 s of rest are not; a cue passes here where a
        // reaction would be refused.
        StepSeconds(f, 1.5);
        animator.PlayCue(PelloAnimations.FunnyWave);
        Assert.Equal((PelloAnimations.FunnyWave, true), (player.AnimationName, animator.IsPlayingReaction));
        animator.PlayFunnyAnim();
        Assert.Equal(PelloAnimations.FunnyWave, player.AnimationName);
        StepSeconds(f, 1.3);
        Assert.Equal((PelloAnimations.Rest, false), (player.AnimationName, animator.IsPlayingReaction));
    });

    [Fact]
    public void EachMoodComesInPackOrderRoundRobinAndAlwaysPlayRestartsAtOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (animator, player) = GameScene(f, "game_bees");
        animator.AlwaysPlayAnim = true;
        var seen = new System.Collections.Generic.List<string?>();
        // Four requests for three funny animations show the order wrapping back to the first. The
        // sad one then starts at its own first, so the moods keep separate places.
        for (var i = 0; i < 4; i++)
        {
            animator.PlayFunnyAnim();
            seen.Add(player.AnimationName);
            f.Step();
        }
        animator.PlaySadAnim();
        seen.Add(player.AnimationName);
        Assert.Equal([PelloAnimations.FunnyJump, PelloAnimations.FunnyWave, PelloAnimations.FunnyDance, PelloAnimations.FunnyJump, PelloAnimations.SadDroop], seen);

        // Every request scheduled its own return to rest; the first one comes 1.25 s after the first request.
        StepSeconds(f, 1.2);
        Assert.Equal(PelloAnimations.Rest, player.AnimationName);
    });

    [Fact]
    public void SixQuietSecondsOfPlayBringTheIdleReactionWithOneLineAndATapStartsTheCountAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var sounds = RecordingSounds.Install();
        var (_, player) = GameScene(f, "game_bees");
        StepSeconds(f, 5.8);
        // Without this tap, the next 5.8 s would carry the count past six.
        IdleCounter.Instance!.OnTap();
        StepSeconds(f, 5.8);
        Assert.Equal(PelloAnimations.Rest, player.AnimationName);
        Assert.Empty(sounds.Played);

        StepSeconds(f, 0.3);
        Assert.Equal(PelloAnimations.IdleLook, player.AnimationName);
        // Take also empties the list, so the check during the pause sees only later sounds.
        var line = Assert.Single(sounds.Take());
        // Skips the six characters of "voice " to leave the bare sound id.
        Assert.Contains(line[6..], AvatarControllerBase.ChatterVoices);
        Assert.True(PelloVoiceCooldown.IsLocked());

        // A paused session does not count.
        Gameplay.Pause(true);
        // Twice the quiet time, so a count that still ran would have shown itself.
        StepSeconds(f, 12);
        Assert.Empty(sounds.Played);
        Assert.Equal(PelloAnimations.Rest, player.AnimationName);
    });

    [Fact]
    public void InASceneWithoutIdleLinesSheFidgetsSilentlyAndStillTakesTheLock() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var sounds = RecordingSounds.Install();
        var (_, player) = GameScene(f, "game_forms");
        // The scene's name decides here: game_forms gives no line, game_bees does.
        StepSeconds(f, 6.1);
        Assert.Equal(PelloAnimations.IdleLook, player.AnimationName);
        Assert.Empty(sounds.Played);
        Assert.True(PelloVoiceCooldown.IsLocked());
    });
}
