namespace Pello.Engine;

/// <summary>
/// The logical screen everything is laid out on: 1366 x 768 units, y up, origin at the lower left. The host
/// letterboxes it into the window and says how many real pixels one unit covers, so art and text are rasterised
/// for the real size.
/// </summary>
public static class Screen
{
    public const double Width = 1366;
    public const double Height = 768;

    public static Vec2 Size => new(Width, Height);

    public static double Aspect => Width / Height;

    /// <summary>Real pixels per screen unit; 1 in tests.</summary>
    public static double PixelScale
    {
        get => Runtime.Exists ? Runtime.Current.PixelScale : 1;
        set => Runtime.Current.PixelScale = value > 0 ? value : 1;
    }

    /// <summary>The part of the screen free of notches and rounded corners: all of it on a desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Dots per inch of the real screen, as the host reports it.</summary>
    public static double Dpi => 96 * PixelScale;
}
