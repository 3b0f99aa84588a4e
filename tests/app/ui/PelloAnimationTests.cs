/*
 * The theory runs once for each listed animation. It builds a scene with a camera and the rig,
 * waits for the art, restarts the player on that animation and steps forward from moment to
 * moment. AssertWhole checks every sampled pose, AssertAtRest the first and last as well, and only
 * then is the picture saved. A failed check therefore leaves no picture of that moment.
 */
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Xunit;

namespace Project.Tests.UI;

/// <summary>
/// Plays each of Pello's animations on her rig through the real frame and renders several moments of it with the
/// software renderer into PNG files beside the test binaries (pello/*.png), for a person to look at: poses that
/// read, joints without gaps, fitting faces. Each moment keeps every part within its limit and shows one of each set.
/// </summary>
[Collection(SharedStatics.Name)]
public sealed class PelloAnimationTests
{
    /// <summary>Moments sampled, as shares of an animation's length.</summary>
    private static readonly double[] Moments = [0, 0.15, 0.3, 0.45, 0.6, 0.8, 1];

    public static readonly TheoryData<string> Animations = new()
    {
        PelloAnimations.Rest,
        PelloAnimations.FunnyJump,
        PelloAnimations.FunnyWave,
        PelloAnimations.FunnyDance,
        PelloAnimations.SadDroop,
        PelloAnimations.SadSigh,
        PelloAnimations.SadShake,
        PelloAnimations.IdleLook,
        PelloAnimations.IdleWave,
        PelloAnimations.IdleHop,
        PelloAnimations.Waiting,
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void EachMomentStaysWithinTheLimitsShowsOneOfEachSetAndStartsAndEndsAtRest(string animation)
    {
        using var f = new EngineFixture();
        AppContent.Use(f);
        var scene = f.LoadScene("Poses", _ => { });
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 2.6, BackgroundColor = Color.Hex("#FFF4DE") } } });
        var stand = scene.Add(new SceneObject("Stand"));
        stand.Transform.LocalPosition = new Vec3(0, -2.45, 0);
        var pello = PelloRig.Rig.Instantiate(stand);
        // Blinking runs beside the animation and could shut the eyes at a sampled moment, which
        // would fail the check for open eyes at rest.
        pello.GetComponent<PelloBlink>()!.Enabled = false;
        var player = pello.GetComponent<CutoutPlayer>()!;
        var rig = pello.GetComponent<CutoutRig>()!;
        f.Step();
        // The first step lets the rig ask for its art, this finishes the loading, and the next
        // step lets the rig take it up.
        ArtSystem.Of().CompletePending();
        f.Step();
        Assert.True(rig.IsReady);

        player.AnimationName = animation;
        player.Restart();
        var length = player.DurationOf(animation);
        var folder = Path.Combine(System.AppContext.BaseDirectory, "pello");
        Directory.CreateDirectory(folder);
        var frame = 0;
        foreach (var moment in Moments)
        {
            // Moments become frame numbers at 60 frames a second: for a length of 2 s, 0.15 is
            // frame 18 and 0.3 is frame 36, so 18 more frames are stepped between them.
            var target = (int)System.Math.Round(moment * length * 60);
            f.Step(System.Math.Max(0, target - frame));
            frame = System.Math.Max(frame, target);
            AssertWhole(rig);
            if (moment is 0 or 1)
            {
                AssertAtRest(rig);
            }
            var picture = SoftwareRenderer.Render(f.Runtime.Draw.List, 960, 540);
            TextureFiles.SavePng(picture, Path.Combine(folder, $"{animation}-{moment * 100:00}.png"));
        }
    }

    private static void AssertWhole(CutoutRig rig)
    {
        var shown = new Dictionary<string, int>();
        foreach (var id in rig.PartIds)
        {
            // Parts that belong to no set are left out of the count.
            if (rig.Art.SetOf(id) is { } set)
            {
                // Hidden parts add 0 rather than being skipped, so a set with nothing shown is
                // still entered and fails the check for exactly one.
                shown[set] = shown.GetValueOrDefault(set) + (rig.Part(id)!.ActiveSelf ? 1 : 0);
            }
        }
        Assert.All(shown, s => Assert.Equal(1, s.Value));
        foreach (var (part, limit) in PelloRig.Limits)
        {
            Assert.InRange(rig.Part(part)!.Transform.LocalRotation, -limit, limit);
        }
    }

    private static void AssertAtRest(CutoutRig rig)
    {
        Assert.Equal(("eyes_open", "brows_calm", "mouth_smile"), (rig.Shown("eyes"), rig.Shown("brows"), rig.Shown("mouth")));
        foreach (var part in new[] { "head", "arm_l", "arm_r", "leg_l", "leg_r" })
        {
            // The tolerance allows for the last moment being rounded to a whole frame.
            Assert.Equal(0, rig.Part(part)!.Transform.LocalRotation, 0.05);
        }
        Assert.Equal(1, rig.Transform.LocalScale.Y, 1e-3);
    }
}
