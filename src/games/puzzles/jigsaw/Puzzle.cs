using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Project;

namespace Minigames.Puzzles.Scripts.PuzzleBehaviour;

/// <summary>
/// One picture of the jigsaw: a board of slots and the pieces that wait for them, a few at a time, on the spawn
/// places beside it. Each placed piece makes room for the next; when the last is in, the board gives way to the
/// picture coming alive while a voice names it, and then the game is told. While the child is idle a hand shows
/// the first waiting piece the way to its slot, again and again.
/// </summary>
public sealed class Puzzle : Component
{
    /// <summary>Pieces not yet put on a spawn place.</summary>
    public List<Template> _puzzlePieces = [];

    /// <summary>The board's slots.</summary>
    public List<PieceSlot> _pieceSlots = [];

    /// <summary>The picture coming alive, shown when the last piece is in.</summary>
    public Template? _animatorPrefab;

    /// <summary>The voice naming the picture, in the game's sound table.</summary>
    public string _soundID = string.Empty;

    /// <summary>Seconds between the last piece and the picture coming alive, and after its voice and clip.</summary>
    public double _delayBeforeFinishAssembly = 1, _delayBeforeAnimation = 1;

    /// <summary>Idle seconds before the hand shows a move.</summary>
    public double _tutorialDelay = 5;

    private SpawnPlace[] _spawnPlaces = [];
    private Action? _finishCallback;
    private bool _puzzleCompleted;
    private int _countNotDropPieces;
    private Template? _hand;
    private readonly HintHand _hint = new();
    private readonly Action<int> _pieceDrop;

    public Puzzle() => _pieceDrop = PieceDrop;

    public bool IsCompleted => _puzzleCompleted;

    /// <summary>Pieces still to place.</summary>
    public int PiecesLeft => _countNotDropPieces;

    /// <summary>The spawn places with the piece waiting on each.</summary>
    public IReadOnlyList<SpawnPlace> SpawnPlaces => _spawnPlaces;

    /// <summary>The hand of the hint shown now, or none.</summary>
    public WaypointMovements? CurrentHand => _hint.Hand;

    /// <summary>Prepares the puzzle on <paramref name="transformPlaces"/>, spawns its first pieces and starts the hint.</summary>
    public void Initialization(IReadOnlyList<Transform> transformPlaces, Action finiAction, Template? hand)
    {
        _hand = hand;
        _finishCallback = finiAction;
        _countNotDropPieces = _puzzlePieces.Count;
        _spawnPlaces = new SpawnPlace[transformPlaces.Count];
        for (var i = 0; i < _spawnPlaces.Length; i++)
        {
            _spawnPlaces[i] = new SpawnPlace(transformPlaces[i], SpawnPlace.Empty);
        }
        foreach (var slot in _pieceSlots)
        {
            slot._onDrop = _pieceDrop;
        }
        Spawn();
        PlayTutorialAnimation();
    }

    /// <summary>Fills the empty spawn places among the first ones with random remaining pieces.</summary>
    public void Spawn() => PieceSpawning.Fill(_spawnPlaces, _puzzlePieces, GetSlotForIndex, Object);

    /// <summary>A slot took its piece: the hint waits anew, the piece's place empties, and the next piece comes or the picture is done.</summary>
    public void PieceDrop(int index)
    {
        _countNotDropPieces--;
        PlayTutorialAnimation();
        foreach (var place in _spawnPlaces)
        {
            if (place.CurrentPiecesIndex == index)
            {
                place.SetFreePlace();
            }
        }
        PelloNewAnimator.Instance?.PlayFunnyAnim();
        if (_countNotDropPieces <= 0)
        {
            StartRoutine(Finish());
            _puzzleCompleted = true;
        }
        else
        {
            Spawn();
        }
    }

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

    /// <summary>Stops any hint and starts waiting for the next one.</summary>
    public void PlayTutorialAnimation()
    {
        _hint.Restart(this, Hint());
    }

    /// <summary>Stops the hint and takes its hand away.</summary>
    public void StopAnimation() => _hint.Stop();

    protected override void OnDestroyed() => StopAnimation();

    private IEnumerator Finish()
    {
        StopAnimation();
        yield return Wait.Seconds(_delayBeforeFinishAssembly);
        if (GetComponent<Renderer>() is { } own)
        {
            own.Enabled = false;
        }
        foreach (var child in Object.Children)
        {
            child.Destroy();
        }
        var animation = _animatorPrefab?.Instantiate(Object);
        PelloNewAnimator.Instance?.PlayFunnyAnim();
        yield return Wait.Seconds(SoundController.PlayVoice(PuzzleVoices.This, true, false));
        var voice = SoundController.PlayVoice(_soundID, true, false);
        var clip = FirstClipLength(animation);
        yield return Wait.Seconds(Math.Max(voice, clip) + _delayBeforeAnimation);
        _finishCallback?.Invoke();
    }

    private static double FirstClipLength(SceneObject? animation)
    {
        if (animation?.GetComponentInChildren<CutoutPlayer>() is { } player)
        {
            foreach (var clip in player.Animations)
            {
                return clip.Length;
            }
        }
        return 0;
    }

    /// <summary>After an idle spell, the hand takes the first waiting piece's way to its slot, over and over.</summary>
    private IEnumerator Hint()
    {
        yield return Wait.Seconds(_tutorialDelay);
        while (!_puzzleCompleted)
        {
            if (FirstWaiting() is not { } waiting || GetSlotForIndex(waiting.CurrentPiecesIndex) is not { } slot || _hand is null)
            {
                // Nothing waits to be shown: look again in a moment.
                yield return Wait.Seconds(_tutorialDelay);
                continue;
            }
            var start = waiting.Place.Position;
            var hand = _hand.Instantiate(start, 0);
            if (hand.GetComponent<WaypointMovements>() is not { } movement)
            {
                yield break;
            }
            _hint.Shown(movement);
            var way = new List<Vec3> { slot.Transform.Position with { Z = 0 }, start with { Z = 0 } };
            yield return movement.Play(way, false);
            _hint.Shown(null);
        }
    }

    private SpawnPlace? FirstWaiting()
    {
        foreach (var place in _spawnPlaces)
        {
            if (!place.IsEmpty)
            {
                return place;
            }
        }
        return null;
    }
}
