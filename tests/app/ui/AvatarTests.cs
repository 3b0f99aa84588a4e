/*
 * Checks how the avatar answers touches, quiet time, mood requests and work notifications, judged
 * by the sounds recorded and the animation playing. MenuScene loads a scene with a camera and an
 * avatar under the chosen controller, and returns a Menu that bundles the controller, the loader
 * and the sound recorder. Tests act through a tap, a notification or AnimateAvatar, move time with
 * StepSeconds, then read Sounds and Playing. Timing matters throughout, because a request made
 * while she animates is dropped.
 */
using Pello.Engine;
using Project.Events;
using Xunit;

namespace Project.Tests.UI;

public sealed class AvatarTests
{
    /// <summary>Where a finger touches her: the middle of her box, her feet standing at world (0, -3) under a camera of size 5.</summary>
    private static readonly Vec2 OnHer = new(683, 384 - (0.75 * 76.8));

    private sealed record Menu(AvatarControllerBase Controller, AvatarLoader Loader, RecordingSounds Sounds)
    {
        /// <summary>
        /// Looked up from Loader.Placed at every read, so after a change of mode it gives the new
        /// model's player and not one kept from before.
        /// </summary>
        public CutoutPlayer Player => Loader.Placed!.GetComponentInChildren<CutoutPlayer>()!;

        public IAvatarModel Model => Loader.Placed!.GetComponent<IAvatarModel>()!;

        /// <summary>The animation her avatar plays now, over her rest; none while she rests.</summary>
        public string? Playing => Player.State.GetCurrent(PelloRig.AvatarTrack)?.Name;
    }

