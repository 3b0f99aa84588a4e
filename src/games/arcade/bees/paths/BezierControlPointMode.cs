namespace Zarn.Rook;

/// <summary>How the control points beside a joint of a spline are kept when one is edited.</summary>
public enum BezierControlPointMode
{
    Free = 0,
    Aligned = 1,
    Mirrored = 2,
}
