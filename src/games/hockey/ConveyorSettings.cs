using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>Where the conveyor makes its objects: their parent, the first object's place in a new column, and the kick point.</summary>
public sealed class ConveyorSettings
{
    /// <summary>Everything the conveyor makes goes under it; every place of the game is local to it.</summary>
    public SceneObject? parent;

    public Vec3 puckPossition = new(0, -395, -71);

    public SceneObject? target;
}
