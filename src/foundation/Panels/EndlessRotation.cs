using Pello.Engine;

namespace Tolvo;

/// <summary>Turns its object a fixed step every frame, so the speed follows the frame rate.</summary>
public class EndlessRotation : Component
{
    private Vec3 current_speed = new(0, 0, 1);

    /// <summary>Degrees a frame about each axis; a flat screen turns only about z.</summary>
    public Vec3 speed
    {
        get => current_speed;
        set => current_speed = value;
    }

    protected override void OnFrame() => Transform.Rotate(current_speed.Z);
}
