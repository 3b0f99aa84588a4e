using Pello.Engine;

namespace Vyr.Washing;

/// <summary>Passes the end of a washer's own animation on to its ghost, when it is one.</summary>
public sealed class BroomController : Component
{
    public void EndBroomAnimation(string name) => GetComponent<GhostWasherController>()?.EndAnimation(name);
}
