using System;
using System.Collections.Generic;
using Games.PelloBerries.Core;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Tolvo.Audio;
using Zarn;

namespace Games.PelloDumplings;

/// <summary>The layer above the holes that caught dumplings and found objects fly in, over everything.</summary>
public sealed class PanelDumplingsFull : PanelBase
{
    private CollectableObjectsSettings? collectableObjectsSettings;

    /// <summary>An object's silhouette at the panel's origin; no rule of the rounds asks for one here.</summary>
    public SceneObject? CreateCollectableObjectGlow(int sid) => Jvk_Helper.Instantiate(collectableObjectsSettings?.GetGlow(sid), Object, Vec3.Zero);

    protected override void InitializeInherit(GameEngineToken token) => collectableObjectsSettings = GameEngine.GetInstance()?.GetSettings<CollectableObjectsSettings>();
}

/// <summary>
/// The holes the dumplings peek out of: each a child "ShowPositionStart" of the panel, with its child
/// "ShowPositionEnd" the fully risen point; a dumpling rises half of that way. Builds the dumplings.
/// </summary>
public sealed class PanelDumplings : PanelBase
{
    public const string StartName = "ShowPositionStart";

    public const string EndName = "ShowPositionEnd";

    private readonly List<SpawnPosition> spawnPositions = [];

    /// <summary>The dumplings gone, kept to rise again, one stack a template: a warm pool makes a dumpling without allocating.</summary>
    private readonly TemplatePool<DumplingController> pools = new();

    private readonly DumplingController.DumplingControllerEvents _destroyed;

    private DumplingsSettings? dumplingsSettings;

    private TimerManagerSettings? timerManagerSettings;

    private float visiblePercent = 0.5f;

    public PanelDumplings() => _destroyed = ListenerDumplingControllerDestroyEvent;

    /// <summary>The holes free now.</summary>
    public int FreeHoles => spawnPositions.Count;

    /// <summary>Takes a random free hole.</summary>
    public SpawnPosition GetSpawnPosition()
    {
        var index = Runtime.Current.Device.Random.Next(spawnPositions.Count);
        var hole = spawnPositions[index];
        spawnPositions.RemoveAt(index);
        return hole;
    }

    /// <summary>A new dumpling rising out of a free hole; golden ones are announced, clocks ring in.</summary>
    public DumplingController? CreateDumpling(bool isGolden, bool isTimer)
    {
        if (isGolden)
        {
            AudioControllerBase.PlayVoice(DumplingSounds.GoldenAppears, 1, false);
        }
        Template? template;
        if (isTimer)
        {
            AudioController.PlayEffect(DumplingSounds.ClockAppears, StreamGroup.FX);
            template = timerManagerSettings?.GetTimerPrefab();
        }
        else
        {
            template = isGolden ? dumplingsSettings?.GetGoldenDumplingPrefab() : dumplingsSettings?.GetDumplingPrefab();
        }
        var hole = GetSpawnPosition();
        var start = hole.showPositionStart.Transform.LocalPosition;
        var dumpling = Reuse(template, start) ?? Make(template, start);
        if (dumpling is null)
        {
            spawnPositions.Add(hole);
            return null;
        }
        if (isTimer)
        {
            dumpling.ActivateTimerBehaviour();
        }
        dumpling.Show(start + (hole.showPositionEnd.Transform.LocalPosition * visiblePercent));
        dumpling.SetHidePosition(start).SetGolden(isGolden);
        dumpling.SetSpawnPosition(hole);
        return dumpling;
    }

    /// <summary>A dumpling of <paramref name="template"/> kept from before, back under the panel at <paramref name="start"/>; none when none is kept.</summary>
    private DumplingController? Reuse(Template? template, Vec3 start)
    {
        var dumpling = pools.Take(template);
        dumpling?.Reuse(Object, start);
        return dumpling;
    }

