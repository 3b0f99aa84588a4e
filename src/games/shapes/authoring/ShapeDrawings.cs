using System;
using System.Collections.Generic;
using System.Text;
using System.Xml.Linq;
using Minigames.Forms.Scripts.Outline;
using Pello.Engine;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The pictures the game makes of a shape from its outline, as SVG drawings filled with the shape's fabric from
/// the game's props: the cloth, the band to cut along, the mask the cut is measured on, the cut piece at the
/// cloth's size, the piece in the tray, its two holes and its stitches. Each is made once a run and shared.
/// Cloth-sized drawings are 560 file units square about the cloth's middle, tray-sized ones 200.
/// </summary>
internal static class ShapeDrawings
{
    /// <summary>The cloth: a rounded square, its edge in the fabric's shade.</summary>
    public const double ClothSize = 520;
    private const double ClothCorner = 36;
    private const double ClothEdge = 6;
    public const double ClothBox = 560;

    /// <summary>The band: a rim in the shade, the cream band, and the dashes on the outline.</summary>
    private const double BandRim = 42;
    private const double BandWidth = 36;
    private const string BandCream = "#FFF4DE";
    private const double BandOpacity = 0.85;
    private const double DashWidth = 5;
    private const string BandDashes = "14 12";

    /// <summary>The mask the cut is measured on: this many pixels square over the cloth, the band this many pixels wide.</summary>
    public const int MaskPixels = 512;
    public const double MaskBandPixels = 30;
    private const double MaskScale = MaskPixels / ClothSize;

    /// <summary>The piece's rim shows bottom right: the face moved up and left by these, at the cloth's size and in the tray.</summary>
    private static readonly Vec2 CutRim = new(-8, -10);
    private static readonly Vec2 TrayRim = new(-4, -5);

    /// <summary>A tray piece is at most this high; the wide shapes may run a little wider.</summary>
    public const double TrayPieceHeight = 140;
    private const double TrayWide = 150;
    private const double TraySwatch = 0.36;
    public const double TrayBox = 200;

    /// <summary>The hole: a dashed guide grown out of the outline, a soft rim, the shadowed inside.</summary>
    private const double GuideOffset = 18;
    private const string GuideDashes = "12 10";
    private const double HoleRim = 20;
    private static readonly Vec2 HoleInset = new(6, 7);

    /// <summary>The seam runs this far inside the piece's outline, a stitch every <see cref="StitchGap"/>.</summary>
    public const double SeamInset = 11;
    private const double StitchGap = 40;

    /// <summary>The soft patch of the base colour under a face, as shares of the piece's width.</summary>
    private const double FacePatchWidth = 0.6;
    private const double FacePatchHeight = 0.35;

    private const double SwatchSize = 160;
    private const double SwatchOverlap = 0.6;

    private const string CheerFace = "face_cheer";
    private const string SmileFace = "face_smile";
    private const double TrayFaceScale = 0.55;
    private static readonly Vec2 FaceSize = new(140, 80);

    private static readonly Lazy<XDocument?> Props = new(PropsDocument);
    private static readonly Dictionary<string, VectorArt?> Made = [];
    private static readonly Dictionary<string, string> Fabrics = [];
    private static string? _defs;

    /// <summary>The looks of a hole: 0 on the carpet, 1 on the pink cushion (guide, rim, shadow, inset).</summary>
    private static readonly string[][] HoleColours =
    [
        ["#DDB07E", "#EBD0A8", "#B88D5E", "#D4AE7E"],
        ["#FFD0D8", "#FFC7D0", "#CC5A72", "#E9768C"],
    ];

    /// <summary>The outline at the tray's size: the shape fitting 140 units, or a wide one 150 across.</summary>
    public static ShapeOutline TrayOutline(ShapeKind kind)
    {
        var outline = ShapeOutlines.Of(kind);
        var box = outline.Bounds;
        return outline.Scaled(Math.Min(TrayPieceHeight / box.Height, TrayWide / box.Width));
    }

