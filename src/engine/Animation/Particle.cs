namespace Pello.Engine;

/// <summary>One living particle, in the emitter's simulation space.</summary>
internal struct Particle
{
    public Vec2 Position;
    public Vec2 Velocity;
    public double Rotation;
    public double AngularSpeed;
    public double Age;
    public double Lifetime;
    public double Size;
    public Color Color;
}
