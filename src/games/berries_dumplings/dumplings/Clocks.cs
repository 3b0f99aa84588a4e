/*
 * Covers the dumpling round's standalone clocks and its wrong-find sign, all timed by timers that
 * can be paused. The panel creates a clock at one of its places; a clock ends by a tap or by its
 * life running out, and both ways go through its Destroy, which tells its listeners first. The
 * manager pauses and resumes the clocks in its list along with the round. The sign checks the
 * round's state itself each frame and hides when its time is up.
 */
using System;
using System.Collections.Generic;
using Games.PelloBerries.Core;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Games.PelloDumplings;

/// <summary>The places a standalone clock may stand at.</summary>
public sealed class PanelCollectibleTimer : PanelBase
{
    public SceneObject[] timerPositions = [];

    private TimerManagerSettings? timerManagerSettings;

    /// <summary>A clock at a random one of the places.</summary>
    public TimerController? CreateTimer()
    {
        // With no places there is no valid index to draw, so the answer is null; it is null as
        // well when no prefab could be instantiated.
        if (timerPositions.Length == 0)
        {
            return null;
        }
        var place = timerPositions[Runtime.Current.Device.Random.Next(timerPositions.Length)];
        return Jvk_Helper.Instantiate(timerManagerSettings?.GetTimerPrefab(), Object, place.Transform.LocalPosition)?.Add(new TimerController());
    }

    protected override void InitializeInherit(GameEngineToken token) => timerManagerSettings = GameEngine.GetInstance()?.GetSettings<TimerManagerSettings>();
}

/// <summary>A standalone clock: it pops in, gives 5 s when tapped while its life runs, and goes when its life is over.</summary>
public sealed class TimerController : Component
{
    public const string MainModelName = "MainModel";

    private readonly Action _click;

    private GameManager? gameManager;

    /// <summary>
    /// Null until SetLifeTimer is called; until then the clock ignores taps and does not expire.
    /// </summary>
    private Jvk_Timer? lifeTimer;

    private ScaleChange? scaleChange;

    public TimerController() => _click = ListenerClickEvent;

    /// <summary>The type of the clock's event: the clock gone.</summary>
    public delegate void TimerControllerEvents(TimerController controller);

    public event TimerControllerEvents? OnDestroyEvent;

    public bool IfDestroyed { get; private set; }

    /// <summary>
    /// Starts a fresh life of the given length and returns the clock, so the call can be chained
    /// onto its creation.
    /// </summary>
    public TimerController SetLifeTimer(float value)
    {
        lifeTimer = new Jvk_Timer().Wait(value);
        return this;
    }

    public void PauseLifeTimer() => lifeTimer?.Pause();

    public void ResumeLifeTimer() => lifeTimer?.Resume();

    public void ListenerClickEvent()
    {
        // A tap counts only while the life runs, so a clock held with the round gives no time.
        if (lifeTimer is not null && !lifeTimer.IfPaused())
        {
            gameManager?.AddTime(5);
            Destroy();
        }
    }

    /// <summary>
    /// Hides the inherited Destroy, so a call through the base type skips this one and its event.
    /// </summary>
    public new void Destroy()
    {
        if (IfDestroyed)
        {
            return;
        }
        // Set before the event, so a listener that calls Destroy again returns at once and the
        // event is raised a single time.
        IfDestroyed = true;
        OnDestroyEvent?.Invoke(this);
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        gameManager = GameEngine.GetInstance()?.GetManager<GameManager>();
        GetComponent<Button>()?.Clicked.AddListener(_click);
        if (Jvk_Helper.FindChildByName(Object, MainModelName, 1)?.Transform is RectTransform model)
        {
            // The authored size is read before it is zeroed, since it is the target the model
            // grows back to.
            var size = model.SizeDelta;
            model.SizeDelta = Vec2.Zero;
            scaleChange = GetComponent<ScaleChange>() ?? Object.Add<ScaleChange>();
            scaleChange.Activate(model, Vec2.Zero, size, true, 0.3f, false, false);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (lifeTimer is not null && lifeTimer.IfReady())
        {
            Destroy();
        }
    }
}

/// <summary>Keeps the standalone clocks and their timer, held and started with the round; no rule of the rounds makes one.</summary>
public sealed class TimerManager : ManagerBase, IHeldWithRound
{
    private readonly List<TimerController> timerControllers = [];

    /// <summary>
    /// Starts as an empty timer rather than null, so a hold or start arriving before
    /// InitializeInherit has something to act on.
    /// </summary>
    private Jvk_Timer createTimerTimer = new();

    private float createTimerDelay = 10;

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
        createTimerTimer.Pause();
        foreach (var clock in timerControllers)
        {
            clock.PauseLifeTimer();
        }
    }

    public void ResumeLifeTimer()
    {
        createTimerTimer.Resume();
        foreach (var clock in timerControllers)
        {
            clock.ResumeLifeTimer();
        }
    }

    /// <summary>
    /// Matches the clock's event type, so it can be hooked to OnDestroyEvent to drop a clock that
    /// has gone.
    /// </summary>
    public void ListenerTimerControllerDestroyEvent(TimerController clock) => timerControllers.Remove(clock);

    protected override void InitializeInherit(GameEngineToken token)
    {
        createTimerDelay = 10;
        createTimerTimer = new Jvk_Timer().Wait(createTimerDelay);
        timerControllers.Clear();
    }

    protected override void StartInherit(GameEngineToken token)
    {
    }

    protected override void UpdateInherit(GameEngineToken token)
    {
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        // Destroys the objects directly instead of calling the clock's own Destroy: no event is
        // raised, so no listener removes an entry while the list is being walked.
        foreach (var clock in timerControllers)
        {
            clock.Object.DestroyIfAlive();
        }
    }
}

/// <summary>The sign of a wrong find: shown for 2 s of running round time, no points or time taken.</summary>
public sealed class PanelFine : PanelBase
{
    public const float Seconds = 2;

    private Jvk_Timer? deactivateTimer;

    private GameManager? gameManager;

    public bool Shown => Object.ActiveSelf;

    public void Activate()
    {
        Object.SetActive(true);
        // Showing the sign again while it is up replaces the timer, so the full 2 s start over.
        deactivateTimer = new Jvk_Timer().Wait(Seconds);
    }

    public void Deactivate()
    {
        Object.SetActive(false);
        // A null timer marks the sign as idle, and OnFrame then does nothing further.
        deactivateTimer = null;
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        gameManager = null;
        Deactivate();
    }

    protected override void OnFrame()
    {
        // Looked up here and tried again on later frames until the manager exists; without one,
        // the round counts as started.
        gameManager ??= GameEngine.GetInstance()?.GetManager<GameManager>();
        if (deactivateTimer is null)
        {
            return;
        }
        // Only running round time counts: a sign shown for 0.5 s and then held for 3 s still has
        // 1.5 s left when play goes on.
        if (!Gameplay.Paused && !Gameplay.Finished && (gameManager is null || gameManager.IfGameStarted()))
        {
            // Resumed before the check for readiness, so a timer paused on an earlier frame is
            // running again when it is asked.
            if (deactivateTimer.IfPaused())
            {
                deactivateTimer.Resume();
            }
            if (deactivateTimer.IfReady())
            {
                Deactivate();
            }
        }
        else if (!deactivateTimer.IfPaused())
        {
            deactivateTimer.Pause();
        }
    }
}
