namespace Pello.Engine.Ui;

/// <summary>A rectangle of the immediate-style interface: its top left corner, with y counted down from the top, and its size.</summary>
public readonly record struct GuiRect(double X, double Y, double Width, double Height)
{
    public double XMax => X + Width;

    public double YMax => Y + Height;

    public Vec2 Position => new(X, Y);

    public Vec2 Size => new(Width, Height);

    public bool Contains(Vec2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>This rectangle less <paramref name="padding"/> on each side.</summary>
    public GuiRect Inset(Padding padding) => new(X + padding.Left, Y + padding.Top, Width - padding.Horizontal, Height - padding.Vertical);
}
