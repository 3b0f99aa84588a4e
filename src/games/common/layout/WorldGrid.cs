using Pello.Engine;

namespace Minigames.Common;

/// <summary>
/// Lays its children out in the world as a grid when asked: <see cref="Columns"/> to a row, <see cref="Cell"/>
/// apart, rows going down. Centred, each row is centred on the object across and the rows together up and down;
/// else the first cell is on the object and the rest go right and down from it. Children keep their depth.
/// </summary>
public sealed class WorldGrid : Component
{
    public int Columns = int.MaxValue;

    /// <summary>World units from one cell's middle to the next, across and down.</summary>
    public Vec2 Cell = Vec2.One;

    public bool Centred = true;

    /// <summary>Places every child in its cell, in child order.</summary>
    public void Arrange()
    {
        var children = Object.Children;
        var columns = System.Math.Max(1, Columns);
        var rows = (children.Count + columns - 1) / columns;
        var top = Centred ? (rows - 1) / 2.0 * Cell.Y : 0;
        for (var i = 0; i < children.Count; i++)
        {
            var row = i / columns;
            var column = i % columns;
            var inRow = System.Math.Min(columns, children.Count - (row * columns));
            var x = Centred ? (column - ((inRow - 1) / 2.0)) * Cell.X : column * Cell.X;
            var child = children[i].Transform;
            child.LocalPosition = new Vec3(x, top - (row * Cell.Y), child.LocalPosition.Z);
        }
    }
}
