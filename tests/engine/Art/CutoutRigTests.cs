/*
 * Builds a jointed figure from a drawing and checks how its parts turn, swap alternatives, nest
 * and are copied. Pello sets up a scene with one copy and returns it with its fixture, which each
 * test disposes through its discarded variable. Places on the figure are written in the drawing's
 * coordinates; RotateInFile moves them with a joint, FileToScreen maps them to the screen, and
 * ScreenPixel reads the colour rendered there. Turns have opposite signs in the two systems: 90 on
 * a rig part is -90 in the file.
 */
using System;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class CutoutRigTests
{
    private static readonly Color Skin = Color.Hex("#BC784C");
    /// <summary>
    /// Also the camera's background, so a pixel of this colour means that nothing is drawn there.
    /// </summary>
    private static readonly Color Paper = Color.Hex("#FFF4DE");

    /// <summary>Pello one file unit to a screen unit, her feet on world (0, -400): file (x, y) is screen (x + 283, 754 - y).</summary>
    private static (EngineFixture Fixture, CutoutRig Rig) Pello(JointLimits? limits = null)
    {
        var f = new EngineFixture();
        var scene = f.LoadScene("Rig", _ => { });
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 384, BackgroundColor = Paper } } });
        var pello = CutoutRig.Template(ArtFiles.Art("pello.svg"), pixelsPerUnit: 1, limits).Instantiate();
        pello.Transform.LocalPosition = new Vec3(0, -400, 0);
        return (f, pello.GetComponent<CutoutRig>()!);
    }

    /// <summary>The head held to 15 degrees either way, the right arm to 100.</summary>
    private static JointLimits Limits => new() { { "head", 15 }, { "arm_r", 100 } };

    /// <summary>The right arm raised and its forearm swinging, the hand and mouth open.</summary>
    private static AnimationClip Raise() => new AnimationClip("raise")
        .Animate("arm_r", ClipProperty.Turn, Curve.Constant(76))
        .Animate("forearm_r", ClipProperty.Turn, Curve.Smooth((0, 52), (0.3, 67), (0.9, 37), (1.2, 52)))
        .AnimateActive("hand_r_open", (0, true))
        .AnimateActive("mouth_open", (0, true));

    /// <summary>
    /// The height flips, as y runs down in the file and up here. The hand's pivot (507, 539)
    /// becomes (790, 215), and taking off the screen's middle (683, 384) gives its world place
    /// (107, -169).
    /// </summary>
    private static Vec2 FileToScreen(Vec2 file) => new(file.X + 283, 754 - file.Y);

    /// <summary>
    /// The first step asks for rasters and the second draws with them, so each call moves the scene
    /// on by two frames. A running animation moves with it unless its time is stopped.
    /// </summary>
    private static Color ScreenPixel(EngineFixture f, Vec2 file)
    {
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
        var frame = SoftwareRenderer.Render(f.Runtime.Draw.List, 1366, 768);
        var at = FileToScreen(file);
        return frame.GetPixel((int)at.X, (int)at.Y);
    }

    [Fact]
    public void ATurnedPartMovesAboutItsPivot()
    {
        var (f, rig) = Pello();
        using var _ = f;
        var shoulder = new Vec2(461, 432);
        var palm = new Vec2(507, 550);
        var handPivot = new Vec2(507, 539);
        Assert.Equal(FileToScreen(handPivot) - new Vec2(683, 384), rig.Part("hand_r")!.Transform.Position.XY);
        VectorArtTests.AssertNear(Skin, ScreenPixel(f, palm));

        // Ninety degrees against the clock (the file's -90) raises the arm out to the side.
        rig.Part("arm_r")!.Transform.LocalRotation = 90;
        // The palm lies (46, 118) from the shoulder. Turned by -90 that becomes (118, -46), so it
        // is looked for at (579, 386) in the file.
        var raised = RotateInFile(palm, shoulder, -90);
        Assert.True(Vec2.Approximately(FileToScreen(RotateInFile(handPivot, shoulder, -90)) - new Vec2(683, 384), rig.Part("hand_r")!.Transform.Position.XY, 1e-9));
        // The shoulder is the arm's pivot, so it must stay where it was while the hand swings
        // round it.
        Assert.True(Vec2.Approximately(FileToScreen(shoulder) - new Vec2(683, 384), rig.Part("arm_r")!.Transform.Position.XY, 1e-9));
        VectorArtTests.AssertNear(Skin, ScreenPixel(f, raised));
        // The palm's old place now shows the background, so the arm has moved and was not merely
        // drawn twice.
        VectorArtTests.AssertNear(Paper, ScreenPixel(f, palm));
    }

    [Fact]
    public void AnAlternativeSwitchedOnHidesTheRestOfItsSet()
    {
        var (f, rig) = Pello();
        using var _ = f;
        Assert.Equal("eyes_open", rig.Shown("eyes"));
        Assert.False(rig.Part("eyes_happy")!.ActiveSelf);

        Alternative(rig, "eyes_closed").Show(true);
        Alternative(rig, "mouth_open").Show(true);
        // Each set is settled on its own: eyes and mouth have changed, while the brows keep what
        // they started with.
        Assert.Equal(("eyes_closed", "mouth_open", "brows_calm"), (rig.Shown("eyes"), rig.Shown("mouth"), rig.Shown("brows")));
        Assert.False(rig.Part("eyes_open")!.ActiveSelf);
        Assert.False(rig.Part("eyes_happy")!.ActiveSelf);
        VectorArtTests.AssertNear(Skin, ScreenPixel(f, new Vec2(347, 276)));

        // Nothing is switched off by hand: showing one member is enough to hide the other. The
        // same point in the eye read as skin while closed and must now be dark again.
        Alternative(rig, "eyes_open").Show(true);
        Assert.Equal("eyes_open", rig.Shown("eyes"));
        Assert.False(rig.Part("eyes_closed")!.ActiveSelf);
        VectorArtTests.AssertNear(Color.Hex("#2A1620"), ScreenPixel(f, new Vec2(347, 276)));
    }

    [Fact]
    public void ANamedAnimationTurnsTheRigsPartsWithinTheirLimitsAndShowsItsAlternatives()
    {
        var (f, rig) = Pello(Limits);
        using var _ = f;
        var overreach = new AnimationClip("overreach").Animate("head", ClipProperty.Turn, Curve.Constant(40));
        var player = new CutoutPlayer { Animations = [Raise(), overreach] };
        rig.Object.Add(player);
        player.AnimationName = "raise";
        f.Step();
        // Stopped after one frame, so that the forearm's turn read below still holds when
        // ScreenPixel steps twice more. The forearm swings between 37 and 67, and a running clip
        // would carry the palm away from the computed place.
        player.TimeScale = 0;
        var shoulder = new Vec2(461, 432);
        var elbow = new Vec2(492, 493);
        var palm = new Vec2(507, 550);

        // The file's -76: the arm raised out to the side, the hand open, the mouth open.
        Assert.Equal(76, rig.Part("arm_r")!.Transform.LocalRotation, 9);
        Assert.Equal(("hand_r_open", "mouth_open"), (rig.Shown("hand_r"), rig.Shown("mouth")));
        Assert.False(rig.Part("mouth_smile")!.ActiveSelf);
        var forearm = rig.Part("forearm_r")!.Transform.LocalRotation;
        Assert.InRange(forearm, 52, 67);
        // The inner joint is turned first, because the elbow is given where it lies at rest.
        // Turning about the shoulder then carries the bent forearm along with the arm.
        VectorArtTests.AssertNear(Skin, ScreenPixel(f, RotateInFile(RotateInFile(palm, elbow, -forearm), shoulder, -76)));

        // The head's limit is 15 either way, however far an animation turns it.
        player.State.SetAnimation(1, "overreach", loop: false);
        // The curve is constant, so it asks for 40 even though the player's time stands still.
        f.Step();
        Assert.Equal(15, rig.Part("head")!.Transform.LocalRotation, 9);
    }

    [Fact]
    public void TheTreeHasOneNodePerPartInPaintOrder()
    {
        var (f, rig) = Pello();
        using var _ = f;
        var leg = rig.Part("leg_l")!;
        // The leg's skin, then its boot, then its trouser over both.
        Assert.Equal(["shapes", "foot_l", "shapes 2"], Names(leg));
        Assert.Equal(["leg_l", "leg_r", "body"], Names(rig.Object));
        Assert.Equal(["shapes", "head", "arm_l", "arm_r"], Names(rig.Part("body")!));
        Assert.Equal(["hand_r_rest", "hand_r_open"], Names(rig.Part("hand_r")!));
        Assert.Contains("mouth_oh", rig.PartIds);

        f.ErrorsExpected = true;
        Assert.Null(rig.Part("tail"));
        CutoutRig.Build(ArtFiles.Art("pello.svg"), 1, new JointLimits { { "tail", 10 }, { "eyes_open", 10 } });
        // The three errors cover the lookup of the tail and the two limits given to Build. A limit
        // that cannot be used is logged and does not make Build throw.
        Assert.Equal(3, f.Logged.FindAll(static e => e.Level == LogLevel.Error).Count);
    }

    [Fact]
    public void EachCopyOfARigIsATreeOfItsOwnThatSharesTheFirstCopysArtParts()
    {
        var (f, rig) = Pello();
        using var _ = f;
        var second = CutoutRig.Template(ArtFiles.Art("pello.svg"), pixelsPerUnit: 1).Instantiate().GetComponent<CutoutRig>()!;
        var (first, again) = (rig.Part("leg_l")!, second.Part("leg_l")!);
        Assert.NotSame(first, again);
        Assert.Equal(first.Transform.LocalPosition, again.Transform.LocalPosition);
        Assert.Equal(Names(first), Names(again));
        // Compared by reference: the scene objects differ between the copies, but the drawing's
        // part behind them is one object, although the template was asked for a second time.
        Assert.Same(first.GetComponentInChildren<CutoutLayer>()!.Part, again.GetComponentInChildren<CutoutLayer>()!.Part);
        // A hidden alternative starts hidden in every copy.
        Assert.Equal((false, false), (rig.Part("mouth_oh")!.ActiveSelf, second.Part("mouth_oh")!.ActiveSelf));
    }

    [Fact]
    public void ASteadyFrameOfAnAnimatedRigAllocatesNothing()
    {
        var (f, rig) = Pello(Limits);
        using var _ = f;
        rig.Object.Add(new CutoutPlayer { Animations = [Raise()], Loop = true, AnimationName = "raise" });
        // The pixel is not needed. The call lands the rasters, and the ten steps after it let
        // first-time work pass, so that only steady frames are measured. The clip loops to keep
        // the parts moving throughout.
        ScreenPixel(f, Vec2.Zero);
        f.Step(10);
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), framesPerWindow: 60));
    }

    [Fact]
    public void ACopyHoldsEveryPartAndLayerTheBuilderCountedHiddenOnesIncluded()
    {
        var (f, rig) = Pello();
        using var _ = f;
        var parts = rig.Object.GetComponentsInChildren<CutoutPart>(includeInactive: true);
        var layers = rig.Object.GetComponentsInChildren<CutoutLayer>(includeInactive: true);
        // Makes sure the figure has a hidden part at all; without one, the counts below would not
        // show that hidden parts are included.
        Assert.Contains(parts, p => !p.Object.ActiveSelf);
        // Order counts as well: PartIds must follow the walk through the copy's tree.
        Assert.Equal(parts.ConvertAll(p => p.Id), rig.PartIds);
        Assert.Equal((parts.Count, layers.Count), (rig.ExpectedParts, rig.ExpectedLayers));
    }

    private static CutoutPart Alternative(CutoutRig rig, string id) => rig.Part(id)!.GetComponent<CutoutPart>()!;

    /// <summary>
    /// Takes direct children only, in their order in the tree, which is what the paint order checks
    /// rely on.
    /// </summary>
    private static string[] Names(SceneObject o)
    {
        var names = new string[o.Children.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = o.Children[i].Name;
        }
        return names;
    }

    /// <summary>The file's own turn: clockwise on screen for positive degrees, y down.</summary>
    private static Vec2 RotateInFile(Vec2 p, Vec2 about, double degrees)
    {
        // With y running down, the usual rotation turns clockwise: (1, 0) by 90 degrees becomes
        // (0, 1), which lies below.
        var a = degrees * Math.PI / 180;
        var d = p - about;
        return about + new Vec2((d.X * Math.Cos(a)) - (d.Y * Math.Sin(a)), (d.X * Math.Sin(a)) + (d.Y * Math.Cos(a)));
    }
}
