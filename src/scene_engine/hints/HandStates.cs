namespace Vyr.Hints;

/// <summary>The phases of a hint that shows a gesture in several moves.</summary>
public enum HandStates
{
    Waiting = 0,
    Clicking = 1,
    Holding = 2,
    Releasing = 3,
    Moving = 4,
    WaitForRotation = 5,
}