    /// <summary>The cloth as the cutting starts, all of it fading together once the form is cut: its shadow, the fabric with its edge, its shine and the band.</summary>
    public static ArtPart? Cloth(ShapeKind kind) => Drawing(kind, "cloth", ClothBox, look =>
        Group("cloth_shadow", -ClothBox / 2, -ClothBox / 2, 1)
        + $"""<defs><rect x="{N(-ClothSize / 2)}" y="{N(-ClothSize / 2)}" width="{N(ClothSize)}" height="{N(ClothSize)}" rx="{N(ClothCorner)}" id="cloth_shape"/></defs>"""
        + Clipped("cloth_shape", null, Swatches(look.Fabric, -ClothSize / 2, ClothSize, 1))
        + $"""<use href="#cloth_shape" fill="none" stroke="{look.Shade}" stroke-width="{N(ClothEdge)}"/>"""
        + Group("cloth_shine", -ClothBox / 2, -ClothBox / 2, 1)
        + BandOf(kind, look));

    /// <summary>The band alone, as the guide shows it.</summary>
    public static ArtPart? Band(ShapeKind kind) => Drawing(kind, "band", ClothBox, look => BandOf(kind, look));

    private static string BandOf(ShapeKind kind, ShapeLook look)
    {
        var path = ShapeOutlines.Of(kind).SvgPath();
        return $"""<path d="{path}" fill="none" stroke="{look.Shade}" stroke-width="{N(BandRim)}"/>"""
            + $"""<path d="{path}" fill="none" stroke="{BandCream}" stroke-width="{N(BandWidth)}" opacity="{N(BandOpacity)}"/>"""
            + $"""<path d="{path}" fill="none" stroke="{look.Shade}" stroke-width="{N(DashWidth)}" stroke-dasharray="{BandDashes}"/>""";
    }

    /// <summary>
    /// The mask as a texture of <see cref="MaskPixels"/> square over the cloth: opaque on the band, clear elsewhere.
    /// One raster a shape serves every form of it in the scene, and is read, never painted. Made on the art worker
    /// when <see cref="PrepareMask"/> asked for it ahead, else here and now.
    /// </summary>
    public static Texture Mask(ShapeKind kind)
    {
        return ArtSystem.Of().Complete(PrepareMask(kind)) ?? throw new InvalidOperationException("The mask of " + kind + " is not drawn.");
    }

    /// <summary>Starts the mask of <paramref name="kind"/> on the art worker, so the form built later finds it made; gives its raster.</summary>
    public static ArtTexture PrepareMask(ShapeKind kind) => ArtSystem.Of().RequestExact(MaskArt(kind), MaskScale);

    private static ArtPart MaskArt(ShapeKind kind)
    {
        var key = "shapes/" + kind + "/mask";
        if (!Made.TryGetValue(key, out var art))
        {
            var width = MaskBandPixels * ClothSize / MaskPixels;
            art = VectorArt.Parse(Svg(ClothSize, $"""<path d="{ShapeOutlines.Of(kind).SvgPath()}" fill="none" stroke="#FFFFFF" stroke-width="{N(width)}"/>"""), key);
            Made[key] = art;
        }
        return art?.Whole ?? throw new InvalidOperationException("The mask of " + kind + " is not drawn.");
    }

    /// <summary>The cut piece at the cloth's size.</summary>
    public static ArtPart? CutPiece(ShapeKind kind) => Piece(kind, "piece", ShapeOutlines.Of(kind), ClothBox, 1, CutRim, CheerFace, null);

    /// <summary>The piece as it waits in the tray, smiling.</summary>
    public static ArtPart? TrayPiece(ShapeKind kind) => Piece(kind, "tray_piece", TrayOutline(kind), TrayBox, TraySwatch, TrayRim, SmileFace, TrayFaceScale);

    /// <summary>The piece sewn in, delighted.</summary>
    public static ArtPart? SewnPiece(ShapeKind kind) => Piece(kind, "sewn_piece", TrayOutline(kind), TrayBox, TraySwatch, TrayRim, CheerFace, TrayFaceScale);

