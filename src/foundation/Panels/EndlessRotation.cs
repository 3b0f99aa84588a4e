using Pello.Engine;

namespace Tolvo;

/// <summary>Turns its object a fixed step every frame, so the speed follows the frame rate.</summary>
public class EndlessRotation : Component
{
    private Vec3 current_speed = new(0, 0, 1);

    /// <summary>The turn made each frame from <see cref="current_speed"/>: on a flat screen, its degrees about z.</summary>
    private double rotate_per_frame;

    /// <summary>Degrees a frame about each axis; a flat screen turns only about z.</summary>
    public Vec3 speed
    {
        get => current_speed;
        set
        {
            current_speed = value;
            rotate_per_frame = current_speed.Z;
        }
    }

    protected override void OnCreated() => speed = current_speed;

    protected override void OnFrame() => Transform.Rotate(rotate_per_frame);
}
