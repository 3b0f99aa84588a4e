using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>The pot the spoon dips into: its porridge sinks by a share of <see cref="pathLength"/> with each spoonful taken.</summary>
public sealed class PotController : Component
{
    internal Vec3 _startPosition;

    internal Vec3 _targetPosition;

    public float pathLength = 3;

    /// <summary>World units a frame the surface moves.</summary>
    public float moveSpeed;

    public SceneObject liquidGameObject = null!;

    protected override void OnFirstFrame() => _startPosition = _targetPosition = liquidGameObject.Transform.Position;

    public void SetLevel(int currentLevel, int maxLevel) => _targetPosition = _startPosition - new Vec3(0, pathLength * currentLevel / (double)maxLevel, 0);

    protected override void OnFrame() =>
        liquidGameObject.Transform.Position = Vec3.MoveTowards(liquidGameObject.Transform.Position, _targetPosition, moveSpeed);
}
