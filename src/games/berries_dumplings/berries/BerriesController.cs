using System;
using System.Collections.Generic;
using Games.PelloBerries.Core;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Tolvo.Audio;
using Zarn;

namespace Games.PelloBerries;

/// <summary>
/// One pickup of the berry game: a berry (plain or golden), a clock or a candy. It pops in, waits for the child for
/// its life, is collected at a tap (a clock adds 5 s, a candy 50 points) or, a berry, selected at a tap, dragged
/// to its jar or flown into it when its jar is tapped; it wiggles as a hint, and removes itself when it goes. Kept by
/// its area once gone, it comes back as a fresh pickup of its template.
/// </summary>
public sealed class BerriesController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string MainModelName = "MainModel";

    public const string GlowName = "Glow";

    public const string FlareName = "Flare";

    public const string CarrotFullName = "CarrotFull";

    /// <summary>Seconds a pickup takes to pop in.</summary>
    public const float PopSeconds = 0.3f;

    /// <summary>How much larger a picked berry shows.</summary>
    public const double PickedScale = 1.2;

    private readonly MoveTo3D.MoveAction _movingStop;

    private readonly Action _click;

    private readonly Action _hintBack;

    private readonly Action _hintHome;

    private readonly Action _hintDone;

    /// <summary>The life timer it arms again at each life, so a life allocates none.</summary>
    private readonly Jvk_Timer ownLifeTimer = new();

    /// <summary>Where it goes when it is gone, to come back; none destroys it.</summary>
    private Stack<BerriesController>? pool;

    private Tween hint;

    private bool isStarted;

    private Vec3 startDragPosition;

    private float allowableMoveError = 100;

    private BerryTypes berryTypes;

    private Jvk_Timer? lifeTimer;

    private float lifeTime;

    private bool isPaused;

    private JarManager? jarManager;

    private GameManager? gameManager;

    private PelloAnimationManager? pelloAnimationManager;

    private PanelSpawnAreas? panelSpawnAreas;

    private SceneObject? carrotFull;

    private SceneObject? carrot;

    private SceneObject? model;

    private SceneObject? flare;

    private SceneObject? glow;

    private bool isAllreadyClicked;

    private bool isDragBegan;

    private bool isDestroyed;

    private bool isGolden;

    private TaskType taskType;

    private Vec2 defaultImageScale;

    private Vec2 defaultGlowScale;

    private float moveToJarSpeed = 4.6f;

    private Transform? hashTransform;

    private SceneObject? hashGameObject;

    private MoveTo3D? hashMoveTo3D;

    private ScaleChange? hashScaleChange;

    private Image? hashImage;

    private RectTransform? hashCarrotFullRectTransform;

    private RectTransform? hashCarrotRectTransform;

    private Button? hashButton;

    private CanvasGroup? hashCanvasGroup;

    private RectTransform? hashGlowRectTransform;

    private ScaleChange? hashGlowScaleChange;

    public BerriesController()
    {
        _movingStop = ListenerMovingStop;
        _click = ListenerPointerClick;
        _hintBack = HintBack;
        _hintHome = HintHome;
        _hintDone = HintDone;
    }

    public enum TaskType
    {
        None = 0,
        MoveToJar = 1,
    }

    /// <summary>The type of the pickup's touch events: the pickup touched.</summary>
    public delegate void TouchEvents(BerriesController script);

    public event TouchEvents? OnBeginDragAction;

    public event TouchEvents? OnDragAction;

    public event TouchEvents? OnEndDragAction;

    public event TouchEvents? OnDestroyAction;

    public event TouchEvents? OnClickAction;

    public bool HasLifeTimer => lifeTimer is not null;

    /// <summary>Whether it has started and grown to its full size.</summary>
    public bool IsPoppedIn => model is not null && hashScaleChange is not { IsActive: true };

    public BerriesController SetBerryTypes(BerryTypes value)
    {
        berryTypes = value;
        return this;
    }

    public BerriesController ActivateGolden()
    {
        isGolden = true;
        return this;
    }

    public BerriesController SetLifeTimer(float value)
    {
        lifeTime = value;
        if (ownLifeTimer.IfPaused())
        {
            ownLifeTimer.Resume();
        }
        lifeTimer = ownLifeTimer.Wait(value);
        return this;
    }

    /// <summary>Once gone, it waits in <paramref name="stack"/> to come back instead of being destroyed.</summary>
    public void KeepIn(Stack<BerriesController> stack) => pool = stack;

    /// <summary>
    /// A kept pickup's new life: under <paramref name="parent"/> at <paramref name="position"/>, plain, untouched and
    /// without listeners; its kind is set next, then <see cref="Rise"/> pops it in.
    /// </summary>
    public void Reuse(SceneObject parent, Vec3 position)
    {
        OnBeginDragAction = null;
        OnDragAction = null;
        OnEndDragAction = null;
        OnDestroyAction = null;
        OnClickAction = null;
        isDestroyed = false;
        isAllreadyClicked = false;
        isDragBegan = false;
        isGolden = false;
        isPaused = false;
        taskType = TaskType.None;
        lifeTimer = null;
        startDragPosition = Vec3.Zero;
        Object.SetParent(parent);
        Transform.LocalPosition = position;
        Object.SetActive(true);
    }

    public BerryTypes GetBerryTypes() => berryTypes;

    public bool IfGolden() => isGolden;

    public bool IfDestroyed() => isDestroyed;

    public bool MoveingToJar() => taskType == TaskType.MoveToJar;

    public bool IfAvailableForTouchEvents() => taskType != TaskType.MoveToJar;

    public Transform GetTransform() => hashTransform ??= Transform;

    public SceneObject GetGameObject() => hashGameObject ??= Object;

    public RectTransform? GetRectTransform() => (berryTypes == BerryTypes.Carrot ? carrot : model)?.Transform as RectTransform;

    public RectTransform? GetGlowRectTransform() => hashGlowRectTransform ??= glow?.Transform as RectTransform;

    /// <summary>The carrot in the ground; none for other kinds.</summary>
    public RectTransform? GetCarrotRectTransform() => hashCarrotRectTransform ??= carrot?.Transform as RectTransform;

    public RectTransform? GetCarrotFullRectTransform() => hashCarrotFullRectTransform ??= carrotFull?.Transform as RectTransform;

    public ScaleChange GetScaleChange() => hashScaleChange ??= GetComponent<ScaleChange>() ?? Object.Add<ScaleChange>();

    /// <summary>The glow's size animator, added when missing; none without a glow.</summary>
    public ScaleChange? GetGlowScaleChange() => glow is null ? null : hashGlowScaleChange ??= glow.GetComponent<ScaleChange>() ?? glow.Add<ScaleChange>();

    public MoveTo3D GetMoveTo3D() => hashMoveTo3D ??= GetComponent<MoveTo3D>() ?? Object.Add<MoveTo3D>();

    public CanvasGroup? GetCanvasGroup() => hashCanvasGroup ??= GetComponent<CanvasGroup>();

    public Button? GetButton() => hashButton ??= GetComponent<Button>();

    public Image? GetImage() => hashImage ??= GetComponent<Image>();

    public void PauseBerriesLifeTimer()
    {
        isPaused = true;
        lifeTimer?.Pause();
    }

    public void ResumeBerriesLifeTimer()
    {
        isPaused = false;
        lifeTimer?.Resume();
    }

    /// <summary>The hint: the model tips one way, the other and back, with its flare showing meanwhile.</summary>
    public void Glow()
    {
        if (model is null)
        {
            return;
        }
        flare?.SetActive(true);
        hint.Kill();
        hint = model.Transform.LocalTurnTo(-20, 0.5).OnComplete(_hintBack);
    }

    /// <summary>Sent by its jar: flies there, straight, and tops the jar up on arrival.</summary>
    public void MoveToJar(JarController jarController)
    {
        lifeTimer = null;
        taskType = TaskType.MoveToJar;
        ActivateObjectForDragging();
        GetMoveTo3D().MoveToStart(jarController.Transform.Position, moveToJarSpeed, false, false);
    }

    public void IncreaseSize()
    {
        SetSize(PickedScale);
        hashScaleChange?.Deactivate();
        hashGlowScaleChange?.Deactivate();
    }

    public void ReduceSize()
    {
        SetSize(1);
        hashScaleChange?.Deactivate();
        hashGlowScaleChange?.Deactivate();
    }

    /// <summary>A picked pickup goes above the waiting ones; a carrot comes out of the ground.</summary>
    public void ActivateObjectForDragging()
    {
        if (panelSpawnAreas is not null)
        {
            Object.SetParent(panelSpawnAreas.Object);
        }
        if (berryTypes == BerryTypes.Carrot)
        {
            carrotFull?.SetActive(true);
            carrot?.SetActive(false);
        }
    }

    public new void Destroy()
    {
        if (isDestroyed)
        {
            return;
        }
        isDestroyed = true;
        OnDestroyAction?.Invoke(this);
        hint.Kill();
        if (pool is not null)
        {
            hashMoveTo3D?.MoveToStop();
            Object.SetActive(false);
            pool.Push(this);
            return;
        }
        if (hashMoveTo3D is not null)
        {
            hashMoveTo3D.OnMovingStop -= _movingStop;
        }
        Object.Destroy();
    }

    public void ListenerPointerClick()
    {
        if (Blocked)
        {
            return;
        }
        if (isDragBegan || isAllreadyClicked)
        {
            isDragBegan = false;
            return;
        }
        pelloAnimationManager?.ResetIdleAnimationTimer();
        if (Collect())
        {
            return;
        }
        isAllreadyClicked = true;
        GetCanvasGroup()?.BlocksRaycasts = false;
        lifeTimer = null;
        IncreaseSize();
        ActivateObjectForDragging();
        OnClickAction?.Invoke(this);
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        if (Blocked)
        {
            return;
        }
        isDragBegan = true;
        pelloAnimationManager?.ResetIdleAnimationTimer();
        if (Collect())
        {
            return;
        }
        lifeTimer = null;
        startDragPosition = Transform.Position;
        IncreaseSize();
        ActivateObjectForDragging();
        OnBeginDragAction?.Invoke(this);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (Blocked || !BerryKinds.IsBerry(berryTypes) || isDestroyed)
        {
            return;
        }
        pelloAnimationManager?.ResetIdleAnimationTimer();
        var world = pointer.WorldPosition(Object.GetComponentInParent<Canvas>());
        Transform.Position = new Vec3(world, 0);
        OnDragAction?.Invoke(this);
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        if (Blocked || !BerryKinds.IsBerry(berryTypes) || isDestroyed)
        {
            return;
        }
        if (jarManager is not null && jarManager.CheckJar(this, false))
        {
            OnEndDragAction?.Invoke(this);
        }
        else if (Vec3.Distance(Transform.Position, startDragPosition) < allowableMoveError)
        {
            Transform.Position = startDragPosition;
            OnClickAction?.Invoke(this);
        }
        else
        {
            OnEndDragAction?.Invoke(this);
        }
    }

    protected override void OnCreated()
    {
        moveToJarSpeed = 4.6f;
        allowableMoveError = 100;
    }

    /// <summary>
    /// A new life on screen, at its first frame or when it comes back: carrot in the ground, no flare, no tilt, its
    /// size growing from nothing (a carrot shows at once), its glow off and its jar told.
    /// </summary>
    public void Rise()
    {
        if (!isStarted)
        {
            return;
        }
        if (berryTypes == BerryTypes.Carrot)
        {
            carrotFull?.SetActive(false);
            carrot?.SetActive(true);
        }
        flare?.SetActive(false);
        model?.Transform.LocalRotation = 0;
        SetSize(1);
        if (berryTypes != BerryTypes.Carrot)
        {
            if (GetRectTransform() is { } rect && hashScaleChange is not null)
            {
                rect.SizeDelta = Vec2.Zero;
                hashScaleChange.Activate(rect, Vec2.Zero, defaultImageScale, true, PopSeconds, false, false);
            }
            if (GetGlowRectTransform() is { } glowRect && hashGlowScaleChange is not null)
            {
                glowRect.SizeDelta = Vec2.Zero;
                hashGlowScaleChange.Activate(glowRect, Vec2.Zero, defaultGlowScale, true, PopSeconds, false, false);
            }
        }
        var engine = GameEngine.GetInstance();
        panelSpawnAreas = engine?.GetPanel<PanelSpawnAreas>();
        jarManager = engine?.GetManager<JarManager>();
        gameManager = engine?.GetManager<GameManager>();
        pelloAnimationManager = engine?.GetManager<PelloAnimationManager>();
        glow?.SetActive(false);
        GetCanvasGroup()?.BlocksRaycasts = true;
        jarManager?.GlowJar(berryTypes, this);
    }

    /// <summary>Its parts, sizes, glow effect and listeners, found and made once for all its lives; then it rises.</summary>
    protected override void OnFirstFrame()
    {
        if (berryTypes == BerryTypes.Carrot)
        {
            carrotFull = Jvk_Helper.FindChildByName(Object, CarrotFullName, 1);
            carrot = Jvk_Helper.FindChildByName(Object, MainModelName, 1);
        }
        flare = Jvk_Helper.FindChildByName(Object, FlareName, 1);
        model = Jvk_Helper.FindChildByName(Object, MainModelName, 1);
        glow = Jvk_Helper.FindChildByName(Object, GlowName, 1);
        defaultImageScale = GetRectTransform()?.SizeDelta ?? Vec2.Zero;
        defaultGlowScale = GetGlowRectTransform()?.SizeDelta ?? Vec2.Zero;
        if (berryTypes != BerryTypes.Carrot)
        {
            _ = GetScaleChange();
            _ = GetGlowScaleChange();
        }
        GetMoveTo3D().OnMovingStop += _movingStop;
        GetButton()?.Clicked.AddListener(_click);
        if (berryTypes == BerryTypes.Timer)
        {
            HelperEffects.GetEffect(HelperEffects.EffectType.CLOCK_GLOW, Object, new Vec3(0, -12, 0), 115)?.SetLayer("UI");
        }
        else if (berryTypes == BerryTypes.Candy || isGolden)
        {
            HelperEffects.GetEffect(HelperEffects.EffectType.GOLDEN_GLOW, Object, new Vec3(0, -12, 0), 115)?.SetLayer("UI");
        }
        isStarted = true;
        Rise();
    }

    /// <summary>The end of its life: a clock rings out, a candy goes with a sound, and either or a golden berry makes Pello sad.</summary>
    protected override void OnPhysicsStep()
    {
        if (Gameplay.Paused || Gameplay.Finished || lifeTimer is null || !lifeTimer.IfReady())
        {
            return;
        }
        if (berryTypes == BerryTypes.Timer)
        {
            AudioController.PlayEffect(BerrySounds.ClockLost, StreamGroup.FX);
            if (!PelloVoiceCooldown.IsLocked())
            {
                AudioControllerBase.PlayRandom(BerrySounds.Regret).SetGroup(StreamGroup.VOICE).Play();
            }
        }
        else if (berryTypes == BerryTypes.Candy)
        {
            AudioController.PlayEffect(BerrySounds.CandyLost, StreamGroup.FX);
        }
        if (isGolden || !BerryKinds.IsBerry(berryTypes))
        {
            pelloAnimationManager?.PlayRandomSadAnimation(0.2f);
        }
        Destroy();
    }

    protected override void OnDestroyed()
    {
        if (!isDestroyed)
        {
            isDestroyed = true;
        }
    }

    private bool Blocked => Gameplay.Paused || Gameplay.Finished || MoveingToJar() || isPaused || isDestroyed;

    /// <summary>A clock or a candy is taken at its first touch: time or points, a burst and a happy Pello.</summary>
    private bool Collect()
    {
        if (BerryKinds.IsBerry(berryTypes))
        {
            return false;
        }
        var timer = berryTypes == BerryTypes.Timer;
        HelperEffects.GetEffect(timer ? HelperEffects.EffectType.TAP_CLOCK : HelperEffects.EffectType.TAP_GOLDEN, Object.Parent, Transform.LocalPosition, 115)
            ?.SetLayer("CanvasUI1").Destroy(2);
        if (timer)
        {
            gameManager?.AddTime(5);
        }
        else
        {
            gameManager?.AddPoints(50);
        }
        pelloAnimationManager?.PlayRandomFunnyAnimation(0.2f);
        Destroy();
        return true;
    }

    private void SetSize(double factor)
    {
        if (GetRectTransform() is { } rect)
        {
            rect.SizeDelta = defaultImageScale * factor;
        }
        if (GetCarrotFullRectTransform() is { } full)
        {
            full.SizeDelta = defaultImageScale * factor;
        }
        if (GetGlowRectTransform() is { } glowRect)
        {
            glowRect.SizeDelta = defaultGlowScale * factor;
        }
    }

    private void HintBack() => hint = model!.Transform.LocalTurnTo(20, 0.5).OnComplete(_hintHome);

    private void HintHome() => hint = model!.Transform.LocalTurnTo(0, 0.25).OnComplete(_hintDone);

    private void HintDone() => flare?.SetActive(false);

    private void ListenerMovingStop(MoveTo3D mover)
    {
        if (taskType == TaskType.MoveToJar)
        {
            jarManager?.FindJarController(berryTypes)?.TopUp(this);
            Destroy();
        }
    }
}
