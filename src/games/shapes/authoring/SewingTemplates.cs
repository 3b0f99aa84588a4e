using System.Collections.Generic;
using Minigames.Common;
using Minigames.Forms.Scripts.Animations;
using Minigames.Forms.Scripts.Outline;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The sewing half's pieces on its canvas, whose units are world units: each shape's hole with its two looks and
/// its piece with the seam the needle runs, its stitches and its glow; the needle; the hint hand.
/// </summary>
internal static class SewingTemplates
{
    /// <summary>The needle: at 0.8 of its drawing, its point on the seam, stitching at this pace.</summary>
    private const double NeedleScale = 0.8;
    private static readonly Vec2 NeedlePoint = new(264, 52);
    private const double NeedleSpeed = 150;
    private const double NeedleTurning = 12;

    /// <summary>The seam's points are at most this many file units apart.</summary>
    private const double SeamStep = 14;

    /// <summary>A piece answers the finger over this much of its box.</summary>
    private const double PieceHitShare = 0.75;

    /// <summary>The glow behind a dragged piece: its 320 at 1.1 of a 200 box grown by 1.2, drawn at the piece's box.</summary>
    private const double GlowShare = 320 * 1.1 / 1.2 / ShapeDrawings.TrayBox;

    private const double HandSpeed = 320;

    private static double Box => ShapeDrawings.TrayBox * ShapesArt.UnitsPerFile;

    public static Template Hole(ShapeKind kind) => new("hole " + ShapesSoundTable.Names[(int)kind], () =>
    {
        var carpet = Picture("Carpet Look", ShapeDrawings.Hole(kind, 0), hits: true).Stretch();
        var pink = Picture("Pink Look", ShapeDrawings.Hole(kind, 1), hits: true).Stretch();
        return UiTree.Node("hole " + ShapesSoundTable.Names[(int)kind]).Size(Box, Box)
            .Attach(new HoleSlot { _id = (int)kind, _sprites = [carpet, pink] })
            .With(carpet, pink);
    });

    public static Template Piece(ShapeKind kind) => new("piece " + ShapesSoundTable.Names[(int)kind], () =>
    {
        var stitches = Picture("Stitches", ShapeDrawings.Stitches(kind), hits: false).Stretch();
        var fill = stitches.GetComponent<ArtPicture>()!;
        fill.Fill = ImageFill.Radial;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillClockwise = true;
        var seam = ShapeDrawings.Seam(kind, SeamStep);
        var item = new PathItem
        {
            _id = (int)kind,
            _movements = Needle,
            _animation = stitches.Attach(new RadianImageAnimation()).GetComponent<RadianImageAnimation>(),
            _textKey = ShapesSoundTable.Names[(int)kind],
            _glowAnimation = Glow,
            _sewn = ShapeDrawings.SewnPiece(kind),
        };
        var piece = UiTree.Node("piece " + ShapesSoundTable.Names[(int)kind]).Size(Box * PieceHitShare, Box * PieceHitShare)
            .Attach(new Image { Color = Color.Clear }, new CanvasGroup(), item)
            .With(Picture("Piece", ShapeDrawings.TrayPiece(kind), hits: false).Size(Box, Box), stitches.Size(Box, Box).Anchor(0.5, 0.5));
        item._picture = piece.Children[0].GetComponent<ArtPicture>();
        // The needle starts at the top and goes clockwise: the first point, then the others from the last.
        var order = new List<Vec2> { seam[0] };
        for (var i = seam.Count - 1; i >= 1; i--)
        {
            order.Add(seam[i]);
        }
        foreach (var point in order)
        {
            var node = UiTree.Node("Seam").Size(0, 0).At(point.X * ShapesArt.UnitsPerFile, -point.Y * ShapesArt.UnitsPerFile);
            piece.Add(node);
            item._wayPoints.Add(node.Transform);
        }
        return piece;
    });

    /// <summary>The needle, in the world above the sitting room's canvas, its point on the seam.</summary>
    public static Template Needle { get; } = new("Needle", static () => new SceneObject("Needle")
    {
        Components =
        {
            new ArtRenderer { Art = ShapesArt.Part(ShapesArt.Props, "needle"), Pivot = NeedlePoint, PixelsPerUnit = ShapesArt.FilePerUnit / NeedleScale, SortingLayer = ShapesLayers.Hints },
            new WaypointMovements { _speed = NeedleSpeed, _speedRotation = NeedleTurning, _originalAngle = 0 },
        },
    });

    public static Template Glow { get; } = new("Glow", static () =>
        Picture("Glow", ShapesArt.Part(ShapesArt.Props, "glow"), hits: false).Anchor(0.5, 0.5).Size(Box * GlowShare, Box * GlowShare));

    /// <summary>The hint hand of the sewing half, in the world above its canvas, its fingertip on the path.</summary>
    public static Template Hand { get; } = new("Sewing Hand", static () => new SceneObject("Sewing Hand")
    {
        Components =
        {
            new ArtRenderer { Art = ShapesArt.Part(ShapesArt.AppProps, "pointing_hand"), Pivot = FormTemplates.Fingertip, PixelsPerUnit = ShapesArt.FilePerUnit, SortingLayer = ShapesLayers.Hints },
            new WaypointMovements { _speed = HandSpeed },
        },
    });

    public static SceneObject Picture(string name, ArtPart? art, bool hits) => UiTree.Node(name).Attach(new ArtPicture { Art = art, RaycastTarget = hits, PreserveAspect = true });
}
