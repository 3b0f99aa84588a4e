namespace Pello.Engine.Ui;

/// <summary>Where text sits in its box, numbered row by row from the upper left (0) to the lower right (8).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
