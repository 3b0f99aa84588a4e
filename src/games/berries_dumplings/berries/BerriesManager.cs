using System.Collections.Generic;
using Games.PelloBerries.Core;
using Games.RoundFrame;
using Pello.Engine;
using Tolvo.Audio;

namespace Games.PelloBerries;

/// <summary>
/// Decides which pickup shows up, where and when: at most one berry of a kind at a time, only of the kinds whose
/// jar stands on the shelf with room, a clock every tenth appearance, a candy every fifteenth, a golden berry every
/// twentieth. Keeps the live pickups, the selected berry and the detector of a stray touch while one is selected,
/// and wiggles a pickup as a hint when the screen has not been touched for a while.
/// </summary>
public sealed class BerriesManager : ManagerBase, IHeldWithRound
{
    /// <summary>Seconds before a spawn is tried again when no kind may appear.</summary>
    public const float RetryDelay = 0.2f;

    /// <summary>Half the side of the box a new pickup's place must keep clear.</summary>
    public const int ClearBox = 40;

    private readonly List<BerryTypes> createTypeFromList = [];

    private readonly List<BerriesController> berriesControllers = [];

    /// <summary>The kinds that may come at a physics step, filled afresh each time.</summary>
    private readonly List<BerryTypes> candidates = [];

    private readonly BerriesController.TouchEvents _beginDrag;

    private readonly BerriesController.TouchEvents _endDrag;

    private readonly BerriesController.TouchEvents _click;

    private readonly BerriesController.TouchEvents _destroy;

    private PanelSpawnAreas? panelSpawnAreas;

    private PanelSpawnCarrot? panelSpawnCarrot;

    private JarManager? jarManager;

    private GameManager? gameManager;

    private Jvk_Timer showBarryTimer = new();

    private BerryTypes activeBerryTypes;

    private BerryTypes prevCreatedBerryTypes = BerryTypes.Carrot;

    private WrongTouchDetectorState wrongTouchDetectorState;

    private BerriesController? clickedBerriesController;

    private Jvk_Timer? wrongClickBerryDestroyTimer;

    private int showBerriesIncrementer = 1;

    private int maxBerriesShowCount;

    private int currentBerriesCount;

    private bool postponeGolden;

    private int rightCollectBerriesIncrementer = 1;

    private readonly float _glowTime = 6.25f;

    private float _glowTimer;

    public BerriesManager()
    {
        _beginDrag = ListenerBeginDragAction;
        _endDrag = ListenerEndDragAction;
        _click = ListenerClickAction;
        _destroy = ListenerDestroyAction;
    }

    public IReadOnlyList<BerriesController> Live => berriesControllers;

    public IReadOnlyList<BerryTypes> Rotation => createTypeFromList;

    public BerriesController? Selected => clickedBerriesController.IsAlive() ? clickedBerriesController : null;

    /// <summary>The appearance counter that schedules clocks, candies and golden berries.</summary>
    public int Appearances
    {
        get => showBerriesIncrementer;
        internal set => showBerriesIncrementer = value;
    }

    public int Delivered => rightCollectBerriesIncrementer - 1;

    /// <summary>The round's record: the session game's own, or the built-in one on a session without it.</summary>
    public static BerriesGameParameters Parameters(GameManager? round) => round?.GetLevelSettings() as BerriesGameParameters ?? Defaults;

    private static readonly BerriesGameParameters Defaults = new();

    public void HoldWithRound()
    {
        Deactivate();
        PauseBerriesLifeTimer();
    }

    public void StartWithRound()
    {
        Activate();
        ResumeBerriesLifeTimer();
    }

    public void PauseBerriesLifeTimer()
    {
        foreach (var berry in berriesControllers)
        {
            berry.PauseBerriesLifeTimer();
        }
    }

    public void ResumeBerriesLifeTimer()
    {
        foreach (var berry in berriesControllers)
        {
            berry.ResumeBerriesLifeTimer();
        }
    }

    public void RightCollectBerriesIncrement() => rightCollectBerriesIncrementer++;

    public BerryTypes GetActiveBerryType() => activeBerryTypes;

