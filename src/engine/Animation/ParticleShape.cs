namespace Pello.Engine;

/// <summary>Where new particles appear and which way they leave, in the emitter's own space (y up).</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in any direction.</summary>
    Point,

    /// <summary>Anywhere inside a circle of the shape radius, outwards from its centre.</summary>
    Circle,

    /// <summary>Anywhere inside a box of the shape size, upwards.</summary>
    Box,

    /// <summary>Along a base as wide as twice the radius, upwards within the cone angle either side.</summary>
    Cone,
}
