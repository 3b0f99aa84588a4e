using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Xunit;

namespace Project.Tests.UI;

/// <summary>
/// Plays poses on the characters' rigs through the real frame and renders them with the software renderer into PNG
/// files beside the test binaries (poses/*.png), for a person to look at the joints: the bear's cheer, with its own
/// hands, and each character stretched to its joint limits. Pello's animations are checked on their own.
/// </summary>
[Collection(SharedStatics.Name)]
public sealed class CharacterPoseTests
{
    public static readonly TheoryData<string, string> Poses = new()
    {
        { "pello", "stretch" },
        { "bear", "cheer" },
        { "bear", "stretch" },
        { "penguin", "stretch" },
    };

    /// <summary>Faces shown at the limits, so every set is seen with another choice than the file's.</summary>
    private static readonly Dictionary<string, string[]> StretchFaces = new()
    {
        ["pello"] = ["eyes_closed", "brows_sad", "mouth_oh", "hand_l_open"],
        ["bear"] = ["eyes_happy", "mouth_open", "hand_l_open", "hand_r_open"],
        ["penguin"] = ["eyes_sad", "brows_sad", "mouth_sad"],
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void APosePlaysWholeWithinTheLimitsAndOneOfEachSet(string character, string pose)
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Poses", _ => { });
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 384, BackgroundColor = Color.Hex("#FFF4DE") } } });
        var limits = CharacterLimits.Of(character);
        var figure = CutoutRig.Template(Path.Combine(ContentFolder.Path, "art", character + ".svg"), pixelsPerUnit: 800.0 / 720, limits).Instantiate();
        figure.Transform.LocalPosition = new Vec3(0, -370, 0);
        ClipLibrary animations = pose == "stretch" ? [CharacterPoses.Stretch(limits, StretchFaces[character])] : [CharacterPoses.Cheer()];
        figure.Add(new CutoutPlayer { Animations = animations, Loop = true, AnimationName = pose });
        var rig = figure.GetComponent<CutoutRig>()!;
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();

        Assert.True(rig.IsReady);
        if (pose == "stretch")
        {
            Assert.All(limits, l => Assert.Equal(l.Value, System.Math.Abs(rig.Part(l.Key)!.Transform.LocalRotation), 9));
        }
        AssertOneShownOfEachSet(rig, animations[pose]!);
        var frame = SoftwareRenderer.Render(f.Runtime.Draw.List, 1366, 768);
        var folder = Path.Combine(System.AppContext.BaseDirectory, "poses");
        Directory.CreateDirectory(folder);
        TextureFiles.SavePng(frame, Path.Combine(folder, $"{character}-{pose}.png"));
    }

    private static void AssertOneShownOfEachSet(CutoutRig rig, AnimationClip pose)
    {
        var shown = new Dictionary<string, int>();
        foreach (var id in rig.PartIds)
        {
            if (rig.Art.SetOf(id) is { } set)
            {
                shown[set] = shown.GetValueOrDefault(set) + (rig.Part(id)!.ActiveSelf ? 1 : 0);
            }
        }
        Assert.All(shown, s => Assert.Equal(1, s.Value));
        foreach (var track in pose.Tracks)
        {
            if (track.Property == ClipProperty.Active)
            {
                Assert.Equal(track.Path, rig.Shown(rig.Art.SetOf(track.Path)!));
            }
        }
    }
}
