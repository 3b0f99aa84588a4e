using Pello.Engine;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The puzzle scenes' sorting layers, back to front: the room on the engine's first layer, the boards, the side
/// panel with its places and waiting pieces, the piece being dragged, the sparkles, Pello, the hint hand.
/// </summary>
internal static class PuzzlesLayers
{
    public const string Room = "Default";

    /// <summary>The room's order on its layer: below anything else drawn there.</summary>
    public const int RoomOrder = -1000;

    public const string Boards = "Puzzles_Boards";
    public const string Panel = "Puzzles_Panel";
    public const string Held = "Puzzles_Held";
    public const string Effects = "Puzzles_Effects";
    public const string Pello = "Puzzles_Pello";
    public const string Hand = "Puzzles_Hand";

    public static void Define() => SortingLayers.Define(Room, Boards, Panel, Held, Effects, Pello, Hand);
}
