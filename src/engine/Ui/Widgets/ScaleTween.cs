namespace Pello.Engine.Ui;

/// <summary>Grows or shrinks its object between two local scales; see <see cref="Vec3Tween"/>.</summary>
public sealed class ScaleTween : Vec3Tween
{
    protected override void Apply(Vec3 value) => Transform.LocalScale = value;
}
