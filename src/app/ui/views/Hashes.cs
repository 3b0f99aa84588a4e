using Pello.Engine;

namespace Project;

/// <summary>The animator parameters the HUD and views set, by id.</summary>
public static class Hashes
{
    public static readonly int isLowBool = Animator.StringToId("IsLow");

    public static readonly int increasedTrigger = Animator.StringToId("Increased");

    public static readonly int changedBool = Animator.StringToId("Changed");
}