    public static ArtPart? Hole(ShapeKind kind, int look)
    {
        var outline = TrayOutline(kind);
        var shape = outline.SvgPath();
        var guide = outline.Offset(GuideOffset).SvgPath();
        var c = HoleColours[look];
        return Drawing(kind, "hole" + look.ToString(Device.Invariant), TrayBox, _ =>
            $"""<path d="{guide}" fill="none" stroke="{c[0]}" stroke-width="{N(DashWidth)}" stroke-dasharray="{GuideDashes}"/>"""
            + $"""<defs><path id="hole_shape" d="{shape}"/></defs>"""
            + $"""<use href="#hole_shape" fill="none" stroke="{c[1]}" stroke-width="{N(HoleRim)}"/>"""
            + $"""<use href="#hole_shape" fill="{c[2]}"/>"""
            + Clipped("hole_shape", null, $"""<use href="#hole_shape" x="{N(HoleInset.X)}" y="{N(HoleInset.Y)}" fill="{c[3]}" stroke="none"/>"""));
    }

    /// <summary>The stitches along the seam, each turned along it, for the radial fill to show as the needle goes.</summary>
    public static ArtPart? Stitches(ShapeKind kind)
    {
        var seam = TrayOutline(kind).Offset(-SeamInset).Trace();
        var count = Math.Max(3, (int)Math.Round(ShapeOutline.Length(seam) / StitchGap));
        var points = ShapeOutline.Spaced(seam, count);
        var text = new StringBuilder();
        for (var i = 0; i < points.Count; i++)
        {
            var way = points[(i + 1) % points.Count] - points[(i + count - 1) % points.Count];
            var angle = Math.Atan2(way.Y, way.X) * 180 / Math.PI;
            text.Append(CultureFree($"""<g transform="translate({N(points[i].X)} {N(points[i].Y)}) rotate({N(angle)})"><path d="M-10 1 L10 1" stroke="#D9BE96" stroke-width="11"/><path d="M-10 0 L10 0" stroke="#FFFFFF" stroke-width="7"/><path d="M-8 -1.5 L0 -1.5" stroke="#FFFFFF" stroke-width="2"/></g>"""));
        }
        return Drawing(kind, "stitches", TrayBox, _ => text.ToString());
    }

    /// <summary>The points of the seam in the tray, clockwise from the top, this far apart at most.</summary>
    public static List<Vec2> Seam(ShapeKind kind, double step)
    {
        var seam = TrayOutline(kind).Offset(-SeamInset).Trace();
        return ShapeOutline.Spaced(seam, Math.Max(8, (int)Math.Ceiling(ShapeOutline.Length(seam) / step)));
    }

    private static ArtPart? Piece(ShapeKind kind, string name, ShapeOutline outline, double box, double swatch, Vec2 rim, string face, double? faceScale)
    {
        var shape = outline.SvgPath();
        var bounds = outline.Bounds;
        var scale = faceScale ?? bounds.Width / 2 / FaceSize.X;
        var faceAt = new Vec2(bounds.Center.X - (FaceSize.X * scale / 2), bounds.Center.Y - (FaceSize.Y * scale / 2));
        return Drawing(kind, name, box, look =>
        {
            faceAt = faceAt with { Y = faceAt.Y + (look.FaceDrop * bounds.Height) };
            var patch = look.PlainFace ? string.Empty :
                $"""<ellipse cx="{N(bounds.Center.X)}" cy="{N(bounds.Center.Y + (look.FaceDrop * bounds.Height))}" rx="{N(bounds.Width * FacePatchWidth / 2)}" ry="{N(bounds.Width * FacePatchHeight / 2)}" fill="url(#face_fill)"/>""";
            return $"""<defs><radialGradient id="face_fill" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="{look.Base}"/><stop offset="0.7" stop-color="{look.Base}"/><stop offset="1" stop-color="{look.Base}" stop-opacity="0"/></radialGradient><clipPath id="piece_top_clip"><path d="{shape}" transform="translate({N(rim.X)} {N(rim.Y)})"/></clipPath></defs>"""
                + $"""<path id="piece_shape" d="{shape}" fill="{look.Shade}" stroke="{look.Shade}" stroke-width="2"/>"""
                + Clipped("piece_shape", "piece_top_clip", Swatches(look.Fabric, -box / 2, box, swatch) + patch)
                + Group(face, faceAt.X, faceAt.Y, scale);
        });
    }

