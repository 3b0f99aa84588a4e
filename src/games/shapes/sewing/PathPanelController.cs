using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Numerals.Scripts;
using Minigames.Numerals.Scripts.Utils;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The sewing half of a round: at the round's start it puts a hole for each form at the pink and carpet places
/// and the matching pieces into the sliding tray; when cutting is over the tray slides in and the child drags each
/// piece onto its hole. The tray slides out while a piece is sewn and back after it, and stays out after the last,
/// when the round controller is told, a second after the needle is done. A hand hint shows the next hole after a
/// pause.
/// </summary>
public sealed class PathPanelController : Component, ITweenAnimation
{
    /// <summary>Seconds after the last piece is sewn before the round hears of it.</summary>
    private const double FinishDelay = 1;

    public List<SceneObject> _pinkSpawnPoint = [];

    public List<SceneObject> _carpetSpawnPoint = [];

    /// <summary>One hole template per form id.</summary>
    public List<Template> _allSlots = [];

    /// <summary>One piece template per form id, entry i with the id of hole i.</summary>
    public List<Template> _allPathes = [];

    /// <summary>Where the tray's pieces go.</summary>
    public SceneObject? _panelContent;

    /// <summary>Where the hint hand starts: the tray's first place.</summary>
    public SceneObject? _startTutorialPosition;

    public Template? _hand;

    public double _tutorialDelay = 5;

    public PositionTween? _tweenPosition;

    private readonly HintHand _hint = new();
    private readonly SpokenQuestion _setPath = new();
    private List<HoleSlot> _currentSlots = [];
    private List<PathItem> _currentPathes = [];
    private int _currentCountPath;
    private Action? _finishAction;
    private bool _isFinish;
    private LocalProgressBar? _currentProgressBar;
    private readonly Action<int> _onDrop;

    public PathPanelController() => _onDrop = OnDrop;

    /// <summary>A piece of this panel is being dragged.</summary>
    public bool IsDragInUse { get; set; }

    /// <summary>The round's holes, in the shuffled order the hint follows.</summary>
    public IReadOnlyList<HoleSlot> CurrentSlots => _currentSlots;

    /// <summary>The round's pieces, in the tray's order.</summary>
    public IReadOnlyList<PathItem> CurrentPathes => _currentPathes;

    /// <summary>Holes of the round still empty.</summary>
    public int CurrentCountPath => _currentCountPath;

    /// <summary>The live hint hand, or none.</summary>
    public WaypointMovements? CurrentHand => _hint.Hand;

    /// <summary>Chooses the round's holes and pieces by form id, shuffles them and puts each hole at a pink or a carpet place, at random while both have room.</summary>
    public void InitializationHoles(int[] pathesId)
    {
        var slots = new List<Template>();
        var pieces = new List<Template>();
        foreach (var id in pathesId)
        {
            var index = _allSlots.FindIndex(t => t.Peek<HoleSlot>()?.ID == id);
            if (index < 0 || index >= _allPathes.Count)
            {
                Log.Error("No hole and piece of the form " + id.ToString(Device.Invariant));
                continue;
            }
            slots.Add(_allSlots[index]);
            pieces.Add(_allPathes[index]);
        }
        _currentCountPath = slots.Count;
        slots.ShuffleList();
        pieces.ShuffleList();
        _carpetSpawnPoint.ShuffleList();
        _pinkSpawnPoint.ShuffleList();
        _currentPathes = [];
        foreach (var piece in pieces)
        {
            if (piece.Instantiate(_panelContent).GetComponent<PathItem>() is { } copy)
            {
                copy._controller = this;
                _currentPathes.Add(copy);
            }
        }
        _currentSlots = [];
        var pink = 0;
        var carpet = 0;
        foreach (var slot in slots)
        {
            var look = Runtime.Current.Device.Random.Next(2);
            if (pink >= _pinkSpawnPoint.Count)
            {
                look = 0;
            }
            if (carpet >= _carpetSpawnPoint.Count)
            {
                look = 1;
            }
            var place = look == 1 ? _pinkSpawnPoint[pink++] : _carpetSpawnPoint[carpet++];
            if (slot.Instantiate(place).GetComponent<HoleSlot>() is { } hole)
            {
                hole.Initialization(_onDrop, look);
                _currentSlots.Add(hole);
            }
        }
    }

