using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Forms.Scripts.Animations;
using Pello.Engine;
using Tolvo;
using Tolvo.Audio;

namespace Minigames.Numerals.Scripts.FruitMechanic;

/// <summary>
/// The counting of a number N: N slots in a row, berries of one kind thrown up a group at a time; each tapped
/// berry flies into a free slot and the count so far is spoken. Once every slot is full the berries not chosen
/// vanish, the count is named ("these, five, berries"), the berries arc one by one into the pan, and the counting
/// runs again: three times in all for 1 to 3, twice for 4, once from 5. Then the syrup boils and the phase ends.
/// Its flights and arcs run on this part, so a berry that goes never leaves the count waiting.
/// </summary>
public class FruitCountMechanic : Component
{
    private const double StartDelay = 0.7;
    private const double AnnouncementDelay = 0.5;
    private const double PanThrowGap = 0.5;
    private const double RepeatDelay = 1;
    private const double BoilingSeconds = 3;
    private const double AfterBoiling = 1;

    /// <summary>How long the big number stays once a count is named.</summary>
    private const double NumberSeconds = 1;

    public List<Transform> _currentTargetTransform = [];

    public List<Transform> _targetTransform = [];

    public Template[] _fruitsPrefab = [];

    /// <summary>One slot a berry kind, in the kinds' order; a slot's first child is its target point.</summary>
    public Template[] _slotPrefabs = [];

    /// <summary>The row the slots go in.</summary>
    public SceneObject? _content;

    public FruitSpawner? _spawner;

    public int _countFruitInGroup = 3;

    /// <summary>The pan: where the berries are thrown at the end of a count.</summary>
    public Transform? _targetAnimation;

    /// <summary>The front of the pan, shown from a count's end to the next counting.</summary>
    public SceneObject? _frontPanObject;

    /// <summary>The boiling, shown at the phase's end.</summary>
    public SceneObject? _finishAniamtion;

    /// <summary>Pictures faded out at the phase's end.</summary>
    public ImageFade[] _backgrounds = [];

    /// <summary>The big number shown after a count.</summary>
    public Template? _textAnimation;

    private UITextAnimation? _currenttextAnimation;
    private Action? _finishCallback;
    private int _currentCountFruit;
    private int _currentCountFinishFruit;
    private int _currentTypeFruit;
    private int _countRepeat;
    private bool _isFinish;
    private int _number;
    private int _currentSiblingIndex;
    private readonly Action<FruitBehaviour?> _fruitClick;

    public FruitCountMechanic() => _fruitClick = FruitClick;

    /// <summary>Countings still to run, this one included.</summary>
    public int RepeatsLeft => _countRepeat;

    /// <summary>The berries of thrown groups still in play.</summary>
    public int BerriesInPlay => _currentCountFruit;

    public bool IsFinish => _isFinish;

    /// <summary>The berry kind of this round.</summary>
    public int FruitKind => _currentTypeFruit;

    /// <summary>Countings a number gets: three for 1 to 3, two for 4, else one.</summary>
    public static int RepeatsFor(int number) => number switch
    {
        >= 1 and <= 3 => 3,
        4 => 2,
        _ => 1,
    };

    /// <summary>Sets up the counting of <paramref name="number"/> and starts it; <paramref name="finish"/> hears its end.</summary>
    public void Initialization(Action finish, int number)
    {
        _currentTypeFruit = Runtime.Current.Device.Random.Next(_fruitsPrefab.Length);
        _finishCallback = finish;
        var slots = new List<Transform>();
        for (var i = 0; i < number; i++)
        {
            var slot = _slotPrefabs[_currentTypeFruit].Instantiate(_content);
            slots.Add(slot.Children[0].Transform);
        }
        _content?.GetComponent<WorldGrid>()?.Arrange();
        _currentTargetTransform.AddRange(slots);
        _targetTransform.AddRange(slots);
        if (_spawner is { _isInitializate: false } spawner)
        {
            spawner._currentPrefab = _fruitsPrefab[_currentTypeFruit];
            spawner.CreateSpawnPlaces();
            spawner._isInitializate = true;
        }
        _number = number;
        _countRepeat = RepeatsFor(number);
        StartRoutine(Begin());
    }

    /// <summary>A berry left play: <paramref name="fruit"/> was tapped, or it fell unseen (none).</summary>
    public void FruitClick(FruitBehaviour? fruit)
    {
        if (fruit is not null)
        {
            Reactions.Acted();
        }
        _currentCountFruit--;
        if (_currentTargetTransform.Count > 0)
        {
            if (fruit is not null)
            {
                StartRoutine(SlotFlight(fruit));
            }
            if (_currentCountFruit <= 0)
            {
                Spawn();
            }
        }
        else if (!_isFinish)
        {
            StartRoutine(Finish());
        }
        if (_isFinish && fruit is not null)
        {
            fruit.FinishAnimation(_currentSiblingIndex);
            if (fruit.IsChoosen)
            {
                _currentSiblingIndex++;
            }
        }
    }

