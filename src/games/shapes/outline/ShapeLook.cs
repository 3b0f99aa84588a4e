using Pello.Engine;

namespace Minigames.Forms.Scripts.Outline;

/// <summary>A shape's fabric and colours: the swatch's id in the drawings, its base, the shade of its edges and rims, and the trace the finger paints.</summary>
public readonly record struct ShapeLook(string Fabric, string Base, string Shade, string Trace, bool PlainFace, double FaceDrop)
{
    /// <summary>The look of <paramref name="kind"/>: each shape has a fabric of its own, the same everywhere it shows.</summary>
    public static ShapeLook Of(ShapeKind kind) => kind switch
    {
        ShapeKind.Circle => new("fabric_dots", "#FA7261", "#DD5352", "#FFE78C", false, 0),
        ShapeKind.Ellipse => new("fabric_bubbles", "#47A6F0", "#2F80D2", "#FFE78C", false, 0),
        ShapeKind.Pentagon => new("fabric_daisies", "#52B152", "#348D4B", "#FFE78C", false, 0.04),
        ShapeKind.Rectangle => new("fabric_stripes", "#FF9130", "#E66D20", "#FFFFFF", true, 0),
        ShapeKind.Rhombus => new("fabric_stars", "#9B73E0", "#7953C0", "#FFE78C", false, 0),
        ShapeKind.Semicircle => new("fabric_waves", "#1FAAA7", "#14868E", "#FFE78C", false, 0.1),
        ShapeKind.Square => new("fabric_checks", "#F04357", "#C72C4D", "#FFE78C", true, 0),
        ShapeKind.Star => new("fabric_sprinkles", "#FFCB35", "#F3A425", "#47A6F0", false, 0.04),
        _ => new("fabric_crosses", "#5873A3", "#425888", "#FFE78C", false, 0.11),
    };

    public Color TraceColor => Color.Hex(Trace);
}
