namespace Zarn.Rook;

/// <summary>The small animals that hold out laundry, in the order the modes open them.</summary>
public enum LaundryType
{
    Hare = 0,
    Squirrel = 1,
    Hedgehog = 2,
}
