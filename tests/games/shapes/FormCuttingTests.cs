/*
 * Cuts a form of ten slots on a ring and checks the start, the direction, the finish and the hint.
 * Make builds the form, its mask and its painter in a scene, and hands back a Cut with the slots
 * and a list that grows at each call of the finish callback. Most tests enter slots directly
 * through OnDrag with the slot's index, while one moves the pointer over them. A slot's place in
 * the list stays fixed, but its Index is numbered anew once a start is found, so the two must not
 * be mixed up.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Minigames.Common;
using Minigames.Forms.Scripts;
using Minigames.Numerals.Scripts;
using Minigames.Numerals.Scripts.DrawingNumber;
using Pello.Engine;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>A form of ten slots round a circle: where the cut starts and which way it runs, when it is cut, and the hint.</summary>
[Collection(SharedStatics.Name)]
public sealed class FormCuttingTests
{
    private const int Slots = 10;

    /// <summary>The mask: a band of this many opaque pixels in a 100 x 100 picture.</summary>
    private const int BandPixels = 1000;

    private sealed record Cut(Form Form, List<DrawingSlot> Slots, List<int> Finished);

    /// <summary>
    /// The scene is loaded before Initialization is called, so the form starts with its slots,
    /// surface and painter already in place.
    /// </summary>
    private static Cut Make(EngineFixture f)
    {
        Kit.Start(f);
        SoundController.Initialization(Kit.SilentTable());
        var mask = new Texture(100, 100, "mask");
        for (var i = 0; i < BandPixels; i++)
        {
            mask.SetPixel(i % 100, i / 100, Color.White);
        }
        // The form gets this same list while it is still empty; the loop below fills it before the
        // form is initialised.
        var slots = new List<DrawingSlot>();
        // The mask shown 200 units wide: half a unit a pixel.
        var surface = DrawingRenderer.Surface("Drawing", mask, 200, "Default", 0);
        var drawing = surface.GetComponent<DrawingRenderer>()!;
        var form = new Form
        {
            _maskSprite = drawing.Sprite,
            _drawingRenderer = drawing,
            _textKey = "circle",
            _slots = slots,
            _hand = new Template("hand", static () => new SceneObject("hand") { Components = { new WaypointMovements { _speed = 1 } } }),
        };
        var root = new SceneObject("circle") { Components = { new SpriteRenderer(), form } };
        root.Add(surface);
        for (var i = 0; i < Slots; i++)
        {
            var slot = new DrawingSlot();
            slots.Add(slot);
            var a = 2 * Math.PI * i / Slots;
            // Sine for x and cosine for y put slot 0 at the top and run clockwise, 36 degrees a
            // slot: slot 1 lies near (88, 121). Neighbours are about 93 units apart, so their
            // colliders of radius 30 do not overlap.
            root.Add(new SceneObject("Slot " + i) { Components = { new CircleCollider { Radius = 30, IsTrigger = true }, slot } }).Transform.LocalPosition = new Vec3(150 * Math.Sin(a), 150 * Math.Cos(a), 0);
        }
        var painter = new DrawingCameraController { _brushMaterial = [Brush()] };
        f.LoadScene("S", s =>
        {
            Kit.Stage(s);
            s.Add(root);
            s.Add(new SceneObject("Painter") { Components = { painter } });
        });
        var finished = new List<int>();
        form.Initialization(painter, () => finished.Add(1));
        return new Cut(form, slots, finished);
    }

    private static Texture Brush()
    {
        var brush = new Texture(8, 8);
        brush.Fill(Color.White);
        return brush;
    }

    /// <summary>
    /// Slots entered, the slot that becomes the start, and whether the way round is clockwise.
    /// Slots 9 and 0 count as neighbours. In 2, 5, 6, 7 the pair 2 and 5 is dropped whole, so the
    /// start is 6 and not 5.
    /// </summary>
    public static TheoryData<int[], int, bool> Pairs => new()
    {
        { [3, 4], 3, true },
        { [4, 3], 4, false },
        { [9, 0], 9, true },
        { [0, 9], 0, false },
        { [2, 5, 6, 7], 6, true },
        { [2, 5, 8, 7], 8, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TheFirstNeighbouringPairFixesTheStartAndTheWayRoundAndNumbersTheSlotsFromIt(int[] entered, int start, bool clockwise)
    {
        using var f = new EngineFixture();
        var cut = Make(f);
        foreach (var index in entered)
        {
            cut.Form.OnDrag(index);
        }
        Assert.True(cut.Form.IsStartDrawing);
        for (var step = 0; step < Slots; step++)
        {
            // Walks the ring from the start in the expected direction, wrapping at ten. With start
            // 4 and anticlockwise, step 1 is slot 3 and step 9 is (4 - 9 + 10) % 10 = slot 5.
            var at = clockwise ? (start + step) % Slots : (start - step + Slots) % Slots;
            Assert.Equal(step, cut.Slots[at].Index);
        }
        Assert.True(cut.Slots[start].IsPainted);
        // Only the start counts as painted; the second slot of the pair has just shown the
        // direction.
        Assert.Equal(1, cut.Slots.Count(s => s.IsPainted));
    }

    [Fact]
    public void AMouseMovingWithNoButtonDownIsNoFingerAndCutsNothingButAPressOnASlotEntersIt()
    {
        using var f = new EngineFixture();
        var cut = Make(f);
        var camera = Camera.Main!;
        foreach (var slot in cut.Slots)
        {
            f.MoveTo(camera.WorldToScreen(slot.Position));
            f.Step();
        }
        Assert.False(cut.Form.IsStartDrawing);
        Assert.Equal(0, Painted(cut.Form.RenderTexture!));
        // The same pointer path with the button down: pressing on slot 3 and moving to slot 4
        // makes a pair, so slot 3 gets Index 0.
        f.Press(camera.WorldToScreen(cut.Slots[3].Position));
        f.Step();
        f.MoveTo(camera.WorldToScreen(cut.Slots[4].Position));
        f.Step(3);
        f.Release(camera.WorldToScreen(cut.Slots[4].Position));
        f.Step();
        Assert.True(cut.Form.IsStartDrawing);
        Assert.Equal(0, cut.Slots[3].Index);
    }

    /// <summary>
    /// Counts the pixels that are not fully clear, reading the alpha byte, the fourth of each four.
    /// </summary>
    private static int Painted(Texture surface)
    {
        var count = 0;
        for (var i = 3; i < surface.Pixels.Length; i += 4)
        {
            count += surface.Pixels[i] > 0 ? 1 : 0;
        }
        return count;
    }

    [Fact]
    public void APairOfSlotsThatAreNotNeighboursFixesNothing()
    {
        using var f = new EngineFixture();
        var cut = Make(f);
        cut.Form.OnDrag(2);
        cut.Form.OnDrag(5);
        Assert.False(cut.Form.IsStartDrawing);
        // With no start fixed, each Index still equals the slot's place in the list.
        Assert.Equal(Enumerable.Range(0, Slots), cut.Slots.Select(s => s.Index));
    }

    [Theory]
    [InlineData(849, false)]
    [InlineData(850, true)]
    public void ASlotEnteredOnceTheStartIsFixedCutsTheFormAtEightyFivePercentOfTheBand(int painted, bool cutNow)
    {
        using var f = new EngineFixture();
        var cut = Make(f);
        cut.Form.OnDrag(3);
        cut.Form.OnDrag(4);
        f.Step(2);
        var surface = cut.Form.RenderTexture!;
        // Clears what the painter may have left, so that the coverage comes from the loop's pixels
        // alone. They fill the same rows as the mask's band: 849 of 1000 give 0.849, just short,
        // and 850 give 0.85.
        surface.Fill(Color.Clear);
        for (var i = 0; i < painted; i++)
        {
            surface.SetPixel(i % 100, i / 100, Color.White);
        }
        Assert.Equal(painted / (double)BandPixels, cut.Form.Coverage(), 9);
        // Painting alone does not finish the form here; the coverage is weighed when a further
        // slot is entered.
        cut.Form.OnDrag(6);
        Assert.Equal(cutNow, cut.Form.IsFinish);
        if (cutNow)
        {
            // The callback comes some frames after IsFinish, so the loop steps until it does, with
            // 600 steps as the limit.
            for (var i = 0; i < 600 && cut.Finished.Count == 0; i++)
            {
                f.Step();
            }
            Assert.Equal([1], cut.Finished);
            Assert.True(cut.Form.Object.IsDestroyed);
        }
    }

    /// <summary>
    /// The second list holds values of Index in waypoint order, highest first. After slot 2 alone
    /// they equal the list places. After 3, 4, 6 the start is slot 3, so Index 4 is slot 7 and
    /// Index 9 is slot 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, new[] { 9, 8, 7, 6, 5 })]
    [InlineData(new[] { 3, 4, 6 }, new[] { 9, 8, 7, 6, 5, 4 })]
    public void TheHintRunsFromThreeSlotsAheadOfTheStartToTheEndOfTheOutline(int[] entered, int[] slotsRun)
    {
        using var f = new EngineFixture();
        var cut = Make(f);
        foreach (var index in entered)
        {
            cut.Form.OnDrag(index);
        }
        Assert.Null(cut.Form.CurrentHand);
        // At sixty steps a second this runs the form's hint delay and five steps more.
        f.Step((int)(cut.Form._tutorialDelay * 60) + 5);
        var hand = cut.Form.CurrentHand!;
        // Single also fails the test if two slots share an Index.
        var expected = slotsRun.Select(index => cut.Slots.Single(s => s.Index == index).Transform.Position).ToList();
        Assert.Equal(expected, hand.Waypoints);
    }
}
