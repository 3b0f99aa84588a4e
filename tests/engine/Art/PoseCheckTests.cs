using System.IO;
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>
/// Renders characters through the real frame and the software renderer into PNG files beside the test binaries
/// (poses/*.png), for a person to look at the joints: Pello's three poses, and each character at its limits.
/// </summary>
public sealed class PoseCheckTests
{
    public static readonly TheoryData<string, string> Poses = new()
    {
        { "pello", "Wave" },
        { "pello", "Cheer" },
        { "pello", "Sad" },
        { "pello", "Limits" },
        { "bear", "Limits" },
        { "penguin", "Limits" },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void APoseRendersWhole(string character, string pose)
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Poses", _ => { });
        Screen.PixelScale = 2;
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 384, BackgroundColor = Color.Hex("#FFF4DE") } } });
        var figure = CutoutRig.Template(ArtFiles.Art(character + ".svg"), pixelsPerUnit: 800.0 / 720).Instantiate();
        figure.Transform.LocalPosition = new Vec3(0, -370, 0);
        var rig = figure.GetComponent<CutoutRig>()!;
        rig.SetPose(pose == "Limits" ? Limits(character) : PelloPoses.Named(pose));
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
        Assert.True(rig.IsReady);

        var frame = SoftwareRenderer.Render(f.Runtime.Draw.List, 2732, 1536);
        var folder = Path.Combine(System.AppContext.BaseDirectory, "poses");
        Directory.CreateDirectory(folder);
        TextureFiles.SavePng(frame, Path.Combine(folder, $"{character}-{pose}.png"));
    }

    /// <summary>Every part at the art direction's limit, outward.</summary>
    private static CutoutPose Limits(string character)
    {
        var forearm = character == "penguin" ? 40 : 90;
        return new CutoutPose
        {
            Name = "Limits",
            Turns =
            {
                ["head"] = 15, ["body"] = 10, ["leg_l"] = 30, ["leg_r"] = -30,
                ["arm_l"] = 100, ["arm_r"] = -100, ["forearm_l"] = forearm, ["forearm_r"] = -forearm,
            },
        };
    }
}
