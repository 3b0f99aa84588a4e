using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// A node of a cut-out rig: the drawing's group it comes from, the pivot it turns about (file units) and, for an
/// alternative such as <c>eyes_happy</c>, the set it belongs to. The node sits at its pivot, so turning its
/// transform turns the part about it. Animations pose it through <see cref="Turn"/> and <see cref="Show"/>.
/// </summary>
public sealed class CutoutPart : Component
{
    private SceneObject[]? _others;

    /// <summary>The group's id, which is also the node's name.</summary>
    public string Id { get; internal set; } = string.Empty;

    /// <summary>Where the part turns, in file units; an alternative turns with its parent part.</summary>
    public Vec2 Pivot { get; internal set; }

    /// <summary>The set of an alternative ("eyes"), or none for a part that turns.</summary>
    public string? Set { get; internal set; }

    public bool IsAlternative => Set is not null;

    /// <summary>How far the part may turn either way from its drawn place, in degrees; none when it may turn freely.</summary>
    public double? TurnLimit { get; internal set; }

    /// <summary>Turns the part to <paramref name="degrees"/> (counter-clockwise, as every turn of the engine), held to its limit.</summary>
    public void Turn(double degrees) =>
        Transform.LocalRotation = TurnLimit is { } limit ? Math.Clamp(degrees, -limit, limit) : degrees;

    /// <summary>Switches the part on or off; an alternative switched on hides the others of its set, so one of them shows.</summary>
    public void Show(bool on)
    {
        Object.SetActive(on);
        if (!on || Set is null)
        {
            return;
        }
        foreach (var other in Others())
        {
            other.SetActive(false);
        }
    }

    protected override void OnCloned() => _others = null;

    /// <summary>The other alternatives of the set: its siblings of the same set, since the rig keeps a set under one node.</summary>
    private SceneObject[] Others()
    {
        if (_others is not null)
        {
            return _others;
        }
        var others = new List<SceneObject>();
        foreach (var sibling in Object.Parent?.ChildList ?? [])
        {
            if (sibling != Object && sibling.GetComponent<CutoutPart>() is { } part && part.Set == Set)
            {
                others.Add(sibling);
            }
        }
        return _others = [.. others];
    }
}