    /// <summary>The shapes of a props group, its box's corner at (<paramref name="x"/>, <paramref name="y"/>), scaled.</summary>
    private static string Group(string id, double x, double y, double scale)
    {
        if (FindById(Props.Value, id) is not { } group)
        {
            Log.Error("The shapes game's props have no " + id);
            return string.Empty;
        }
        return CultureFree($"""<g transform="translate({N(x)} {N(y)}) scale({N(scale)})">{string.Concat(group.Nodes())}</g>""");
    }

    private static string Clipped(string shapeId, string? alsoClip, string inner)
    {
        var clip = shapeId + "_clip";
        var inside = alsoClip is null ? inner : $"""<g clip-path="url(#{alsoClip})">{inner}</g>""";
        return $"""<defs><clipPath id="{clip}"><use href="#{shapeId}"/></clipPath></defs><g clip-path="url(#{clip})">{inside}</g>""";
    }

    /// <summary>Copies of the fabric's swatch, tiled at <paramref name="scale"/> over a square from <paramref name="from"/> of side <paramref name="size"/>.</summary>
    private static string Swatches(string fabric, double from, double size, double scale)
    {
        // Neighbouring copies overlap a little, so no seam of soft edges shows between them.
        var tile = (SwatchSize * scale) - SwatchOverlap;
        var text = new StringBuilder();
        for (var y = from; y < from + size; y += tile)
        {
            for (var x = from; x < from + size; x += tile)
            {
                text.Append(CultureFree($"""<use href="#swatch_{fabric}" transform="translate({N(x)} {N(y)}) scale({N(scale)})"/>"""));
            }
        }
        return text.ToString();
    }

    private static ArtPart? Drawing(ShapeKind kind, string name, double box, Func<ShapeLook, string> body)
    {
        var key = "shapes/" + kind + "/" + name;
        if (!Made.TryGetValue(key, out var art))
        {
            var look = ShapeLook.Of(kind);
            art = VectorArt.Parse(Svg(box, Fabric(look.Fabric) + body(look)), key);
            Made[key] = art;
        }
        return art?.Whole;
    }

    private static string Svg(double box, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{N(-box / 2)} {N(-box / 2)} {N(box)} {N(box)}" stroke-linecap="round" stroke-linejoin="round">{body}</svg>""";

    /// <summary>The props' shared definitions and the swatch of <paramref name="fabric"/>, clipped to its square, as a definition to use.</summary>
    private static string Fabric(string fabric)
    {
        if (!Fabrics.TryGetValue(fabric, out var text))
        {
            var props = Props.Value;
            var defs = props?.Root?.Element(Svg("defs"));
            _defs ??= defs is null ? string.Empty : string.Concat(defs.Elements());
            var group = FindById(props, fabric);
            var swatch = group is null ? string.Empty : string.Concat(group.Elements());
            text = $"""<defs>{_defs}<g id="swatch_{fabric}" clip-path="url(#swatch_clip)">{swatch}</g></defs>""";
            Fabrics[fabric] = text;
        }
        return text;
    }

    private static XDocument? PropsDocument()
    {
        var path = System.IO.Path.Combine(Runtime.Current.Folders?.Content ?? System.IO.Path.Combine(AppContext.BaseDirectory, "content"), ShapesArt.Props);
        if (!System.IO.File.Exists(path))
        {
            Log.Error("The shapes game's props are missing: " + path);
            return null;
        }
        return XDocument.Load(path);
    }

    private static XElement? FindById(XDocument? document, string id)
    {
        if (document?.Root is null)
        {
            return null;
        }
        foreach (var e in document.Root.Descendants())
        {
            if ((string?)e.Attribute("id") == id)
            {
                return e;
            }
        }
        return null;
    }

    private static XName Svg(string name) => XName.Get(name, "http://www.w3.org/2000/svg");

    private static string CultureFree(FormattableString text) => FormattableString.Invariant(text);

    private static string N(double value) => ShapeOutline.Number(value);
}
