/*
 * Runs a slicing round as two chains side by side. InitializationGame resets the counts, lays out
 * the spawner's slots and starts both: GameLoop counts the seconds down, plays the finish and
 * closes the session, while SpawnNextGroup throws a group whose objects report back through the
 * callbacks handed to the spawner. Reports of group objects end in DestroyObject, which counts the
 * group down and at zero asks for the next one, so the reports keep the waves going. The chains
 * share _gameEnd, which freezes the counts and stops new groups, and _isPaused, which holds the
 * countdown and the next group.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Project;
using Project.Events;
using Tolvo;
using Tolvo.Audio;

namespace Games.FruitRain;

/// <summary>
/// The fruit slicing round: waves (groups) of objects sized by the combo ladder, special objects on their
/// availability timers, the per-kind reactions to every cut or loss, the time modifiers, the second-by-second
/// countdown, the finish animation and the session's finish. Its session hooks do nothing: it drives itself
/// with routines in scaled time, started by the tutorial through <see cref="InitializationGame"/>.
/// </summary>
public sealed class FruitRainGame : Component, IGameplayElement, IEventListener<GameEvent>
{
    /// <summary>The countdown ends with this many seconds left, and the session clock is stopped there.</summary>
    private const int EndSeconds = 2;

    /// <summary>Seconds a cut cone speeds the world up.</summary>
    private const float ConeSpeedUpSeconds = 1.5f;

    /// <summary>Seconds after a TNT cut before the next group.</summary>
    private const float TntGapSeconds = 1.5f;

    /// <summary>
    /// Objects of the running group that have not reported yet. SpawnNextGroupObject adds the whole
    /// group at once; cones, TNT, pepper, ice and honey are thrown without being added.
    /// </summary>
    public int _currentCountObject;
    public bool _gameEnd;
    public bool _isPaused;

    public LogCounter _fruitTake;
    public LogCounter _fruitLose;
    public LogCounter _clockTake;
    public LogCounter _clockLose;
    public LogCounter _goldTake;
    public LogCounter _goldLose;

    public event Action<int>? _secondChanged;
    public event Action<int>? _scoreChanged;
    public event Action<int>? _comboCountChanged;
    public event Action? _endGame;

    public int _countGroup;
    public int _countGroupForObstacles = 4;
    public ComboSeries _comboSeries = new(1, 1, 1);
    public CuttableObjectSpawner? _spawner;
    public HUDController? _hudController;
    public PlayerBlade? _playerController;
    public SceneObject? _allObjectTransform;
    /// <summary>
    /// Used as it stands in a develop run or when the session gives no time limit; otherwise
    /// InitializationGame overwrites it.
    /// </summary>
    public int _startMaxSecond = 60;
    public Vec2 _delayBetweenSpawnObjects;
    public float _delayBetweenSpawnGroup = 0.6f;

    public int _maxCountGoldObject = 3;
    public float _secondIntervalBetweenGoldObject = 12;
    public SpecialObjectTimeStateAvaliable? _goldObjectTimeChecker;
    public int _maxCountBoostObject = 2;
    public float _secondIntervalBetweenBoostObject = 12;
    public SpecialObjectTimeStateAvaliable? _boostObjectTimeChecker;
    public int _maxCountTnt = 2;
    public float _tntInterval = 18;
    public Template? _tntAnimation;
    public SpecialObjectTimeStateAvaliable? _tntTimeChecker;
    public int _maxCountPepper = 1;
    public float _pepperInterval = 20;
    public SpecialObjectTimeStateAvaliable? _pepperTimeChecker;
    public float _pepperModiferDuration = 5;
    public int _maxCountFrozen = 1;
    public float _frozenInterval = 20;
    public SpecialObjectTimeStateAvaliable? _frozenTimeChecker;
    public float _frozenModiferDuration = 4;
    public int _maxCountHoney = 1;
    public float _honeyInterval = 25;
    public SpecialObjectTimeStateAvaliable? _honeyTimeChecker;
    public float _honeyModiferDuration = 5;

    public int _maxComboLenght = 1;
    public int _stepBetweenComboLevel = 2;
    /// <summary>
    /// The level must be above this, not equal to it: with 2, the first group that may hold a small
    /// fruit is a group of three.
    /// </summary>
    public int _countComboForSmallObject = 2;
    /// <summary>
    /// Cones need a level above this value, and a value below 1 turns them off.
    /// </summary>
    public int _countComboForObstacleObject;

    /// <summary>Runs the scene without the app shell: no session element, no events, no session score or clock.</summary>
    public bool _isDevelopRun;

    public IGameplayContext? _context;

    private int _score;
    private int _secondCount;
    private int _comboCount;
    private Routine? _modifirEnd;

    public FinishAnimation? _finishAnimation;

    /// <summary>
    /// Static, so it outlives this component: a modifier still running when the scene closes would
    /// carry over if OnEnabled did not clear it.
    /// </summary>
    public static GameModifer CurrentModifer { get; set; } = GameModifer.None;

    public int Score
    {
        get => _score;
        // A penalty cannot take the score below zero: at 2 points, a value of -5 leaves 0.
        set => Count(ref _score, Math.Max(value, 0), _scoreChanged);
    }

    public int SecondCount
    {
        get => _secondCount;
        set => Count(ref _secondCount, Math.Max(value, 0), _secondChanged);
    }

    /// <summary>Objects finished since the last combo reset; nothing reads it.</summary>
    public int ComboCount
    {
        get => _comboCount;
        set => Count(ref _comboCount, value, _comboCountChanged);
    }

    /// <summary>Starts the round with <paramref name="currentSettings"/>; nothing without them.</summary>
    public void InitializationGame(FruitRainGameParameters? currentSettings)
    {
        if (currentSettings is null)
        {
            return;
        }
        // Comes before ResetParametrs, because Count ignores every change while _gameEnd is set
        // and the old counts would stay.
        _gameEnd = false;
        if (!_isDevelopRun)
        {
            _context = Gameplay.Context;
            Gameplay.Run();
            // Rounds a fractional limit up to whole seconds, as the countdown moves in steps of
            // one: 59.2 becomes 60.
            _startMaxSecond = (int)Math.Ceiling(_context?.Game.GetCurrentTimeLimit() ?? _startMaxSecond);
        }
        _playerController?.Initialization();
        _maxComboLenght = currentSettings.MaxComboLenght;
        _delayBetweenSpawnObjects = currentSettings.DelayBetweenSpawnObjects;
        _countComboForObstacleObject = currentSettings.CountComboForObstacleObject;
        // The HUD is subscribed before the reset so that it is told of the zero score.
        SubscribeListener();
        ResetParametrs();
        InitializationEvents();
        StartRoutine(GameLoop());
        if (_spawner is not null)
        {
            _spawner._delayBetweenSpawnObjects = _delayBetweenSpawnObjects;
            // As many slots as the largest group, so a full group finds one for each object.
            // CreateSpawnPlaces reads this value, so it is set first: with 3, the slots stand at a
            // quarter, a half and three quarters of the view's width.
            _spawner._maxSpawnPlace = _maxComboLenght;
            _spawner.CreateSpawnPlaces();
        }
        StartGame();
    }

    public void GameStart(IGameplayContext context)
    {
    }

    public void GameUpdate(IGameplayContext context)
    {
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    public void HandleEvent(GameEvent e)
    {
        if (_isDevelopRun)
        {
            return;
        }
        if (ReferenceEquals(e.Special, GameEvent.PAUSED) || ReferenceEquals(e.Special, GameEvent.WAITING))
        {
            _isPaused = true;
            // Switching the container off also holds the spawner, whose routines wait while their
            // container is inactive; _isPaused alone stops only the countdown and the start of a
            // group.
            _allObjectTransform?.SetActive(false);
        }
        else if (ReferenceEquals(e.Special, GameEvent.RESUME))
        {
            _isPaused = false;
            _allObjectTransform?.SetActive(true);
        }
    }

    public void CuttableObjectDestroy(int value)
    {
        // Zero means the object was lost or found no slot. It scores nothing but still goes on to
        // DestroyObject, or the group would never count down to its end.
        if (value != 0)
        {
            AudioControllerBase.PlayRandom(FruitSounds.Squashes).SetGroup(StreamGroup.FX).Play();
            Score += value;
            _fruitTake.IncreaseCount(1);
        }
        else
        {
            _fruitLose.IncreaseCount(1);
        }
        AddSessionScore(value);
        DestroyObject(value);
    }

    public void CuttableGoldObjectDestroy(int value)
    {
        if (value != 0)
        {
            PlayFx(FruitSounds.GoldenFruit);
            Score += value;
            _goldTake.IncreaseCount(1);
        }
        else
        {
            _goldLose.IncreaseCount(1);
        }
        AddSessionScore(value);
        DestroyObject(value);
    }

    /// <summary>A clock: its value is seconds, added to the countdown and to the session clock's limit.</summary>
    public void CuttableBoostDestroy(int value)
    {
        if (value != 0)
        {
            PlayFx(FruitSounds.Clock);
            _clockTake.IncreaseCount(1);
            SecondCount += value;
        }
        else
        {
            _clockLose.IncreaseCount(1);
        }
        if (!_isDevelopRun)
        {
            // The session limit grows with the countdown; otherwise the session could time out
            // before the countdown reaches its end.
            Gameplay.Context?.Time.AddLimit(value);
        }
        DestroyObject(value);
    }

    public void DestroyConeObject(int value)
    {
        // A cone that falls away costs nothing, and as it was never added to the group's count it
        // does not go through DestroyObject either.
        if (value == 0)
        {
            return;
        }
        Object.Add(new FastModifer()).ApplyModifer(ConeSpeedUpSeconds);
        DestroyObstaclesObject(value);
        PlayBadSound();
    }

    public void DestroyTntObject(int value)
    {
        // The blast below removes objects without a report, so nothing would count the group down.
        // With the count at zero, the SpawnNextGroup call in TntBehaviour can start a new group.
        _currentCountObject = 0;
        if (value == 0)
        {
            return;
        }
        DestroyObstaclesObject(value);
        if (_allObjectTransform is not null)
        {
            // Loops over a copy of the children, as each pass destroys one of them.
            foreach (var child in new List<SceneObject>(_allObjectTransform.Children))
            {
                child.Add(new DestroyModifier()).ApplyModification(_tntAnimation);
            }
        }
        PlayBadSound();
        StartRoutine(TntBehaviour());
    }

    public void DestroyPepper(int value)
    {
        if (value == 0)
        {
            return;
        }
        PlayBadSound();
        CurrentModifer = GameModifer.FastModifer;
        Object.Add(new FastModifer()).ApplyModifer(_pepperModiferDuration);
        StartModiferEnd(_pepperModiferDuration);
    }

    public void DestroyFrozen(int value)
    {
        if (value == 0)
        {
            return;
        }
        Object.Add(new SlowModifer()).ApplyModifer(_frozenModiferDuration);
        CurrentModifer = GameModifer.SlowModifer;
        StartModiferEnd(_frozenModiferDuration);
    }

    public void DestroyHoney(int value)
    {
        if (value == 0)
        {
            return;
        }
        DestroyObject(value);
        // SpawnNextGroupObject reads this after its delay, so groups that reach that point before
        // the modifier ends are made of gold objects only.
        CurrentModifer = GameModifer.GoldModifer;
        StartModiferEnd(_honeyModiferDuration);
    }

    /// <summary>Starts the next group when the current one is done, then throws any hazard or modifier object that is due.</summary>
    public void SpawnNextGroup()
    {
        if (_currentCountObject <= 0 && !_gameEnd)
        {
            StartRoutine(SpawnNextGroupObject());
            // The level is tested as it was before the group just finished is judged, since
            // DestroyObject calls this method before UpdateComboState. A round's first call throws
            // no cone: the level is 1, and the threshold is at least 1.
            if (_countComboForObstacleObject >= 1 && _comboSeries.CurrentState > _countComboForObstacleObject && _countGroup % _countGroupForObstacles == 0)
            {
                StartRoutine(SpawnObstacle());
            }
        }
        if (_spawner is null)
        {
            return;
        }
        if (Take(_tntTimeChecker))
        {
            StartRoutine(_spawner.SpawnTntObjects(1, DestroyTntObject, 0));
        }
        if (Take(_pepperTimeChecker))
        {
            StartRoutine(_spawner.SpawnPepperObjects(1, DestroyPepper, 0));
        }
        if (Take(_frozenTimeChecker))
        {
            StartRoutine(_spawner.SpawnFrozenObjects(1, DestroyFrozen, 0));
        }
        if (Take(_honeyTimeChecker))
        {
            StartRoutine(_spawner.SpawnHoneyObjects(1, DestroyHoney, 0));
        }
    }

    protected override void OnEnabled()
    {
        CurrentModifer = GameModifer.None;
        if (!_isDevelopRun)
        {
            Gameplay.AddElement(this);
            Notification<GameEvent>.AddListener(this);
        }
    }

    protected override void OnDisabled()
    {
        // The flag must have the same value here as in OnEnabled, so that exactly what was
        // registered is removed.
        if (!_isDevelopRun)
        {
            Notification<GameEvent>.RemoveListener(this);
            Gameplay.RemoveElement(this);
        }
    }

    private static bool Take(SpecialObjectTimeStateAvaliable? timer)
    {
        // The pattern fails for a null timer as well, so a kind without a checker is simply not
        // due.
        if (timer is not { _objectAvaliable: true })
        {
            return false;
        }
        // Using up the availability here makes one due moment give one throw, however often
        // SpawnNextGroup runs.
        timer._objectAvaliable = false;
        return true;
    }

    private static void PlayFx(string sound) => AudioController.PlayEffect(sound, StreamGroup.FX);

    private static void PlayBadSound() => AudioControllerBase.PlayVoice(FruitSounds.BadVoices[FruitRandom.Below(FruitSounds.BadVoices.Length)], 1, false);

    private void AddSessionScore(int value)
    {
        if (!_isDevelopRun)
        {
            Gameplay.Context?.AddScore(value);
        }
    }

    private void SubscribeListener()
    {
        if (_hudController is not null)
        {
            // Removing first keeps a single subscription when the round is initialised again on
            // the same component.
            _scoreChanged -= _hudController.SetScoreText;
            _scoreChanged += _hudController.SetScoreText;
        }
    }

    private void ResetParametrs()
    {
        Score = 0;
        ComboCount = 0;
        SecondCount = _startMaxSecond;
        _currentCountObject = 0;
        _comboSeries = new ComboSeries(_maxComboLenght, _stepBetweenComboLevel, 1);
    }

    private void InitializationEvents()
    {
        _fruitTake = new LogCounter("ninja_fruit_take", 0);
        _fruitLose = new LogCounter("ninja_fruit_lose", 0);
        _clockTake = new LogCounter("ninja_clock_take", 0);
        _clockLose = new LogCounter("ninja_clock_lose", 0);
        _goldTake = new LogCounter("ninja_gold_take", 0);
        _goldLose = new LogCounter("ninja_gold_lose", 0);
    }

    private void StartGame()
    {
        _boostObjectTimeChecker = Object.Add(new SpecialObjectTimeStateAvaliable());
        _goldObjectTimeChecker = Object.Add(new SpecialObjectTimeStateAvaliable());
        _tntTimeChecker = Object.Add(new SpecialObjectTimeStateAvaliable());
        _pepperTimeChecker = Object.Add(new SpecialObjectTimeStateAvaliable());
        _frozenTimeChecker = Object.Add(new SpecialObjectTimeStateAvaliable());
        _honeyTimeChecker = Object.Add(new SpecialObjectTimeStateAvaliable());
        _boostObjectTimeChecker.Initialization(_maxCountBoostObject, _secondIntervalBetweenBoostObject);
        _goldObjectTimeChecker.Initialization(_maxCountGoldObject, _secondIntervalBetweenGoldObject);
        _pepperTimeChecker.Initialization(_maxCountPepper, _pepperInterval);
        _tntTimeChecker.Initialization(_maxCountTnt, _tntInterval);
        _frozenTimeChecker.Initialization(_maxCountFrozen, _frozenInterval);
        _honeyTimeChecker.Initialization(_maxCountHoney, _honeyInterval);
        // Runs last because it reads the checkers; before they exist, Take would answer false for
        // each kind.
        SpawnNextGroup();
    }

    private IEnumerator SpawnNextGroupObject()
    {
        while (_isPaused)
        {
            yield return null;
        }
        _countGroup++;
        yield return Wait.Seconds(_delayBetweenSpawnGroup);
        if (_spawner is null)
        {
            yield break;
        }
        // Throwing takes a slot and does not give it back. Without this reset, later groups would
        // find no free slot and their objects would be reported lost at once.
        _spawner.ResetSpawnPlaces();
        // Read after the delay, when UpdateComboState has already judged the last group, so the
        // new level sets this size. Adding to the count before the delay would also make that
        // method see a group still running and skip its verdict.
        var n = _comboSeries.CurrentState;
        _currentCountObject += n;
        var small = 0;
        if (CurrentModifer == GameModifer.GoldModifer)
        {
            yield return _spawner.SpawnGoldObjects(n, CuttableGoldObjectDestroy, 0);
            yield break;
        }
        if (_comboSeries.CurrentState > _countComboForSmallObject)
        {
            small = 1;
        }
        // Special objects replace fruits of the group instead of adding to it, and each takes one
        // off the small count. At level 3 with a clock and a gold object due, n goes 3, 2, 1 and
        // small goes 1, 0, -1: one clock, one gold and one common fruit, all full size, as the
        // spawner treats a negative count as none.
        if (Take(_boostObjectTimeChecker) && n >= 1)
        {
            n--;
            small--;
            yield return _spawner.SpawnBoostObjects(1, CuttableBoostDestroy, small);
        }
        if (Take(_goldObjectTimeChecker) && n >= 1)
        {
            n--;
            small--;
            yield return _spawner.SpawnGoldObjects(1, CuttableGoldObjectDestroy, small);
        }
        if (n >= 1)
        {
            yield return _spawner.SpawnCommonObjects(n, CuttableObjectDestroy, small);
        }
    }

    private IEnumerator SpawnObstacle()
    {
        if (_isPaused)
        {
            yield return null;
        }
        if (_spawner is not null)
        {
            // Uses any slot, taken or not, so the cone does not deprive the group of one.
            yield return _spawner.SpawnObstacle(DestroyConeObject, false);
        }
    }

    private IEnumerator TntBehaviour()
    {
        yield return Wait.Seconds(TntGapSeconds);
        SpawnNextGroup();
    }

    private void DestroyObstaclesObject(int score)
    {
        Score += score;
        AddSessionScore(score);
        if (score != 0)
        {
            PlayFx(FruitSounds.Crack);
            ResetCombo();
        }
    }

    private void DestroyObject(int score)
    {
        ComboCount++;
        _currentCountObject--;
        if (_currentCountObject <= 0)
        {
            _currentCountObject = 0;
            SpawnNextGroup();
        }
        UpdateComboState(score);
    }

    /// <summary>Only when the group has just finished: its last object decides.</summary>
    private void UpdateComboState(int score)
    {
        if (_currentCountObject != 0)
        {
            return;
        }
        if (score > 0)
        {
            // In a group of three, two losses followed by a cut still climb one step, while two
            // cuts followed by a loss drop the ladder to level 1.
            _comboSeries.UpdateState(true);
        }
        else
        {
            ResetCombo();
        }
    }

    private void ResetCombo()
    {
        ComboCount = 0;
        _comboSeries.UpdateState(false);
    }

    private void StartModiferEnd(float duration)
    {
        // Ends the earlier wait, which would otherwise clear the newer modifier too soon: with
        // pepper cut at 0 s for 5 s and ice at 3 s for 4 s, the ice would lose its modifier at 5 s
        // instead of 7 s.
        StopRoutine(_modifirEnd);
        _modifirEnd = StartRoutine(ModifirEnd(duration));
    }

    private static IEnumerator ModifirEnd(float duration)
    {
        yield return Wait.Seconds(duration);
        CurrentModifer = GameModifer.None;
    }

    private IEnumerator TimerTick()
    {
        if (!_isDevelopRun)
        {
            Gameplay.Context?.Time.Start();
        }
        // Checked before the first wait, so a round that starts with 2 seconds or fewer goes
        // straight to its finish. From 60, with no clocks cut, it takes 58 ticks.
        if (CheckEnd())
        {
            yield break;
        }
        var second = new WaitSeconds(1);
        while (true)
        {
            yield return second;
            if (!_isPaused)
            {
                SecondCount--;
            }
            if (CheckEnd())
            {
                yield break;
            }
        }
    }

    /// <summary>At <see cref="EndSeconds"/> or less the session clock stops, so its own time-out cannot cut the finish short.</summary>
    private bool CheckEnd()
    {
        if (SecondCount > EndSeconds)
        {
            return false;
        }
        Gameplay.Context?.Time.Stop();
        // From here Count refuses changes, so cuts made during the finish animation no longer
        // alter the score that LogFinish sends.
        _gameEnd = true;
        return true;
    }

    private IEnumerator GameLoop()
    {
        // Each step waits for the one before, so the session is not finished until the countdown
        // and the drinking are both over.
        yield return TimerTick();
        if (_finishAnimation is not null)
        {
            _finishAnimation.Object.SetActive(true);
            yield return _finishAnimation.PlayAnimation();
        }
        FinishGame();
    }

    private void FinishGame()
    {
        _spawner?.EndGame();
        _gameEnd = true;
        _boostObjectTimeChecker?.Stop();
        _goldObjectTimeChecker?.Stop();
        _endGame?.Invoke();
        LogFinish();
        _playerController?.Reset();
        Gameplay.Finish();
    }

    private void LogFinish()
    {
        // The invariant culture keeps the logged digits the same whatever the device's language.
        var fields = new Dictionary<string, object> { ["score"] = Score.ToString(Device.Invariant) };
        AnalyticsManager.Log("ninja_end", AnalyticsManager.ConvertFieldsToString(fields));
        _fruitTake.LogCountEvent();
        _fruitLose.LogCountEvent();
        _clockLose.LogCountEvent();
        _clockTake.LogCountEvent();
        _goldLose.LogCountEvent();
        _goldTake.LogCountEvent();
    }

    /// <summary>Sets a count of the round and tells who listens, unless the round has ended: its counts then stand.</summary>
    private void Count(ref int count, int value, Action<int>? changed)
    {
        if (_gameEnd)
        {
            return;
        }
        // Stored before the call, so a listener that reads the property sees the new value.
        // Listeners are told even when the value is unchanged, which is how a reset to the same
        // number still reaches the HUD.
        count = value;
        changed?.Invoke(count);
    }
}