    /// <summary>A new copy of <paramref name="template"/> at <paramref name="start"/>, kept for its template once it is gone.</summary>
    private DumplingController? Make(Template? template, Vec3 start)
    {
        var obj = Jvk_Helper.Instantiate(template, Object, start);
        if (obj is null)
        {
            return null;
        }
        var dumpling = obj.Add(new DumplingController());
        dumpling.KeepIn(pools.For(template!), _destroyed);
        return dumpling;
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        var engine = GameEngine.GetInstance();
        dumplingsSettings = engine?.GetSettings<DumplingsSettings>();
        timerManagerSettings = engine?.GetSettings<TimerManagerSettings>();
        visiblePercent = 0.5f;
        spawnPositions.Clear();
        foreach (var child in Object.Children)
        {
            if (child.Name == StartName && Jvk_Helper.FindChildByName(child, EndName, 1) is { } end)
            {
                spawnPositions.Add(new SpawnPosition(child, end));
            }
        }
    }

    /// <summary>A dumpling gone frees its hole.</summary>
    private void ListenerDumplingControllerDestroyEvent(DumplingController dumpling)
    {
        if (dumpling.GetSpawnPosition() is { } hole && !spawnPositions.Contains(hole))
        {
            spawnPositions.Add(hole);
        }
    }

    /// <summary>A hole: its bottom point and, below it, the fully risen point.</summary>
    public sealed class SpawnPosition(SceneObject showPositionStart, SceneObject showPositionEnd)
    {
        public readonly SceneObject showPositionStart = showPositionStart;

        public readonly SceneObject showPositionEnd = showPositionEnd;
    }
}

/// <summary>
/// Decides when and how many dumplings come: a batch at once when the round starts, again 0.1 s after any is
/// caught, tapped or lost and every 8 s anyway, never more up than the mode allows, nor more than there are free
/// holes; every 18th caught brings a batch of clocks, every 14th golden batches. In the hidden-objects mode only a
/// batch of clocks every 12 s.
/// </summary>
public sealed class DumplingsManager : ManagerBase, IHeldWithRound
{
    public const float TopUpDelay = 0.1f;

    private readonly List<DumplingController> dumplingControllers = [];

    private readonly DumplingController.DumplingControllerEvents _collected;

    private readonly DumplingController.DumplingControllerEvents _destroyed;

    private PanelDumplings? panelDumplings;

    private Jvk_Timer createDumplingTimer = new();

    /// <summary>Seconds between the batches of the dumpling round when none tops the holes up sooner.</summary>
    private readonly float createDumplingDelay = 8;

    private Jvk_Timer createDumplingForObjectsGameTimer = new();

    /// <summary>Seconds between the clock batches of the other rounds.</summary>
    private readonly float createDumplingForObjectsGameDelay = 12;

    /// <summary>A dumpling's life, in seconds of round time: the mode's show time.</summary>
    private float dumplingControllerLifeTime;

    /// <summary>Seconds a dumpling takes to sink back: the mode's idle delay.</summary>
    private float dumplingHideSpeed;

    /// <summary>Units a second of a tapped dumpling's flight into the pan.</summary>
    private readonly float dumplingMoveToPanSpeed = 400;

    private int collectedDumplingsIncrementer = 1;

    private int _currentDumplingsCount;

    private Jvk_Timer wrongClickDetectorLockTimer = new();

    private Jvk_Timer? wrongClickDetectorTimer;

    private WrongTouchDetectorState wrongTouchDetectorState;

    private DumplingsGameParameters _gameSettings = new();

    private int gameMode = 1;

    public DumplingsManager()
    {
        _collected = ListenerDumplingControllerCollectEvent;
        _destroyed = ListenerDumplingControllerDestroyEvent;
    }

    public IReadOnlyList<DumplingController> Live => dumplingControllers;

    public int LiveCount => _currentDumplingsCount;

    /// <summary>The counter of caught dumplings that makes golden and clock batches.</summary>
    public int Collected
    {
        get => collectedDumplingsIncrementer;
        internal set => collectedDumplingsIncrementer = value;
    }

    public DumplingsGameParameters Parameters => _gameSettings;

    public void HoldWithRound()
    {
        Deactivate();
        PauseLifeTimer();
    }

