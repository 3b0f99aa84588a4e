using System.Collections.Generic;
using Minigames.Common;
using Minigames.Forms.Scripts.Animations;
using Minigames.Forms.Scripts.Outline;
using Minigames.Numerals.Scripts.DrawingNumber;
using Pello.Engine;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The form of each shape to cut, made from its outline: the cloth with its band, the drawing of the strokes seen
/// through the band's mask, sixteen touching slots and as many dots along the outline, the scissors' path round
/// it from the first slot, and the cut piece, hidden until the form is cut. Each template is named for its shape.
/// </summary>
internal static class FormTemplates
{
    /// <summary>Slots along the outline; neighbours touch, so a finger on the band is always on one.</summary>
    public const int Slots = 16;

    /// <summary>Slots are this much wider than half the gap between them, so neighbours overlap a little.</summary>
    private const double SlotReach = 0.62;

    /// <summary>The scissors' path: a point every this many file units of the outline.</summary>
    private const double ScissorsStep = 24;

    /// <summary>The dots ahead of the finger: three lit, a step every this many seconds, at this share of their drawing.</summary>
    private const int LitDots = 3;
    private const double DotStep = 0.09;
    private const double DotScale = 0.8;

    private const int ClothOrder = 0;
    private const int StrokesOrder = 1;
    private const int DotsOrder = 2;
    private const int PieceOrder = 3;

    /// <summary>The scissors: at 0.7 of their drawing, snipping while they run round at this speed and turning along the way.</summary>
    private const double ScissorsScale = 0.7;
    private const double ScissorsSpeed = 480;
    private const double ScissorsTurning = 14;
    private const double SnipSeconds = 0.28;
    private const double BladeOpen = 12;

    /// <summary>The hint hand's fingertip, in its drawing, and its pace.</summary>
    public static readonly Vec2 Fingertip = new(83, 20);
    private const double HandSpeed = 300;

    public static Template Of(ShapeKind kind) => new(ShapesSoundTable.Names[(int)kind], () => Build(kind));

    /// <summary>The hint hand of the cutting half, its fingertip on the path.</summary>
    public static Template Hand { get; } = new("Hand", static () => new SceneObject("Hand")
    {
        Components =
        {
            new ArtRenderer { Art = ShapesArt.Part(ShapesArt.AppProps, "pointing_hand"), Pivot = Fingertip, PixelsPerUnit = ShapesArt.FilePerUnit, SortingLayer = ShapesLayers.Hints },
            new WaypointMovements { _speed = HandSpeed },
        },
    });

    public static Template Scissors { get; } = new("Scissors", BuildScissors);

    private static SceneObject Build(ShapeKind kind)
    {
        var outline = ShapeOutlines.Of(kind);
        var traced = outline.Trace();
        var slotPoints = ShapeOutline.Spaced(traced, Slots);
        var mask = ShapeDrawings.Mask(kind);
        var strokes = DrawingRenderer.Surface("Strokes", mask, ShapeDrawings.ClothSize * ShapesArt.UnitsPerFile, ShapesLayers.Play, StrokesOrder);
        var drawing = strokes.GetComponent<DrawingRenderer>()!;
        var cloth = new ArtRenderer { Art = ShapeDrawings.Cloth(kind), PixelsPerUnit = ShapesArt.FilePerUnit, SortingLayer = ShapesLayers.Play, Order = ClothOrder };
        var form = new Form
        {
            _color = ShapeLook.Of(kind).TraceColor,
            _maskSprite = drawing.Sprite,
            _drawingRenderer = drawing,
            _id = (int)kind,
            _cloth = cloth,
            _scissors = Scissors,
            _hand = Hand,
            _textKey = ShapesSoundTable.Names[(int)kind],
        };
        var root = new SceneObject(ShapesSoundTable.Names[(int)kind])
        {
            Components =
            {
                new ArtRenderer { Art = ShapeDrawings.CutPiece(kind), PixelsPerUnit = ShapesArt.FilePerUnit, SortingLayer = ShapesLayers.Play, Order = PieceOrder },
            },
            Children =
            {
                new SceneObject("Cloth") { Components = { cloth } },
                strokes,
            },
        };
        var dots = new List<Renderer>();
        var reach = ShapeOutline.Length(traced) / Slots * SlotReach * ShapesArt.UnitsPerFile;
        for (var i = 0; i < Slots; i++)
        {
            var slot = new DrawingSlot();
            form._slots.Add(slot);
            var dot = new ArtRenderer { Art = ShapesArt.Part(ShapesArt.Props, "dot"), PixelsPerUnit = ShapesArt.FilePerUnit / DotScale, SortingLayer = ShapesLayers.Play, Order = DotsOrder };
            dots.Add(dot);
            var at = Local(slotPoints[i]);
            root.Add(new SceneObject("Slot " + i.ToString(Device.Invariant)) { Components = { new CircleCollider { Radius = reach, IsTrigger = true }, slot } }).Transform.LocalPosition = at;
            root.Add(new SceneObject("Dot " + i.ToString(Device.Invariant)) { Components = { dot } }).Transform.LocalPosition = at;
        }
        foreach (var point in ScissorsPath(traced))
        {
            var waypoint = new SceneObject("Cut");
            waypoint.Transform.LocalPosition = Local(point);
            root.Add(waypoint);
            form._waypointsList.Add(waypoint.Transform);
        }
        root.Add(new DotAnimation { _dots = dots, _lenght = LitDots, _movementDelay = DotStep });
        root.Add(form);
        root.Transform.LocalPosition = ShapesArt.ClothCentre;
        return root;
    }

    /// <summary>Round the outline from the first slot and back to it, listed backwards, as a movement runs its points.</summary>
    private static List<Vec2> ScissorsPath(List<Vec2> traced)
    {
        var count = (int)(ShapeOutline.Length(traced) / ScissorsStep);
        var path = ShapeOutline.Spaced(traced, count);
        path.Add(path[0]);
        path.Reverse();
        return path;
    }

    /// <summary>A point of the cloth's drawing (file units about its middle, y down) in the form's own world units.</summary>
    public static Vec3 Local(Vec2 file) => new(file.X * ShapesArt.UnitsPerFile, -file.Y * ShapesArt.UnitsPerFile, 0);

    private static SceneObject BuildScissors()
    {
        var rig = CutoutRig.Build(ShapesArt.Scissors, ShapesArt.FilePerUnit / ScissorsScale) ?? new SceneObject("Scissors");
        rig.Name = "Scissors";
        foreach (var renderer in rig.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = ShapesLayers.Hints;
        }
        var snip = new AnimationClip("snip")
            .Animate("blade_top", ClipProperty.Turn, Curve.Smooth((0, 0), (SnipSeconds / 2, BladeOpen), (SnipSeconds, 0)))
            .Animate("blade_bottom", ClipProperty.Turn, Curve.Smooth((0, 0), (SnipSeconds / 2, -BladeOpen), (SnipSeconds, 0)));
        rig.Add(new CutoutPlayer { Animations = [snip], Loop = true, AnimationName = "snip" });
        rig.Add(new WaypointMovements { _speed = ScissorsSpeed, _speedRotation = ScissorsTurning, _originalAngle = 0 });
        return rig;
    }
}