    private static Menu MenuScene<TController>(EngineFixture f) where TController : AvatarControllerBase, new()
    {
        AppContent.Use(f);
        // The recorder goes in before the scene loads, so sounds made from the first frame on are
        // caught.
        var sounds = RecordingSounds.Install();
        var avatar = PelloRig.Avatar<TController>();
        avatar.Transform.LocalPosition = new Vec3(0, -3, 0);
        f.LoadScene("SelectGame", s =>
        {
            s.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 5 } } });
            s.Add(avatar);
        });
        f.Step();
        return new Menu(avatar.GetComponent<AvatarControllerBase>()!, avatar.GetComponent<AvatarLoader>()!, sounds);
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, so 2.4 s is 144 frames. Rounding comes before the
    /// cast because the cast alone would drop a frame when the product falls just under a whole
    /// number.
    /// </summary>
    private static void StepSeconds(EngineFixture f, double seconds) => f.Step((int)System.Math.Round(seconds * 60));

    [Fact]
    public void ATouchClicksSheSpeaksOutsideTheVoiceLockAndAnimatesWithAChatterLine() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var menu = MenuScene<AvatarControllerBase>(f);
        Assert.Null(menu.Playing);

        f.Tap(OnHer);
        // Take hands over the sounds recorded so far and starts the list afresh, which is why the
        // second tap is compared from index 0 again.
        var first = menu.Sounds.Take();
        Assert.Equal(["stop voices", "effect 20008"], first[..2]);
        // The slice cuts a six-character prefix and leaves the voice's name to look up among the
        // allowed lines.
        Assert.Contains(first[2][6..], AvatarControllerBase.TouchVoices);
        Assert.Contains(first[3][6..], AvatarControllerBase.ChatterVoices);
        Assert.Contains(menu.Playing, new[] { PelloAnimations.IdleLook, PelloAnimations.IdleWave, PelloAnimations.IdleHop });

        // Two seconds on her animation is over, but the voice lock still holds the touch line back.
        StepSeconds(f, 2);
        Assert.Null(menu.Playing);
        f.Tap(OnHer);
        var second = menu.Sounds.Take();
        Assert.Equal(["stop voices", "effect 20008"], second[..2]);
        // Single proves that the touch line is missing: after the stop and the click, one chatter
        // line is left.
        Assert.Contains(Assert.Single(second[2..])[6..], AvatarControllerBase.ChatterVoices);
    });

    [Fact]
    public void ARequestWhileSheAnimatesIsDroppedWithoutAVoiceAndALineSetsHowLongSheAnimates() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var menu = MenuScene<AvatarControllerBase>(f);
        VoiceClips.Install().Add("long", 3);
        // One animation and one sound leave nothing to chance, so the length of the animation can
        // be worked out exactly.
        var pack = new AnimationInfoPack { Animations = [new AnimationInfo { AnimationName = PelloAnimations.FunnyJump, Sounds = ["long"] }] };

        // 3 s of voice over a 1.25 s jump rounds to two passes.
        menu.Controller.AnimateAvatar(pack);
        Assert.Single(menu.Sounds.Take());
        menu.Controller.AnimateAvatar("sad");
        Assert.Empty(menu.Sounds.Take());
        // Two passes of 1.25 s end at 2.5 s: at 2.4 s she is still in the second pass, and 0.2 s
        // later she is past it.
        StepSeconds(f, 2.4);
        Assert.Equal(PelloAnimations.FunnyJump, menu.Playing);
        Assert.True(menu.Model.IsAnimating());
        StepSeconds(f, 0.2);
        Assert.False(menu.Model.IsAnimating());
        Assert.Null(menu.Playing);

        // A line with no clip, which the empty table of sounds of no language answers without one, plays it once;
        // while the success line plays she says no chatter line.
        menu.Sounds.Playing.Add(AvatarControllerBase.SuccessVoice);
        pack.Animations[0].Sounds = ["missing"];
        menu.Controller.AnimateAvatar(pack);
        Assert.Empty(menu.Sounds.Take());
        // A single pass ends at 1.25 s, so she still moves at 1.2 s and rests at 1.3 s.
        StepSeconds(f, 1.2);
        Assert.True(menu.Model.IsAnimating());
        StepSeconds(f, 0.1);
        Assert.False(menu.Model.IsAnimating());
    });

    [Fact]
    public void AMissingOrEmptyPackNameFallsBackToTheDefaultPack() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var menu = MenuScene<AvatarControllerBase>(f);
        var fallback = menu.Controller.defaultPack;
        Assert.NotNull(fallback);
        // Same compares references, so the fallback has to be the very pack held in defaultPack,
        // not an equal copy.
        Assert.Same(fallback, menu.Controller.GetAnimationPack("no such mood"));
        Assert.Same(fallback, menu.Controller.GetAnimationPack(string.Empty));
        Assert.NotSame(fallback, menu.Controller.GetAnimationPack("funny"));
        Assert.Equal(PelloAnimations.FunnyJump, menu.Controller.GetAnimationPack("funny")!.Animations[0].AnimationName);

        menu.Controller.AnimateAvatar("no such mood");
        Assert.Equal(fallback!.Animations[0].AnimationName, menu.Playing);
    });

    [Fact]
    public void AfterTwentyQuietSecondsSheFidgetsUnlessAnimationIsSwitchedOffWhenATouchStillAnswers() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var menu = MenuScene<AvatarControllerBase>(f);
        // Stops just short of twenty seconds; the next 0.3 s carries the quiet time past the
        // limit.
        StepSeconds(f, 19.8);
        Assert.Empty(menu.Sounds.Played);
        StepSeconds(f, 0.3);
        // Taking the fidget's line empties the record, so the check after the thirty seconds below
        // sees new sounds alone.
        Assert.Single(menu.Sounds.Take());
        Assert.NotNull(menu.Playing);

        menu.Controller.isAnimationEnabled = false;
        StepSeconds(f, 30);
        Assert.Empty(menu.Sounds.Played);
        f.Tap(OnHer);
        var touch = menu.Sounds.Take();
        Assert.Equal(["stop voices", "effect 20008"], touch[..2]);
        // With animation off the tap still gives the click and a touch line, but no chatter line,
        // since that comes with an animation.
        Assert.Contains(Assert.Single(touch[2..])[6..], AvatarControllerBase.TouchVoices);
    });

    [Fact]
    public void InTheCareScenesSheWaitsWhileWorkBeginsAndHerOwnMoodIsSad() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var menu = MenuScene<PelloAvatarController>(f);
        Notification<ProcessingEvent>.Notify(new ProcessingEvent(ProcessingEvent.PROCESSING_END));
        Assert.Null(menu.Playing);
        Notification<ProcessingEvent>.Notify(new ProcessingEvent(ProcessingEvent.PROCESSING_BEGIN));
        Assert.Equal(PelloAnimations.Waiting, menu.Playing);

        // The waiting animation has to end first, or the next request would be dropped.
        // AnimateAvatar without a name then uses the controller's own mood, whose choice among
        // three animations is why the check is Contains.
        StepSeconds(f, 2.5);
        menu.Controller.AnimateAvatar();
        Assert.Contains(menu.Playing, new[] { PelloAnimations.SadDroop, PelloAnimations.SadSigh, PelloAnimations.SadShake });
    });

    [Fact]
    public void AnotherModeReplacesThePlacedModelAndTheControllerTakesTheNewOne() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var menu = MenuScene<AvatarControllerBase>(f);
        var first = menu.Loader.Placed!;
        menu.Loader.SetAvatarMode(DifficultyMode.Easy);
        f.Step();
        Assert.False(first.IsAlive());
        Assert.Single(menu.Loader.Object.FindChild("Holder")!.Children);
        menu.Controller.AnimateAvatar("funny");
        // Playing reads the newly placed model, so it would be null if the controller still
        // animated the old one.
        Assert.NotNull(menu.Playing);
    });
}