    public void StartWithRound()
    {
        Activate();
        ResumeLifeTimer();
    }

    public void PauseLifeTimer()
    {
        createDumplingTimer.Pause();
        createDumplingForObjectsGameTimer.Pause();
        foreach (var dumpling in dumplingControllers)
        {
            dumpling.PauseLifeTimer();
        }
    }

    public void ResumeLifeTimer()
    {
        createDumplingTimer.Resume();
        createDumplingForObjectsGameTimer.Resume();
        foreach (var dumpling in dumplingControllers)
        {
            dumpling.ResumeLifeTimer();
        }
    }

    /// <summary>Taps every dumpling under the pointer, the last made first.</summary>
    public void CheckDumplingClick()
    {
        var point = Input.PointerPosition;
        for (var i = dumplingControllers.Count - 1; i >= 0; i--)
        {
            var dumpling = dumplingControllers[i];
            if (dumpling.Transform is RectTransform rect && rect.ContainsScreenPoint(point))
            {
                dumpling.ListenerClickEvent();
            }
        }
    }

    public void DeactivateWrongTouchDetector()
    {
        wrongTouchDetectorState = WrongTouchDetectorState.Deactivated;
        wrongClickDetectorTimer = null;
        wrongClickDetectorLockTimer = new Jvk_Timer().Wait(0.05f);
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        createDumplingTimer = new Jvk_Timer();
        createDumplingForObjectsGameTimer = new Jvk_Timer().Wait(createDumplingForObjectsGameDelay);
        dumplingControllers.Clear();
        _gameSettings = Gameplay.Context?.Game.GetSpecificParams() as DumplingsGameParameters ?? new DumplingsGameParameters();
        dumplingControllerLifeTime = _gameSettings.showTime;
        dumplingHideSpeed = _gameSettings.idleDelay;
        collectedDumplingsIncrementer = 1;
        _currentDumplingsCount = 0;
        wrongClickDetectorLockTimer = new Jvk_Timer();
        var engine = GameEngine.GetInstance();
        panelDumplings = engine?.GetPanel<PanelDumplings>();
        gameMode = engine?.GetGameMode() ?? 1;
    }

    protected override void StartInherit(GameEngineToken token)
    {
    }

    protected override void UpdateInherit(GameEngineToken token)
    {
        DetectWrongTouch();
        bool golden;
        bool clock;
        if (gameMode == 1)
        {
            if (!createDumplingTimer.IfReady())
            {
                return;
            }
            createDumplingTimer.Wait(createDumplingDelay);
            var c = collectedDumplingsIncrementer;
            clock = c % 18 == 0;
            golden = !clock && c % 14 == 0;
            if (clock)
            {
                collectedDumplingsIncrementer = c + 1;
            }
        }
        else
        {
            if (!createDumplingForObjectsGameTimer.IfReady())
            {
                return;
            }
            createDumplingForObjectsGameTimer = new Jvk_Timer().Wait(createDumplingForObjectsGameDelay);
            clock = true;
            golden = false;
        }
        var n = Runtime.Current.Device.Random.Next(_gameSettings.maxCountFrom, _gameSettings.maxCountTo + 1);
        // Never more than there are free holes: a flying dumpling keeps its hole but has left the live count.
        var count = Math.Min(Math.Min(_gameSettings.maxCountTo - _currentDumplingsCount, n), panelDumplings?.FreeHoles ?? 0);
        for (var i = 0; i < count; i++)
        {
            var dumpling = panelDumplings!.CreateDumpling(golden, clock);
            if (dumpling is null)
            {
                break;
            }
            dumpling.SetScale(_gameSettings.size);
            dumpling.SetLifeTimer(dumplingControllerLifeTime);
            dumpling.OnDestroyEvent += _destroyed;
            dumpling.OnCollectEvent += _collected;
            dumpling.SetHideSpeed(dumplingHideSpeed).SetMoveToPanSpeed(dumplingMoveToPanSpeed);
            dumplingControllers.Add(dumpling);
            _currentDumplingsCount++;
        }
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        foreach (var dumpling in dumplingControllers)
        {
            dumpling.Object.DestroyIfAlive();
        }
    }

