using Pello.Engine;

namespace Minigames.Puzzles.Scripts.PuzzleBehaviour;

/// <summary>A place beside the board where one piece waits: the index of the piece waiting there, -1 when empty.</summary>
public sealed class SpawnPlace(Transform place, int index)
{
    /// <summary>The index an empty place holds.</summary>
    public const int Empty = -1;

    private int _currentPiecesIndex = index;

    private readonly Transform _place = place;

    public int CurrentPiecesIndex => _currentPiecesIndex;

    public bool IsEmpty => _currentPiecesIndex == Empty;

    public Transform Place => _place;

    public void SetFreePlace() => _currentPiecesIndex = Empty;

    public void FillPlace(int index) => _currentPiecesIndex = index;
}
