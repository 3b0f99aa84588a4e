namespace Pello.Engine.Ui;

/// <summary>Moves its object between two local positions; see <see cref="Vec3Tween"/>.</summary>
public sealed class PositionTween : Vec3Tween
{
    protected override void Apply(Vec3 value) => Transform.LocalPosition = value;
}
