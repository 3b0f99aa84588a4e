namespace Pello.Engine.Ui;

/// <summary>Space kept free inside a layout's rectangle on each side, in its units.</summary>
public readonly record struct Padding(double Left, double Right, double Top, double Bottom)
{
    /// <summary>The same space on every side.</summary>
    public static Padding All(double space) => new(space, space, space, space);

    public double Horizontal => Left + Right;

    public double Vertical => Top + Bottom;
}
