using System;
using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.Engine;
using Pello.Engine.Injection;
using Project;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// One board of the gallery, made from a board shipped in a content bundle: its slots and the pieces that wait for
/// them on the spawn places beside it. Every placed piece is a point on the picture's star strip and on its score;
/// when the last is in, the gallery is told at once. The gallery's boards show no hint.
/// </summary>
public sealed class PuzzleBoardView : View
{
    /// <summary>Said as a board starts.</summary>
    public const string StartSound = PuzzleVoices.AssemblyPuzzle;

    /// <summary>Pieces not yet put on a spawn place.</summary>
    public List<Template> _puzzlePieces = [];

    /// <summary>The board's slots.</summary>
    public List<PieceSlot> _pieceSlots = [];

    private SpawnPlace[] _spawnPlaces = [];
    private Action? _finishCallback;
    private bool _puzzleCompleted;
    private int _countNotDropPieces;
    private LocalProgressBar? _progressBar;
    private MiniGameObjectModel? _objectModel;
    private readonly Action<int> _pieceDrop;

    public PuzzleBoardView() => _pieceDrop = PieceDrop;

    public bool IsCompleted => _puzzleCompleted;

    /// <summary>Pieces still to place.</summary>
    public int PiecesLeft => _countNotDropPieces;

    /// <summary>The spawn places with the piece waiting on each.</summary>
    public IReadOnlyList<SpawnPlace> SpawnPlaces => _spawnPlaces;

    /// <summary>Prepares the board on <paramref name="transformPlaces"/>: its strip counts to its slots, it speaks, and its first pieces come.</summary>
    public void Initialization(IReadOnlyList<Transform> transformPlaces, Action? finiAction, LocalProgressBar? progressBar, MiniGameObjectModel? objectModel)
    {
        _countNotDropPieces = _puzzlePieces.Count;
        _finishCallback = finiAction;
        _spawnPlaces = new SpawnPlace[transformPlaces.Count];
        for (var i = 0; i < _spawnPlaces.Length; i++)
        {
            _spawnPlaces[i] = new SpawnPlace(transformPlaces[i], SpawnPlace.Empty);
        }
        foreach (var slot in _pieceSlots)
        {
            slot._onDrop = _pieceDrop;
        }
        _progressBar = progressBar;
        _progressBar?.Initialization(_pieceSlots.Count);
        _objectModel = objectModel;
        SoundController.PlayVoice(StartSound, true, false);
        Spawn();
    }

    /// <summary>Fills the empty spawn places among the first ones with random remaining pieces.</summary>
    public void Spawn() => PieceSpawning.Fill(_spawnPlaces, _puzzlePieces, GetSlotForIndex, Object);

    /// <summary>The first slot whose index is <paramref name="index"/>, or none.</summary>
    public PieceSlot? GetSlotForIndex(int index)
    {
        foreach (var slot in _pieceSlots)
        {
            if (slot._index == index)
            {
                return slot;
            }
        }
        return null;
    }

    /// <summary>A slot took its piece: a point for the picture, then the next piece, or the board is done.</summary>
    public void PieceDrop(int index)
    {
        _countNotDropPieces--;
        foreach (var place in _spawnPlaces)
        {
            if (place.CurrentPiecesIndex == index)
            {
                place.SetFreePlace();
            }
        }
        _progressBar?.AddScore(1);
        if (_objectModel is not null)
        {
            _objectModel.CurrentScore++;
        }
        PelloNewAnimator.Instance?.PlayFunnyAnim();
        if (_countNotDropPieces <= 0)
        {
            _finishCallback?.Invoke();
            _puzzleCompleted = true;
        }
        else if (!_puzzleCompleted)
        {
            Spawn();
        }
    }

    /// <summary>Tells the gallery the board is done when no piece is left.</summary>
    public void CheckFinishAssembly()
    {
        if (_countNotDropPieces <= 0)
        {
            FinishPuzzle();
        }
    }

    public void FinishPuzzle() => _finishCallback?.Invoke();

    /// <summary>Takes away every piece waiting on the spawn places.</summary>
    public void Clear()
    {
        foreach (var place in _spawnPlaces)
        {
            foreach (var child in place.Place.Children)
            {
                child.Destroy();
            }
            place.SetFreePlace();
        }
    }
}