    /// <summary>Removes the slots and the berries and clears the counters.</summary>
    public void Reset()
    {
        if (_content is not null)
        {
            foreach (var slot in _content.Children)
            {
                slot.Destroy();
            }
        }
        _spawner?.Clear();
        _targetTransform.Clear();
        _countRepeat = 0;
        _currentCountFruit = 0;
        _currentSiblingIndex = 0;
        _isFinish = false;
    }

    private IEnumerator Begin()
    {
        yield return Wait.Seconds(StartDelay);
        yield return Wait.Seconds(SoundController.PlayVoice(NumbersSoundTable.GoCount, true, false));
        Spawn();
    }

    private void Spawn()
    {
        _currentCountFruit += _countFruitInGroup;
        _spawner?.ResetSpawnPlaces();
        _spawner?.SpawnGroup(_countFruitInGroup, _fruitClick);
    }

    /// <summary>A tapped berry's way into a free slot; the last free slot in the list is taken only when it is the only one.</summary>
    private IEnumerator SlotFlight(FruitBehaviour fruit)
    {
        _currentCountFinishFruit++;
        var free = _currentTargetTransform.Count;
        var index = free == 1 ? 0 : Runtime.Current.Device.Random.Next(free - 1);
        var slot = _currentTargetTransform[index];
        _currentTargetTransform.RemoveAt(index);
        SoundController.PlayVoice((_number - _currentTargetTransform.Count).ToString(Device.Invariant), true, false);
        if (_currentTargetTransform.Count == 0 && !_isFinish)
        {
            StartRoutine(Finish());
        }
        yield return fruit.MovementTo(slot);
        _currentCountFinishFruit--;
    }

    /// <summary>The end of one counting: the others vanish, the count is named, the berries go into the pan, then again or the boiling.</summary>
    private IEnumerator Finish()
    {
        _isFinish = true;
        Reactions.Cheer();
        foreach (var berry in _spawner?.Fruits ?? [])
        {
            if (!berry.IsAlive())
            {
                continue;
            }
            berry.FinishAnimation(_currentSiblingIndex);
            if (berry.IsChoosen)
            {
                _currentSiblingIndex++;
            }
        }
        while (_currentCountFinishFruit > 0)
        {
            yield return null;
        }
        _frontPanObject?.SetActive(true);
        yield return Announce();
        yield return ThrowIntoPan();
        _countRepeat--;
        if (_currenttextAnimation.IsAlive())
        {
            _currenttextAnimation!.StartRoutine(_currenttextAnimation.Play(NumberSeconds));
        }
        if (_countRepeat > 0)
        {
            yield return Wait.Seconds(RepeatDelay);
            SoundController.PlayVoice(NumbersSoundTable.GoOn, true, true);
            yield return null;
            Repeat();
            yield break;
        }
        if (_finishCallback is null)
        {
            yield break;
        }
        Reset();
        SoundController.PlayVoice(NumbersSoundTable.Praise, true, true);
        yield return null;
        _finishAniamtion?.SetActive(true);
        SoundController.PlaySound(NumbersSoundTable.BoilingSirop);
        yield return Wait.Seconds(BoilingSeconds);
        foreach (var background in _backgrounds)
        {
            background.StartRoutine(background.FadeImage(fadeAway: true));
        }
        AudioController.Release(StreamGroup.FX);
        _finishAniamtion?.SetActive(false);
        yield return Wait.Seconds(AfterBoiling);
        _finishCallback();
    }

    /// <summary>The big number, then "this (these), N, berries", each line waited for.</summary>
    private IEnumerator Announce()
    {
        yield return Wait.Seconds(AnnouncementDelay);
        _currenttextAnimation = _textAnimation?.Instantiate(Object).GetComponentInChildren<UITextAnimation>();
        _currenttextAnimation?.ShowText(_number.ToString(Device.Invariant));
        foreach (var (id, localized) in CountWords.ForBerries(_number, LocalizationManager.GetLanguage()))
        {
            yield return Wait.Seconds(SoundController.PlayVoice(id, localized, false));
        }
    }

    /// <summary>Every berry still there arcs into the pan, half a second apart; the last one is waited for.</summary>
    private IEnumerator ThrowIntoPan()
    {
        Routine? last = null;
        var pan = _targetAnimation?.Position.XY ?? Vec2.Zero;
        var berries = _spawner?.Fruits ?? [];
        // By place, not by enumerator: the list may grow while the routine waits.
        for (var i = 0; i < berries.Count; i++)
        {
            var berry = berries[i];
            if (!berry.IsAlive())
            {
                continue;
            }
            last = StartRoutine(berry.ParableMovement(pan));
            yield return Wait.Seconds(PanThrowGap);
        }
        if (last is { IsRunning: true })
        {
            yield return last;
        }
    }

    private void Repeat()
    {
        _isFinish = false;
        _spawner?.Clear();
        _currentTargetTransform.AddRange(_targetTransform);
        _frontPanObject?.SetActive(false);
        _currentCountFruit = 0;
        Spawn();
    }
}