    private void ListenerDumplingControllerCollectEvent(DumplingController dumpling)
    {
        createDumplingTimer.Wait(TopUpDelay);
        collectedDumplingsIncrementer++;
        _currentDumplingsCount--;
    }

    private void ListenerDumplingControllerDestroyEvent(DumplingController dumpling)
    {
        if (dumpling.IfTimer() || !dumpling.IfCollected())
        {
            createDumplingTimer.Wait(TopUpDelay);
            _currentDumplingsCount--;
        }
        dumplingControllers.Remove(dumpling);
    }

    /// <summary>Watches for a touch no dumpling answered; it changes nothing in this game.</summary>
    private void DetectWrongTouch()
    {
        if (!wrongClickDetectorLockTimer.IfReady())
        {
            return;
        }
        var down = Input.TouchCount > 0;
        if (wrongTouchDetectorState == WrongTouchDetectorState.Deactivated && down)
        {
            wrongTouchDetectorState = WrongTouchDetectorState.ActivationWaiting;
        }
        else if (wrongTouchDetectorState == WrongTouchDetectorState.ActivationWaiting && !down)
        {
            wrongClickDetectorTimer = new Jvk_Timer().Wait(0.05f);
            wrongTouchDetectorState = WrongTouchDetectorState.Activated;
        }
        else if (wrongTouchDetectorState == WrongTouchDetectorState.Activated && wrongClickDetectorTimer is { } window && window.IfReady())
        {
            DeactivateWrongTouchDetector();
        }
    }
}

/// <summary>
/// One dumpling's life: it rises out of its hole, stays up for its life and sinks back and is lost, or, tapped while
/// it rises, stays or sinks, flies into the pan for points; a clock dumpling tapped gives 5 s and goes at once.
/// </summary>
public sealed class DumplingController : Component
{
    private readonly Action _click;

    private Jvk_Timer? lifeTimer;

    private float lifeTime;

    private PanelDumplingsFull? panelDumplingsFull;

    private PanelPan? panelPan;

    private GameManager? gameManager;

    private DumplingsManager? dumplingsManager;

    private PelloAnimationManager? pelloAnimationManager;

    private Vec3 hidePosition;

    private PanelDumplings.SpawnPosition? spawnPosition;

    private bool isGolden;

    private bool isTimer;

    private bool isCollected;

    private bool isDestroyed;

    private float showSpeed = 0.3f;

    private float hideSpeed = 0.3f;

    private float moveToPanSpeedPerSecond = 3;

    private TaskType taskType;

    private Tween tween;

    /// <summary>Where the dumpling goes when it is gone, to rise again; none destroys it.</summary>
    private Stack<DumplingController>? pool;

    private DumplingController.DumplingControllerEvents? holeFreed;

    /// <summary>The life timer it arms again at each life, so a life allocates none.</summary>
    private readonly Jvk_Timer ownLifeTimer = new();

    private Vec3 templateScale = Vec3.One;

    public DumplingController() => _click = ListenerClickEvent;

    public enum TaskType
    {
        None = 0,
        Show = 1,
        Hide = 2,
        MoveToPan = 3,
    }

    /// <summary>The type of the dumpling's events: the dumpling gone or collected.</summary>
    public delegate void DumplingControllerEvents(DumplingController dumpling);

    public event DumplingControllerEvents? OnDestroyEvent;

    public event DumplingControllerEvents? OnCollectEvent;

    public TaskType Task => taskType;

    public bool IfGolden() => isGolden;

    public bool IfTimer() => isTimer;

    public bool IfCollected() => isCollected;

    public bool IfDestroyed() => isDestroyed;

    public PanelDumplings.SpawnPosition? GetSpawnPosition() => spawnPosition;

    public DumplingController SetLifeTimer(float value)
    {
        lifeTime = value;
        if (ownLifeTimer.IfPaused())
        {
            ownLifeTimer.Resume();
        }
        lifeTimer = ownLifeTimer.Wait(value);
        return this;
    }

