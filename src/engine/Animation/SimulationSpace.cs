namespace Pello.Engine;

/// <summary>Whether living particles move with their emitter (local) or stay where they were let go (world).</summary>
public enum SimulationSpace
{
    Local,
    World,
}
