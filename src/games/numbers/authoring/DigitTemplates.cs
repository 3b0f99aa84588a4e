using System.Collections.Generic;
using Minigames.Common;
using Minigames.Numerals.Scripts.DrawingNumber;
using Pello.Engine;
using Pello.Engine.Ui;
using Digit = Minigames.Numerals.Scripts.DrawingNumber.DrawingNumber;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The tracing: the nine digits, each a cream band with its writing guide over it and the syrup digit faded out
/// beneath, its slots along the guide in writing order; the syrup drop, the hint hand and the finished digit's
/// shine; and the carrier that brings a digit in, with the pan, the ladle and the stick.
/// </summary>
internal static class DigitTemplates
{
    public const int Digits = 9;

    /// <summary>A slot's touch circle, file units: wider than the band, so a wobbly finger still paints it.</summary>
    private const double SlotRadius = 58;

    private const double DropScale = 0.7;
    private static readonly Vec2 DropPivot = new(50, 60);

    /// <summary>The hand's fingertip in its drawing, and its speed along the slots, world units a second.</summary>
    private static readonly Vec2 Fingertip = new(83, 14);
    private const double HintSpeed = 5;

    /// <summary>The digit's places: where the carrier starts (off the right), the tracing point in the middle, the waiting place at the left.</summary>
    private static readonly Vec2 TracingMiddle = new(800, 440);
    private static readonly Vec2 OffRight = new(2000, 440);
    private static readonly Vec2 LeftMiddle = new(270, 450);

    /// <summary>The ladle's box and its bowl's middle, where every drop starts.</summary>
    private static readonly Vec2 LadleBox = new(1130, 300);
    private static readonly Vec2 LadleBowl = new(86, 150);

    /// <summary>Where the pan and the ladle go once the digit is traced: off the right edge.</summary>
    private const double GoneRight = 2300;

    /// <summary>The stick's top, which goes on the digit's stick point; it waits below the screen.</summary>
    private static readonly Vec2 StickTop = new(40, 20);
    private static readonly Vec2 StickWaits = new(800, 1400);

    /// <summary>The digit's drawing orders on the play layer: stick, band, guide, syrup digit, drops.</summary>
    private const int StickOrder = 0;
    private const int BandOrder = 1;
    private const int GuideOrder = 2;
    private const int FullOrder = 3;
    private const int DropOrder = 4;

    /// <summary>The digit <paramref name="digit"/> to trace.</summary>
    public static Template Digit(int digit) => new("Digit " + digit.ToString(Device.Invariant), () => BuildDigit(digit));

    /// <summary>The carrier of a round's digit, with the pan and the ladle of the tracing and the lollipop's stick.</summary>
    public static Template Carrier() => new("Carrier", BuildCarrier);

    private static SceneObject BuildDigit(int digit)
    {
        var band = Piece("Band", DigitPaths.Band(digit), BandOrder).Attach(new ImageFade());
        var guide = Piece("Guide", DigitPaths.Guide(digit), GuideOrder).Attach(new ImageFade());
        var full = Piece("Full", DigitPaths.Full(digit), FullOrder).Alpha(0).Attach(new ImageFade());
        var stick = new SceneObject("Stick Point").Place(DigitPaths.Local(DigitPaths.Stick(digit)));
        var slots = new List<DrawingSlot>();
        var root = new SceneObject("Digit")
        {
            Children = { band, guide, full, stick },
        };
        var places = DigitPaths.Slots(digit);
        for (var i = 0; i < places.Count; i++)
        {
            var slot = new DrawingSlot { Index = i };
            slots.Add(slot);
            root.Add(new SceneObject("Slot " + i.ToString(Device.Invariant))
            {
                Components = { new CircleCollider { Radius = NumbersArt.Units(SlotRadius), IsTrigger = true }, slot },
            }.Place(DigitPaths.Local(places[i])));
        }
        return root.Attach(new Digit
        {
            PointsList = slots,
            _brush = Drop(),
            _number = digit,
            _tutorialAnimation = Hand(),
            _fullimage = full.GetComponent<ImageFade>(),
            _formImages = [band.GetComponent<ImageFade>()!, guide.GetComponent<ImageFade>()!],
            _stickPosition = stick.Transform,
            _animation = Shine(),
        });
    }

    private static SceneObject Piece(string name, string id, int order) => Pictures.Of(name, NumbersArt.Digits, id, 1, NumbersLayers.Play, order);

    private static Template Drop() => new("Drop", static () =>
        Pictures.Of("Drop", NumbersArt.Tracing, "syrup_drop", DropScale, NumbersLayers.Play, DropOrder, DropPivot).Attach(new DrawingBrsush()));

    private static Template Hand() => new("Hand", static () =>
        Pictures.Of("Hand", NumbersArt.Props, "pointing_hand", 1, NumbersLayers.Popups, 0, Fingertip).Attach(new WaypointMovements { _speed = HintSpeed }));

    private static Template Shine() => new("Shine", static () =>
        Pictures.Of("Shine", NumbersArt.Tracing, "lollipop_shine", 1, NumbersLayers.Effects).Attach(new PopAndFade { Seconds = 1.4, FromScale = 0.5, ToScale = 1.3 }));

    private static SceneObject BuildCarrier()
    {
        var carrier = new SceneObject("Digit Carrier").Place(OffRight.X, OffRight.Y);
        var tracing = new SceneObject("Tracing Point").Place(TracingMiddle.X, TracingMiddle.Y);
        var centre = new SceneObject("Centre").Place(TracingMiddle.X, TracingMiddle.Y);
        var left = new SceneObject("Left").Place(LeftMiddle.X, LeftMiddle.Y);
        var stick = Pictures.Of("Stick", NumbersArt.Tracing, "stick", 1, NumbersLayers.Play, StickOrder, StickTop).Place(StickWaits.X, StickWaits.Y);
        var pan = CountingTemplates.Pan("Pan", out _);
        var panGone = new SceneObject("Pan Gone").Place(pan.Transform.LocalPosition with { X = NumbersArt.World(GoneRight, 0).X });
        var ladle = Pictures.Of("Ladle", NumbersArt.Tracing, "ladle", 1, NumbersLayers.Play, DropOrder + 1, LadleBowl).Place(LadleBox.X + LadleBowl.X, LadleBox.Y + LadleBowl.Y);
        var ladleGone = new SceneObject("Ladle Gone").Place(ladle.Transform.LocalPosition with { X = NumbersArt.World(GoneRight, 0).X });
        return new SceneObject("Carrier")
        {
            Components =
            {
                new NumberSpawner
                {
                    _startSpawnTransform = carrier.Transform,
                    _finishSpawnTransform = tracing.Transform,
                    _centerTransform = centre.Transform,
                    _leftTransform = left.Transform,
                    _stick = stick,
                    _panTransform = pan.Transform,
                    _panFinishPosition = panGone.Transform,
                    _ladlerTransform = ladle.Transform,
                    _ladleFinishTransform = ladleGone.Transform,
                },
            },
            Children = { carrier, tracing, centre, left, stick, pan, panGone, ladle, ladleGone, Pictures.Card("trace", "tutorial_trace") },
        };
    }
}
