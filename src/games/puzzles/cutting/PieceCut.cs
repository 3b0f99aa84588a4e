using Pello.Engine;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// One piece cut out of a picture, in the picture's file units (y down): its place in the grid, its outline as SVG
/// path data, the box its outline and knobs fill, and its home, the middle of its cell, where it lies on the board.
/// </summary>
public sealed record PieceCut(int Index, int Column, int Row, string Outline, Rect Box, Vec2 Home)
{
    /// <summary>Where the home lies in the box, from its bottom left, as shares of its size (a pivot, y up).</summary>
    public Vec2 HomeInBox => new((Home.X - Box.X) / Box.Width, (Box.YMax - Home.Y) / Box.Height);
}
