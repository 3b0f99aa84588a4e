using System;

namespace Pello.Engine;

/// <summary>
/// How one scene's bodies are simulated. The simulation works in metres; <see cref="UnitsPerMetre"/> says how many
/// world units make one, so a scene laid out in screen pixels and one laid out in metres both behave. Every other
/// figure of the physics API is in world units. The simulation moves a body at most 100 metres a second, and its
/// solver suits bodies of about 0.1 to 10 metres: pick the scale so the scene's bodies fall in that range.
/// </summary>
public sealed class PhysicsSettings
{
    public const double DefaultUnitsPerMetre = 100;

    /// <summary>Metres per second squared.</summary>
    public const double StandardGravity = 9.81;

    private double _unitsPerMetre = DefaultUnitsPerMetre;
    private Vec2? _gravity;

    internal PhysicsSettings()
    {
    }

    /// <summary>World units in one metre of the simulation; best set before the scene's first body. Above 0.</summary>
    public double UnitsPerMetre
    {
        get => _unitsPerMetre;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _unitsPerMetre = value;
        }
    }

    /// <summary>Acceleration of every dynamic body, in world units per second squared; standard gravity downwards unless set.</summary>
    public Vec2 Gravity
    {
        get => _gravity ?? new Vec2(0, -StandardGravity * _unitsPerMetre);
        set => _gravity = value;
    }

    /// <summary>The settings of <paramref name="scene"/>.</summary>
    public static PhysicsSettings Of(Scene scene) => PhysicsSystem.Of().WorldOf(scene).Settings;
}