    /// <summary>
    /// Once gone, the dumpling tells <paramref name="gone"/> first (its panel, which frees its hole), then its own
    /// listeners, and waits in <paramref name="stack"/> to rise again instead of being destroyed.
    /// </summary>
    public void KeepIn(Stack<DumplingController> stack, DumplingController.DumplingControllerEvents gone)
    {
        pool = stack;
        holeFreed = gone;
    }

    /// <summary>A kept dumpling's new life: under <paramref name="parent"/> at <paramref name="position"/>, at its template's size, with no listeners, before it rises.</summary>
    public void Reuse(SceneObject parent, Vec3 position)
    {
        OnDestroyEvent = null;
        OnCollectEvent = null;
        isDestroyed = false;
        isCollected = false;
        taskType = TaskType.None;
        lifeTimer = null;
        Object.SetParent(parent);
        Transform.LocalPosition = position;
        Transform.LocalScale = templateScale;
        FindRound();
        Object.SetActive(true);
    }

    public DumplingController SetHidePosition(Vec3 value)
    {
        hidePosition = value;
        return this;
    }

    public DumplingController SetGolden(bool value)
    {
        isGolden = value;
        return this;
    }

    public DumplingController SetShowSpeed(float value)
    {
        showSpeed = value;
        return this;
    }

    public DumplingController SetHideSpeed(float value)
    {
        hideSpeed = value;
        return this;
    }

    public DumplingController SetMoveToPanSpeed(float value)
    {
        moveToPanSpeedPerSecond = value;
        return this;
    }

    public void SetScale(float size) => Transform.LocalScale *= size;

    public void SetSpawnPosition(PanelDumplings.SpawnPosition value) => spawnPosition = value;

    public void ActivateTimerBehaviour() => isTimer = true;

    public void PauseLifeTimer() => lifeTimer?.Pause();

    public void ResumeLifeTimer() => lifeTimer?.Resume();

    public void Show(Vec3 position)
    {
        taskType = TaskType.Show;
        tween = Transform.LocalMoveTo(position, showSpeed);
    }

    /// <summary>Sinks back into its hole and is gone at the bottom.</summary>
    public void Hide()
    {
        taskType = TaskType.Hide;
        tween = Transform.LocalMoveTo(hidePosition, hideSpeed).OnComplete(Destroy);
    }

    /// <summary>Flies over everything into the pan, where it lands in a burst.</summary>
    public void MoveToPan()
    {
        taskType = TaskType.MoveToPan;
        lifeTimer = null;
        var pan = panelPan?.GetPan()?.Transform.Position ?? Transform.Position;
        var distance = (pan.XY - Transform.Position.XY).Length;
        tween = Transform.MoveTo(pan, distance / moveToPanSpeedPerSecond).OnComplete(() =>
        {
            HelperEffects.GetEffect(HelperEffects.EffectType.BULK_PELMEN, Object.Parent, Transform.LocalPosition, 150)?.SetLayer("UI").SetOrderInLayer(4).Destroy(2);
            Destroy();
        });
    }

    /// <summary>Raises its removal once and destroys its object.</summary>
    public new void Destroy()
    {
        if (isDestroyed)
        {
            return;
        }
        isDestroyed = true;
        tween.Kill();
        holeFreed?.Invoke(this);
        OnDestroyEvent?.Invoke(this);
        if (pool is null)
        {
            Object.Destroy();
            return;
        }
        Object.SetActive(false);
        pool.Push(this);
    }

