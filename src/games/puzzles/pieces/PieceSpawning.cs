using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Minigames.Puzzles.Scripts.PuzzleBehaviour;

/// <summary>
/// How both puzzle games put pieces on their spawn places: the first n places are looked at, n being the smaller
/// of the places and the pieces left when it starts; each of them that is empty gets a random remaining piece, made
/// at the place as its child, given its slot and the board it is dragged under. A piece whose slot is missing is
/// not made, but its place is still marked and it still leaves the list.
/// </summary>
internal static class PieceSpawning
{
    public static void Fill(SpawnPlace[] places, List<Template> pieces, Func<int, PieceSlot?> slotFor, SceneObject board)
    {
        var n = Math.Min(places.Length, pieces.Count);
        for (var i = 0; i < n; i++)
        {
            if (!places[i].IsEmpty || pieces.Count == 0)
            {
                continue;
            }
            var chosen = Runtime.Current.Device.Random.Next(pieces.Count);
            var template = pieces[chosen];
            var index = template.Peek<PuzzlePiece>()?._index ?? SpawnPlace.Empty;
            if (slotFor(index) is { } slot)
            {
                var place = places[i].Place;
                var copy = template.Instantiate(place.Position, 0, place.Object);
                copy.GetComponent<PuzzlePiece>()?.Initialization(slot, board);
            }
            places[i].FillPlace(index);
            pieces.RemoveAt(chosen);
        }
    }
}
