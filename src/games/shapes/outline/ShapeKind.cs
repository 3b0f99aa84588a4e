namespace Minigames.Forms.Scripts.Outline;

/// <summary>The nine shapes, in the order of the game's menu; the number is the shape's level in its star-saves entry.</summary>
public enum ShapeKind
{
    Circle,
    Ellipse,
    Pentagon,
    Rectangle,
    Rhombus,
    Semicircle,
    Square,
    Star,
    Triangle,
}
