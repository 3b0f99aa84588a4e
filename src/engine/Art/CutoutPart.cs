namespace Pello.Engine;

/// <summary>
/// A node of a cut-out rig: the drawing's group it comes from, the pivot it turns about (file units) and, for an
/// alternative such as <c>eyes_happy</c>, the set it belongs to. The node sits at its pivot, so turning its
/// transform turns the part about it.
/// </summary>
public sealed class CutoutPart : Component
{
    /// <summary>The group's id, which is also the node's name.</summary>
    public string Id { get; internal set; } = string.Empty;

    /// <summary>Where the part turns, in file units; an alternative turns with its parent part.</summary>
    public Vec2 Pivot { get; internal set; }

    /// <summary>The set of an alternative ("eyes"), or none for a part that turns.</summary>
    public string? Set { get; internal set; }

    public bool IsAlternative => Set is not null;
}
