using Pello.Engine;

namespace Project;

/// <summary>
/// How a round's clock text warns of the end: over its last seconds it turns red and white by turns, red at 5, 3 and
/// 1 seconds left and white at 4, 2 and 0, counted to the nearest second (a half to the even one). Earlier the text
/// keeps the colour it has.
/// </summary>
public static class LastSecondsBlink
{
    public static readonly Color Red = new(1, 0, 0, 1);

    public static readonly Color White = new(1, 1, 1, 1);

    /// <summary>The colour for <paramref name="secondsLeft"/>, or none when the text keeps its own.</summary>
    public static Color? At(double secondsLeft) => Mathx.RoundToInt(secondsLeft) switch
    {
        1 or 3 or 5 => Red,
        0 or 2 or 4 => White,
        _ => null,
    };
}