    /// <summary>A tap: a clock gives time and goes; a dumpling flies into the pan for its points. The tween under way stops.</summary>
    public void ListenerClickEvent()
    {
        if (lifeTimer is null || lifeTimer.IfPaused() || taskType == TaskType.MoveToPan || isDestroyed)
        {
            return;
        }
        tween.Kill();
        dumplingsManager?.DeactivateWrongTouchDetector();
        pelloAnimationManager?.ResetIdleAnimationTimer();
        if (isTimer)
        {
            pelloAnimationManager?.PlayRandomFunnyAnimation(0.2f);
            AudioController.PlayEffect(DumplingSounds.ClockTap, StreamGroup.FX);
            if (!PelloVoiceCooldown.IsLocked())
            {
                AudioControllerBase.PlayRandom(DumplingSounds.ClockJoy).SetGroup(StreamGroup.VOICE).Play();
            }
            TapEffect(HelperEffects.EffectType.TAP_CLOCK);
            gameManager?.AddTime(5);
            Destroy();
            return;
        }
        if (isGolden)
        {
            pelloAnimationManager?.PlayRandomFunnyAnimation(0.2f);
            TapEffect(HelperEffects.EffectType.TAP_GOLDEN);
        }
        if (panelDumplingsFull is not null)
        {
            Object.SetParent(panelDumplingsFull.Object);
        }
        MoveToPan();
        if (!isGolden && !PelloVoiceCooldown.IsLocked())
        {
            AudioControllerBase.PlayRandom(DumplingSounds.Praise).SetGroup(StreamGroup.VOICE).Play();
        }
        gameManager?.AddPoints(isGolden ? 50 : 10);
        isCollected = true;
        OnCollectEvent?.Invoke(this);
    }

    public void ActivateClickEvent() => ListenerClickEvent();

    protected override void OnCreated()
    {
        templateScale = Transform.LocalScale;
        FindRound();
        GetComponent<Button>()?.Clicked.AddListener(_click);
    }

    /// <summary>The panels and managers of the round now running: a kept dumpling may rise again in a restarted session.</summary>
    private void FindRound()
    {
        var engine = GameEngine.GetInstance();
        panelDumplingsFull = engine?.GetPanel<PanelDumplingsFull>();
        panelPan = engine?.GetPanel<PanelPan>();
        gameManager = engine?.GetManager<GameManager>();
        dumplingsManager = engine?.GetManager<DumplingsManager>();
        pelloAnimationManager = engine?.GetManager<PelloAnimationManager>();
    }

    protected override void OnFirstFrame()
    {
        if (isTimer)
        {
            HelperEffects.GetEffect(HelperEffects.EffectType.CLOCK_GLOW, Object, Vec3.Zero, 200)?.SetLayer("CanvasUI1");
        }
        else if (isGolden)
        {
            HelperEffects.GetEffect(HelperEffects.EffectType.GOLDEN_GLOW, Object, Vec3.Zero, 200)?.SetLayer("CanvasUI1");
        }
    }

    /// <summary>The end of its life: a sad line, and for a golden or clock dumpling Pello's sad face; then it sinks.</summary>
    protected override void OnPhysicsStep()
    {
        if (Gameplay.Paused || Gameplay.Finished || gameManager is null || !gameManager.IfGameStarted() || taskType == TaskType.Hide || lifeTimer is null || !lifeTimer.IfReady())
        {
            return;
        }
        if (!PelloVoiceCooldown.IsLocked())
        {
            AudioControllerBase.PlayRandom(DumplingSounds.Regret).SetGroup(StreamGroup.VOICE).Play();
        }
        if (isGolden)
        {
            AudioControllerBase.PlayVoice(DumplingSounds.GoldenLost, 1, false);
        }
        if (isTimer)
        {
            AudioController.PlayEffect(DumplingSounds.ClockLost, StreamGroup.FX);
            if (!PelloVoiceCooldown.IsLocked())
            {
                AudioControllerBase.PlayRandom(DumplingSounds.Regret).SetGroup(StreamGroup.VOICE).Play();
            }
        }
        if (isGolden || isTimer)
        {
            pelloAnimationManager?.PlayRandomSadAnimation(0.2f);
        }
        Hide();
    }

    private void TapEffect(HelperEffects.EffectType type) =>
        HelperEffects.GetEffect(type, Object.Parent, Transform.LocalPosition, 115)?.SetLayer("UI").SetOrderInLayer(4).Destroy(2);
}
