namespace Pello.Sounds;

/// <summary>A second-order filter section in direct form I, coefficients normalised so that a0 is 1.</summary>
public struct Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        (_b0, _b1, _b2, _a1, _a2) = (b0, b1, b2, a1, a2);
        (_x1, _x2, _y1, _y2) = (0, 0, 0, 0);
    }

    public double Process(double x)
    {
        var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        (_x2, _x1) = (_x1, x);
        (_y2, _y1) = (_y1, y);
        return y;
    }
}
