using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>Pupils that look towards a target: they sit <see cref="radius"/> from their rest point, on its side.</summary>
public sealed class InnerEyesController : Component
{
    internal Vec2 _startPosition;

    public SceneObject eyes = null!;

    public float radius;

    public SceneObject? target;

    protected override void OnFirstFrame() => _startPosition = eyes.Transform.LocalPosition.XY;

    protected override void OnFrame()
    {
        if (target is null)
        {
            return;
        }
        var direction = (Transform.Position.XY - target.Transform.Position.XY).Normalized;
        var at = _startPosition - (direction * radius);
        eyes.Transform.LocalPosition = new Vec3(at.X, at.Y, 0);
    }
}
