using System;

namespace Kovren;

/// <summary>Small number helpers of the shapes game.</summary>
public static class Math_Custom
{
    public static bool IsEven(int value) => (value & 1) == 0;

    /// <summary>To the nearest whole number, halves away from zero.</summary>
    public static int Round_Mathematical(float x) => (int)MathF.Round(x, MidpointRounding.AwayFromZero);

    public static int Round_Up(float x) => (int)MathF.Ceiling(x);

    public static int Round_Down(float x) => (int)MathF.Floor(x);
}
