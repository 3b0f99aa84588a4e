using Pello.Engine;
using Vyr.Hints;

namespace Games.Care;

/// <summary>
/// Makes the tip cloud a press target: a finger put down within its box holds it (<see cref="UIController.Hold"/>),
/// which hands a waiting item to that finger. It watches the finger beside the colliders rather than taking it,
/// so the item's own collider under the cloud still receives the press and every drag after it.
/// </summary>
public sealed class CloudPress : Component
{
    /// <summary>Half the box's width and height in world units, about the cloud's middle.</summary>
    public Vec2 HalfSize = new(1.3, 1);

    protected override void OnFrame()
    {
        if (Input.Phase != PointerPhase.Began || !Object.ActiveInHierarchy || UIController.GetInstance() is not { } ui || Camera.Main is not { } camera)
        {
            return;
        }
        var at = camera.ScreenToWorld(Input.PointerPosition) - Transform.Position.XY;
        if (System.Math.Abs(at.X) <= HalfSize.X && System.Math.Abs(at.Y) <= HalfSize.Y)
        {
            ui.Hold();
        }
    }
}
