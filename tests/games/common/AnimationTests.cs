/*
 * Checks four small animations frame by frame on an EngineFixture, without the full app. Each test
 * builds its objects, adds them in LoadScene, starts a routine or a drawing by hand, and steps a
 * fixed number of frames before it looks at the result. The dot test turns the enabled renderers
 * into short texts with Lit, and the painting test counts non-clear pixels with Covered. The
 * expected numbers depend on the length of a frame, so a change of timing in an animation shows up
 * here.
 */
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Forms.Scripts.Animations;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Minigames.Tests;

/// <summary>The text fade, the run of lit dots, the radial fill and the stroke painting.</summary>
public sealed class AnimationTests
{
    [Fact]
    public void ATextStaysOpaqueUntilItsLastSecondFadesAndIsGoneWithItsTimeAndNoTimeRemovesItAtOnce()
    {
        using var f = new EngineFixture();
        var text = new Text();
        var animation = new UITextAnimation { _text = text };
        var instant = new MeshTextAnimation();
        SceneObject label = null!;
        SceneObject mesh = null!;
        f.LoadScene("S", s =>
        {
            label = s.Add(new SceneObject("Number", new RectTransform()) { Components = { text, animation } });
            mesh = s.Add(new SceneObject("Word") { Components = { new TextRenderer(), instant } });
        });
        f.Step();
        // Counted at 60 frames a second: after 110 frames (1.8 s of 3) the text is still opaque,
        // after 150 (2.5 s) it is halfway through its last second, and after 181 its time is over.
        animation.StartRoutine(animation.Play("5", 3));
        // The content is set as soon as the routine starts, before any frame is stepped.
        Assert.Equal("5", text.Content);
        f.Step(110);
        Assert.Equal(1f, text.Color.A, 3);
        f.Step(40);
        Assert.InRange(text.Color.A, 0.1f, 0.9f);
        Assert.Equal(UITextAnimation.FadeColor.R, text.Color.R);
        f.Step(31);
        Assert.True(label.IsDestroyed);
        // With no time to show, the order is still set at once, and the object goes with the next
        // frame.
        instant.StartRoutine(instant.Play("five", 0));
        Assert.Equal(MeshTextAnimation.ShownOrder, mesh.GetComponent<TextRenderer>()!.Order);
        f.Step();
        Assert.True(mesh.IsDestroyed);
    }

    /// <summary>Dots, lit length, start: the lit groups of one round, "." for the dark frame at its end.</summary>
    public static TheoryData<int, int, bool, string> Runs => new()
    {
        { 4, 3, true, "4-6 5-7 6-8 7-9 8-10 0-2 1-3 2-4 3-5 ." },
        { 0, 3, true, "0-2 1-3 2-4 3-5 4-6 5-7 6-8 7-9 8-10 ." },
        { 11, 3, true, "10-11 0-2 1-3 2-4 3-5 4-6 5-7 6-8 7-9 8-10 9-11 10-0 ." },
        { 13, 3, false, "" },
    };

    /// <summary>
    /// The list has 12 dots, numbered 0 to 11, and a group may wrap: "10-0" is dots 10, 11 and 0. A
    /// start of 13 is past the end, so nothing plays and the round is empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void DotsRunRoundFromTheStartWrappingPastTheLastAndAStartBeyondTheListLightsNothing(int start, int length, bool lights, string round)
    {
        using var f = new EngineFixture();
        var (run, dots) = Dots(f, length);
        var shown = new List<string>();
        run.StartRoutine(run.Play(start, isClockwise: true));
        // If nothing plays the loop is never entered and the list stays empty. The 200 frames keep
        // a run that never goes dark from hanging the test.
        for (var frame = 0; frame < 200 && run.IsPlaying; frame++)
        {
            var lit = Lit(dots);
            // A group stays lit for several frames, so it is noted only when it changes.
            if (shown.Count == 0 || shown[^1] != lit)
            {
                shown.Add(lit);
            }
            // The dark frame closes the round. A dark frame noted first, before any group, does
            // not count as the end.
            if (lit == "." && shown.Count > 1)
            {
                break;
            }
            f.Step();
        }
        // After a full round the run is still playing, since it repeats until it is stopped.
        Assert.Equal(lights, run.IsPlaying);
        Assert.Equal(round, string.Join(' ', shown));
        run.Stop();
        Assert.Equal(".", Lit(dots));
        Assert.False(run.Enabled);
    }

    [Fact]
    public void ARadialFillFollowsTheMovementUntilItIsWithinAHundredthOfFull()
    {
        using var f = new EngineFixture();
        var image = new Image { Fill = ImageFill.Radial };
        var fill = new RadianImageAnimation { _image = image };
        var movement = new WaypointMovements { _speed = 60, _mustDestroy = false };
        f.LoadScene("S", s => s.Add(new SceneObject("Seam", new RectTransform()) { Components = { image, fill, movement } }));
        f.Step();
        Assert.Equal(0, image.FillAmount);
        movement.StartRoutine(movement.Play([new Vec3(0, 0, 0), new Vec3(1, 0, 0), new Vec3(2, 0, 0), new Vec3(3, 0, 0)], isCycle: true));
        var following = fill.StartRoutine(fill.Play(movement));
        f.Step(6);
        // Exactly 1, although the fill stops following a little before that, and its routine has
        // ended by itself.
        Assert.Equal(1, image.FillAmount);
        Assert.False(following!.IsRunning);
    }

