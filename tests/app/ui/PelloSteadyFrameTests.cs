/*
 * Checks that a settled frame with both Pello figures on screen allocates nothing. The scene holds
 * an animator and an avatar, and the avatar is given a dance with a long line. Art is completed
 * and 300 frames pass before measuring, so that one-time work is left out.
 */
using Pello.Engine;
using Xunit;

namespace Project.Tests.UI;

public sealed class PelloSteadyFrameTests
{
    [Fact]
    public void AFrameOfPelloAnimatingBlinkingAndDrawnAllocatesNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AppContent.Use(f);
        RecordingSounds.Install();
        VoiceClips.Install().Add("long", 60);
        var place = new SceneObject("Pello Place");
        var avatar = PelloRig.Avatar<AvatarControllerBase>();
        f.LoadScene("game_bees", s =>
        {
            s.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 5 } } });
            s.Add(place);
            s.Add(PelloRig.Animator(place));
            s.Add(avatar);
        });
        f.Step();
        var pack = new AnimationInfoPack { Animations = [new AnimationInfo { AnimationName = PelloAnimations.FunnyDance, Sounds = ["long"] }] };
        avatar.GetComponent<AvatarControllerBase>()!.AnimateAvatar(pack);
        f.Step();
        ArtSystem.Of().CompletePending();

        f.Step(300);
        var blinks = place.GetComponentInChildren<PelloBlink>()!;
        var blinked = false;
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() =>
        {
            f.Step();
            // Collected inside the measured frames, so the later check proves that a blink was
            // among them.
            blinked |= blinks.IsShut;
        }));
        Assert.True(blinked);
        // Guards against measuring an avatar that had already stopped dancing.
        Assert.Equal(PelloAnimations.FunnyDance, avatar.GetComponentInChildren<CutoutPlayer>()!.State.GetCurrent(PelloRig.AvatarTrack)?.Name);
    });
}
