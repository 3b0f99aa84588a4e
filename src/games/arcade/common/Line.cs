using Pello.Engine;

namespace Zarn.Rook;

/// <summary>A marker of two points set by the author; it does nothing by itself.</summary>
public sealed class Line : Component
{
    public Vec3 p0;

    public Vec3 p1;
}