    /// <summary>A sprite of 512 x 256 pixels at 100 a unit, a 64 x 64 brush, on a surface of the sprite's pixels.</summary>
    [Fact]
    public void StrokesStampEveryStepOfTheWayAlternatingBrushesAfterAFirstFrameThatOnlyClears()
    {
        using var f = new EngineFixture();
        var sprite = new Sprite(new Texture(512, 256), 100, new Vec2(0.5, 0.5));
        var renderer = new SpriteRenderer { Sprite = sprite };
        var material = new DrawingMaterial();
        var painter = new DrawingCameraController { _brushMaterial = [Brush(), Brush()] };
        var surface = new Texture(512, 256);
        f.LoadScene("S", s =>
        {
            s.Add(new SceneObject("Form") { Components = { renderer, material } });
            s.Add(new SceneObject("Painter") { Components = { painter } });
        });
        painter.Init(new Vec3(0, 0, 0), renderer, surface);
        // The sprite is 2.56 units high, and half of that is the camera size of 1.28. It is 5.12
        // wide, so x runs from -2.56 to 2.56.
        Assert.Equal((1.28, 0.0, 1.0), (painter.OrthographicSize, material.DeltaX, material.ScaleX));
        // Asked for before the first frame, which only clears; the stamp has to wait and appear in
        // the second.
        painter.DrawLine(new Vec2(-2.56, 0), isFirstPoint: true);
        f.Step();
        Assert.Equal(0, Covered(surface));
        f.Step();
        // One stamp at the left edge, half of it outside: 32 x 64 pixels, a 0.125 x 0.25 share of the surface.
        Assert.Equal(32 * 64, Covered(surface));
        Assert.Equal(1, painter._brushIndex);
        // The finger goes to 0.05 of the width, but the last stamp is at 0.045, because stamps
        // fall at set distances and not under the finger. The brush index going from 1 back to 0
        // means an odd number of stamps.
        painter.DrawLine(new Vec2(-2.56 + (0.05 * 5.12), 0), isFirstPoint: false);
        f.Step();
        Assert.Equal(0.045, painter.LastStamp.X, 9);
        Assert.Equal(0, painter._brushIndex);
        // Only 0.015 past the last stamp, too short a way for another, so neither the position nor
        // the surface gains one.
        painter.DrawLine(new Vec2(-2.56 + (0.06 * 5.12), 0), isFirstPoint: false);
        f.Step();
        Assert.Equal(0.045, painter.LastStamp.X, 9);
        painter.Clear();
        f.Step();
        Assert.Equal(0, Covered(surface));
    }

    private static Texture Brush()
    {
        var brush = new Texture(64, 64);
        brush.Fill(Color.White);
        return brush;
    }

    private static int Covered(Texture surface)
    {
        var count = 0;
        // Starts at the fourth byte and goes on by four, so it reads the alpha of each pixel.
        for (var i = 3; i < surface.Pixels.Length; i += 4)
        {
            count += surface.Pixels[i] > 0 ? 1 : 0;
        }
        return count;
    }

    private static (DotAnimation Run, List<Renderer> Dots) Dots(EngineFixture f, int length)
    {
        var dots = new List<Renderer>();
        var outline = new SceneObject("Outline");
        for (var i = 0; i < 12; i++)
        {
            var dot = new SpriteRenderer();
            dots.Add(dot);
            outline.Add(new SceneObject("Dot") { Components = { dot } });
        }
        // A delay of 0.05 s is about three frames for each group.
        var run = new DotAnimation { _dots = dots, _lenght = length, _movementDelay = 0.05 };
        f.LoadScene("S", s => s.Add(outline.Attach(run)));
        return (run, dots);
    }

    /// <summary>The lit dots as "first-last" round the list, "." when none.</summary>
    private static string Lit(List<Renderer> dots)
    {
        var lit = new List<int>();
        for (var i = 0; i < dots.Count; i++)
        {
            if (dots[i].Enabled)
            {
                lit.Add(i);
            }
        }
        if (lit.Count == 0)
        {
            return ".";
        }
        // A group that wraps holds the last dots and the first: it starts after the gap.
        var first = lit[0];
        for (var k = 1; k < lit.Count; k++)
        {
            if (lit[k] != lit[k - 1] + 1)
            {
                first = lit[k];
            }
        }
        // For 0, 10 and 11 the gap is before 10, so the group starts at 10 and ends at the dot
        // listed before it, 0. With no gap, as in 4, 5, 6, it ends at the last one. This holds for
        // a single run of lit dots.
        var last = first == lit[0] ? lit[^1] : lit[lit.FindIndex(x => x == first) - 1];
        return first + "-" + last;
    }
}
