using Pello.Engine;

namespace Minigames.Forms.Scripts.Outline;

/// <summary>One corner of an outline: where its two edges meet, and the radius it is rounded with (0: sharp).</summary>
public readonly record struct Corner(Vec2 Point, double Radius);
