namespace Pello.Engine;

/// <summary>A number of particles let go at once, <see cref="Time"/> seconds into every cycle of the emitter.</summary>
public readonly record struct ParticleBurst(double Time, int Count);
