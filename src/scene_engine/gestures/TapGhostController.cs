using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>The target pose of a tapped object; its parent is the object's optional new parent.</summary>
public sealed class TapGhostController : Component
{
    public BaseStateController? ParentTapStateController;
}