    /// <summary>Sewing begins: its voice, the tray slides in, the hint's timer starts.</summary>
    public void Initialization(Action finish, LocalProgressBar? currentProgressBar)
    {
        _setPath.Ask(this, AskToSew());
        _finishAction = finish;
        _isFinish = false;
        PlayForward();
        _currentProgressBar = currentProgressBar;
        PlayTutorialAnimation();
    }

    /// <summary>Removes every hole, piece and the hint, slides the tray out and forgets the piece being dragged or sewn.</summary>
    public void Clear()
    {
        foreach (var place in _carpetSpawnPoint)
        {
            DestroyChildren(place);
        }
        foreach (var place in _pinkSpawnPoint)
        {
            DestroyChildren(place);
        }
        if (_panelContent is not null)
        {
            DestroyChildren(_panelContent);
        }
        _currentSlots = [];
        _currentPathes = [];
        PlayReverse();
        StopAllRoutines();
        _hint.Stop();
        _isFinish = false;
        IsDragInUse = false;
        PathItem.ClearShared();
    }

    /// <summary>A piece was dropped where it does not go: the answer to it is not said under the tray's question.</summary>
    public void MissedDrop() => _setPath.Answered();

    public void PlayForward()
    {
        if (_tweenPosition is null)
        {
            return;
        }
        _tweenPosition.Enabled = true;
        TweenPanel.SlideIn(_tweenPosition);
    }

    public void PlayReverse()
    {
        if (_tweenPosition is null || _tweenPosition.Factor == 0)
        {
            return;
        }
        _tweenPosition.Enabled = true;
        TweenPanel.SlideOut(_tweenPosition);
    }

    /// <summary>A scene that goes with a piece being dragged or sewn leaves no drag refused in the next.</summary>
    protected override void OnDestroyed()
    {
        _hint.RemoveHand();
        PathItem.ClearShared();
    }

    protected override void OnCreated()
    {
        PathItem.ClearShared();
        _tweenPosition ??= GetComponent<PositionTween>();
    }

    /// <summary>A piece went into its hole: the count drops, the tray steps aside while it is sewn, the strip gains a point and the round ends after the last.</summary>
    private void OnDrop(int id)
    {
        _currentCountPath--;
        PlayTutorialAnimation();
        var endGame = _currentCountPath <= 0;
        StartRoutine(HidePanelOnSuturing(endGame));
        _currentProgressBar?.AddScore(1);
        if (endGame && _finishAction is not null)
        {
            StartRoutine(FinishRound());
        }
    }

    private IEnumerator HidePanelOnSuturing(bool endGame)
    {
        PlayReverse();
        yield return Wait.While(static () => PathItem.IsAnimation);
        if (!endGame)
        {
            PlayForward();
        }
    }

    private IEnumerator FinishRound()
    {
        _isFinish = true;
        yield return Wait.While(static () => PathItem.IsAnimation);
        yield return Wait.Seconds(FinishDelay);
        _finishAction?.Invoke();
    }

    private static IEnumerator AskToSew()
    {
        yield return Wait.Seconds(SoundController.PlayVoice(ShapesSoundTable.SetPath, true, false));
    }

    private void PlayTutorialAnimation() => _hint.Restart(this, Tutorial());

    /// <summary>After any sewing and the delay, the hand runs from the tray's first place to the next hole in the shuffled order, over and over.</summary>
    private IEnumerator Tutorial()
    {
        yield return Wait.While(static () => PathItem.IsAnimation);
        yield return Wait.Seconds(_tutorialDelay);
        if (_currentPathes.Count == 0 || _currentSlots.Count == 0 || _isFinish || _startTutorialPosition is null || _hand is null)
        {
            yield break;
        }
        var points = new List<Transform>(2);
        var next = _currentSlots.Count - _currentCountPath;
        if (next >= 0 && next < _currentSlots.Count && _currentSlots[next].IsAlive())
        {
            points.Add(_currentSlots[next].Transform);
        }
        points.Add(_startTutorialPosition.Transform);
        var from = _startTutorialPosition.Transform.Position;
        var hand = _hand.Instantiate(new Vec3(from.X, from.Y, 0), 0).GetComponent<WaypointMovements>();
        if (hand is null)
        {
            yield break;
        }
        _hint.Shown(hand);
        hand.StartRoutine(hand.Play(points, isCycle: true));
    }

    private static void DestroyChildren(SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            child.Destroy();
        }
    }
}