    /// <summary>Whether an 2w by 2h box at (x, y) overlaps the box of a live pickup.</summary>
    public bool CheckBerriesInteraction(float x, float y, int width, int height)
    {
        var at = new Vec2(x, y);
        var half = new Vec2(width, height);
        foreach (var berry in berriesControllers)
        {
            if (BerryKinds.Overlap(at, half, berry.Transform.LocalPosition.XY, BerryKinds.HalfExtents(berry.GetBerryTypes(), berry.IfGolden())))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A pickup of the kind at a free place of its area, or nothing when the place it drew is taken.</summary>
    public void CreateBerry(BerryTypes berryTypes, bool makeinShowBerriesIncrementer, bool allowGolden)
    {
        if (panelSpawnAreas is null)
        {
            return;
        }
        var position = panelSpawnAreas.GetRandomPosition(berryTypes);
        if (CheckBerriesInteraction((float)position.X, (float)position.Y, ClearBox, ClearBox))
        {
            return;
        }
        switch (berryTypes)
        {
            case BerryTypes.Candy:
                AudioControllerBase.PlayVoice(BerrySounds.BonusAppears, 1, false);
                break;
            case BerryTypes.Timer:
                AudioController.PlayEffect(BerrySounds.BonusAppears, StreamGroup.FX);
                break;
            default:
                AudioController.PlayEffect(BerrySounds.BerryAppears, StreamGroup.FX);
                createTypeFromList.Remove(prevCreatedBerryTypes);
                break;
        }
        currentBerriesCount++;
        showBarryTimer.Wait(Parameters(gameManager).delayBetweenShows);
        if (makeinShowBerriesIncrementer)
        {
            showBerriesIncrementer++;
        }
        var golden = false;
        if (allowGolden && (postponeGolden || showBerriesIncrementer % 20 == 0))
        {
            if (berriesControllers.Exists(b => b.GetBerryTypes() is BerryTypes.Candy or BerryTypes.Timer))
            {
                postponeGolden = true;
            }
            else
            {
                golden = true;
                postponeGolden = false;
            }
        }
        var berry = panelSpawnAreas.CreateBerry(berryTypes, golden, position);
        if (berry is null)
        {
            return;
        }
        berriesControllers.Add(berry);
        if (panelSpawnCarrot is not null)
        {
            berry.Object.SetParent(panelSpawnCarrot.Object);
        }
        berry.OnBeginDragAction += _beginDrag;
        berry.OnEndDragAction += _endDrag;
        berry.OnDestroyAction += _destroy;
        berry.OnClickAction += _click;
        berry.SetLifeTimer(Parameters(gameManager).showTime);
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        postponeGolden = false;
        berriesControllers.Clear();
        createTypeFromList.Clear();
        createTypeFromList.AddRange(BerryKinds.Jarred);
        var engine = GameEngine.GetInstance();
        panelSpawnAreas = engine?.GetPanel<PanelSpawnAreas>();
        panelSpawnCarrot = engine?.GetPanel<PanelSpawnCarrot>();
        jarManager = engine?.GetManager<JarManager>();
        gameManager = engine?.GetManager<GameManager>();
        showBarryTimer = new Jvk_Timer();
    }

    protected override void StartInherit(GameEngineToken token)
    {
    }

    protected override void UpdateInherit(GameEngineToken token)
    {
        DetectWrongTouch();
        Hint();
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
        var parameters = Parameters(gameManager);
        maxBerriesShowCount = parameters.objectsCount;
        if (currentBerriesCount >= parameters.objectsCount || !showBarryTimer.IfReady())
        {
            return;
        }
        candidates.Clear();
        candidates.AddRange(createTypeFromList);
        candidates.Remove(prevCreatedBerryTypes);
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (jarManager?.FindJarController(candidates[i]) is not { } jar || jar.IfFull())
            {
                candidates.RemoveAt(i);
            }
        }
        if (candidates.Count == 0)
        {
            showBarryTimer.Wait(RetryDelay);
            return;
        }
        var n = showBerriesIncrementer;
        BerryTypes? special = n % 10 == 0 ? BerryTypes.Timer : n % 15 == 0 ? BerryTypes.Candy : null;
        var goldenAlive = berriesControllers.Exists(b => b.IfGolden());
        if (special is { } kind && !goldenAlive)
        {
            CreateBerry(kind, true, false);
            return;
        }
        prevCreatedBerryTypes = candidates[Runtime.Current.Device.Random.Next(candidates.Count)];
        var counted = special is null;
        CreateBerry(prevCreatedBerryTypes, counted, counted);
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        foreach (var berry in berriesControllers)
        {
            berry.Object.DestroyIfAlive();
        }
    }

    /// <summary>A tapped berry is selected; one already selected is lost, and shakes its jar.</summary>
    private void ListenerClickAction(BerriesController script)
    {
        var lost = Selected;
        if (lost is not null)
        {
            jarManager?.ShakeJar(lost.GetBerryTypes());
            lost.Destroy();
        }
        if (!ReferenceEquals(script, lost))
        {
            clickedBerriesController = script;
            jarManager?.GlowJar(script.GetBerryTypes(), script);
        }
    }

    private void ListenerEndDragAction(BerriesController script)
    {
        jarManager?.CheckJar(script, true);
        script.Destroy();
    }

    private void ListenerBeginDragAction(BerriesController script) => activeBerryTypes = script.GetBerryTypes();

    /// <summary>
    /// A pickup goes. Every jar's light and input go off, then the still selected berry's jar takes input again: a
    /// pickup that expires must not leave the selected berry without its jar.
    /// </summary>
    private void ListenerDestroyAction(BerriesController script)
    {
        if (currentBerriesCount == maxBerriesShowCount)
        {
            showBarryTimer.Wait(Parameters(gameManager).delayBetweenShows);
        }
        currentBerriesCount--;
        if (BerryKinds.IsBerry(script.GetBerryTypes()))
        {
            createTypeFromList.Add(script.GetBerryTypes());
        }
        berriesControllers.Remove(script);
        foreach (var jar in jarManager?.GetJarControllers() ?? [])
        {
            jar.DisableGlow();
        }
        if (ReferenceEquals(script, clickedBerriesController))
        {
            clickedBerriesController = null;
            wrongClickBerryDestroyTimer = null;
        }
        else if (Selected is { } selected && !selected.MoveingToJar())
        {
            jarManager?.GlowJar(selected.GetBerryTypes(), selected);
        }
    }

    /// <summary>After a selection: a guard of 0.25 s, then the next touch must reach the berry's jar within 0.15 s.</summary>
    private void DetectWrongTouch()
    {
        if (Selected is not { } selected)
        {
            return;
        }
        var down = Input.TouchCount > 0;
        if (down && wrongClickBerryDestroyTimer is null)
        {
            wrongTouchDetectorState = WrongTouchDetectorState.Deactivated;
            wrongClickBerryDestroyTimer = new Jvk_Timer().Wait(0.25f);
        }
        else if (wrongClickBerryDestroyTimer is { } guard && guard.IfReady() && !down && wrongTouchDetectorState == WrongTouchDetectorState.Deactivated)
        {
            wrongTouchDetectorState = WrongTouchDetectorState.ActivationWaiting;
        }
        else if (wrongClickBerryDestroyTimer is { } waiting && waiting.IfReady() && down && wrongTouchDetectorState == WrongTouchDetectorState.ActivationWaiting)
        {
            wrongClickBerryDestroyTimer = new Jvk_Timer().Wait(0.15f);
            wrongTouchDetectorState = WrongTouchDetectorState.Activated;
        }
        if (wrongTouchDetectorState == WrongTouchDetectorState.Activated && !selected.MoveingToJar() && wrongClickBerryDestroyTimer is { } window && window.IfReady())
        {
            jarManager?.ShakeJar(selected.GetBerryTypes());
            selected.Destroy();
        }
    }

    private void Hint()
    {
        if (Input.TouchCount > 0)
        {
            _glowTimer = 0;
            return;
        }
        _glowTimer += (float)Time.DeltaTime;
        if (_glowTimer >= _glowTime && berriesControllers.Count > 0)
        {
            berriesControllers[Runtime.Current.Device.Random.Next(berriesControllers.Count)].Glow();
            _glowTimer = 0;
        }
    }
}
