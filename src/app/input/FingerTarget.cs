namespace Project;

/// <summary>How large a thing to tap must be for a small child's finger.</summary>
public static class FingerTarget
{
    /// <summary>The least side of anything to tap, in screen units: 100 pixels of a 1600 x 900 window.</summary>
    public const double LeastSide = 86;
}
