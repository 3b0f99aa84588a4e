/*
 * Runs the hidden-objects round: objects lie behind sliding masks, and the player looks for the
 * ones whose silhouettes stand in two cells. The manager's fixed step fills free masks with
 * objects of unused kinds, gives each waiting cell a target from the candidates, and times the
 * hints. Tapping a mask slides it aside, and a tap then reaches the object, which asks the cells
 * panel whether its kind is wanted. A target flies off and, once removed, raises an event through
 * which the manager frees its mask, kind and cell. The kind number links template, silhouette,
 * object and cell, and the panels must exist before the manager looks them up.
 */
using System;
using System.Collections.Generic;
using Games.PelloBerries.Core;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Zarn;

namespace Games.PelloDumplings;

/// <summary>The hidden objects by kind number: the objects themselves and their glowing silhouettes.</summary>
public sealed class CollectableObjectsSettings : SettingsBase
{
    public Template[] collectableObjects = [];

    /// <summary>
    /// Parallel to collectableObjects: kind 3 is collectableObjects[3] and its silhouette is
    /// collectableObjectsGlow[3], so both arrays must keep the same order.
    /// </summary>
    public Template[] collectableObjectsGlow = [];

    public Template[] GetCollectableObjects() => collectableObjects;

    /// <summary>
    /// A number outside the array, such as the −1 of an empty cell, gives null instead of throwing.
    /// </summary>
    public Template? GetCollectableObject(int sid) => sid >= 0 && sid < collectableObjects.Length ? collectableObjects[sid] : null;

    public Template? GetGlow(int sid) => sid >= 0 && sid < collectableObjectsGlow.Length ? collectableObjectsGlow[sid] : null;
}

/// <summary>The kinds of hidden objects, the kinds free to hide, and the hidden objects that no cell has chosen.</summary>
public sealed class PanelCollectableObjects : PanelBase
{
    private readonly List<CollectableObject> allCollectableObjects = [];

    /// <summary>
    /// Kinds with no object in play. A kind leaves this list when its object is made and returns
    /// when that object is found, so two hidden objects do not share a number and a cell can
    /// recognise its target by the number alone.
    /// </summary>
    private readonly List<CollectableObject> availableCollectableObjects = [];

    /// <summary>
    /// Objects hidden but not yet chosen as a target. A chosen one leaves the list, so the two
    /// cells cannot pick the same object.
    /// </summary>
    private readonly List<CollectableObjectsController> createdCollectableObjectsControllers = [];

    private CollectableObjectsSettings? collectableObjectsSettings;

    public IReadOnlyList<CollectableObjectsController> Candidates => createdCollectableObjectsControllers;

    /// <summary>An object of a random free kind under this panel, a candidate from now; none when every kind hides already.</summary>
    public CollectableObjectsController? CreateCollectableObject()
    {
        if (availableCollectableObjects.Count == 0)
        {
            return null;
        }
        var index = Runtime.Current.Device.Random.Next(availableCollectableObjects.Count);
        var kind = availableCollectableObjects[index];
        // The kind is taken out before the object is made, which keeps a later call in the same
        // step from drawing it again.
        availableCollectableObjects.RemoveAt(index);
        var obj = Jvk_Helper.Instantiate(kind.template, Object, Vec3.Zero);
        if (obj is null)
        {
            return null;
        }
        var controller = obj.Add(new CollectableObjectsController());
        controller.SetSid(kind.sid);
        createdCollectableObjectsControllers.Add(controller);
        return controller;
    }

    /// <summary>Takes a random candidate; none when there is none.</summary>
    public CollectableObjectsController? GetRandomCollectableObjectsController()
    {
        if (createdCollectableObjectsControllers.Count == 0)
        {
            return null;
        }
        // Next(count) gives 0 to count − 1, so the index fits the list; the empty list has already
        // been turned away above.
        var index = Runtime.Current.Device.Random.Next(createdCollectableObjectsControllers.Count);
        var chosen = createdCollectableObjectsControllers[index];
        createdCollectableObjectsControllers.RemoveAt(index);
        return chosen;
    }

    /// <summary>Puts a candidate taken but refused back among the candidates.</summary>
    public void ReturnCandidate(CollectableObjectsController controller)
    {
        // The check keeps a controller from standing in the list twice, which would double its
        // chance and let both cells draw it.
        if (!createdCollectableObjectsControllers.Contains(controller))
        {
            createdCollectableObjectsControllers.Add(controller);
        }
    }

    /// <summary>The kind is free to hide again, and the object is no candidate any more.</summary>
    public void UnlockCollectableObject(int sid, CollectableObjectsController controller)
    {
        if (FindCollectableObject(sid) is { } kind)
        {
            // Added without a duplicate check, so this must run once per hidden object; the
            // controller's isDestroyed guard, which lets its event be raised only once, provides
            // that.
            availableCollectableObjects.Add(kind);
        }
        // A target left the list when it was drawn, so for it this removes nothing.
        createdCollectableObjectsControllers.Remove(controller);
    }

    public CollectableObject? FindCollectableObject(int sid) => allCollectableObjects.Find(k => k.sid == sid);

    protected override void InitializeInherit(GameEngineToken token)
    {
        collectableObjectsSettings = GameEngine.GetInstance()?.GetSettings<CollectableObjectsSettings>();
        allCollectableObjects.Clear();
        availableCollectableObjects.Clear();
        createdCollectableObjectsControllers.Clear();
        var templates = collectableObjectsSettings?.GetCollectableObjects() ?? [];
        for (var i = 0; i < templates.Length; i++)
        {
            // The number is the template's index, which makes it unique, at least 0, and usable as
            // an index into the silhouettes too.
            allCollectableObjects.Add(new CollectableObject(templates[i], i));
        }
        availableCollectableObjects.AddRange(allCollectableObjects);
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        // Searches by component and not through the candidates, because chosen targets have left
        // that list and a flying one has moved to another parent.
        foreach (var controller in SceneObject.FindAll<CollectableObjectsController>())
        {
            controller.Object.DestroyIfAlive();
        }
    }

    /// <summary>A kind: its template and its number.</summary>
    public sealed record CollectableObject(Template template, int sid);
}

/// <summary>The two cells that show what to find, each by the kind number it shows (−1 for none).</summary>
public sealed class PanelCollectableObjectsCells : PanelBase
{
    public SceneObject? cell1;

    public SceneObject? cell2;

    /// <summary>
    /// The kind wanted in the first cell. Kinds start at 0, so −1 can stand for an empty cell.
    /// </summary>
    private int cell1Sid = -1;

    private int cell2Sid = -1;

    private CollectableObjectsSettings? collectableObjectsSettings;

    public int Cell1Sid => cell1Sid;

    public int Cell2Sid => cell2Sid;

    /// <summary>
    /// Records the kind for the cell and puts its silhouette there. From this moment GetCell
    /// answers for the kind, and that is what turns a hidden object into a target. Any cell other
    /// than cell1 is taken as the second.
    /// </summary>
    public SceneObject? CreateCollectableObjectGlow(int sid, SceneObject cell)
    {
        if (cell == cell1)
        {
            cell1Sid = sid;
        }
        else
        {
            cell2Sid = sid;
        }
        return Jvk_Helper.Instantiate(collectableObjectsSettings?.GetGlow(sid), cell, Vec3.Zero);
    }

    /// <summary>
    /// Null means that the kind is not wanted now. Ask with real kinds only: −1 equals the number
    /// of an empty cell and would return that cell.
    /// </summary>
    public SceneObject? GetCell(int sid) => sid == cell1Sid ? cell1 : sid == cell2Sid ? cell2 : null;

    /// <summary>
    /// Empties the cell that shows this kind and leaves the other alone. Call it after the last
    /// GetCell for the kind, since the lookup fails from then on.
    /// </summary>
    public void RestCell(int sid)
    {
        if (sid == cell1Sid)
        {
            cell1Sid = -1;
        }
        else if (sid == cell2Sid)
        {
            cell2Sid = -1;
        }
    }

    public SceneObject? GetCell1Transform() => cell1;

    public SceneObject? GetCell2Transform() => cell2;

    protected override void InitializeInherit(GameEngineToken token)
    {
        collectableObjectsSettings = GameEngine.GetInstance()?.GetSettings<CollectableObjectsSettings>();
        cell1Sid = -1;
        cell2Sid = -1;
    }
}

/// <summary>A mask and the way it slides aside.</summary>
public sealed class MaskContainer
{
    public MaskController? mask;

    public Vec3 moveDirrection;

    /// <summary>
    /// Passes the direction and speed set on this container to the mask, which needs both before
    /// its first slide.
    /// </summary>
    public void Initialize()
    {
        mask?.SetMoveDirrection(moveDirrection);
        mask?.SetSpeed(1.5f);
    }

    /// <summary>
    /// A container without a mask counts as not aside.
    /// </summary>
    public bool IfMovedAside() => mask?.IfMovedAside() ?? false;

    public void MoveAside() => mask?.MoveAside();

    public void MoveBack() => mask?.MoveBack();

    public MaskController? GetMask() => mask;

    public Vec3 GetMoveDirrection() => moveDirrection;

    public Vec3 GetDefaultPosition() => mask?.GetDefaultPosition() ?? Vec3.Zero;
}

/// <summary>The masks, those that hide no object, and the one whose object was found last.</summary>
public sealed class PanelMasks : PanelBase
{
    public MaskContainer[] masks = [];

    /// <summary>
    /// The masks with no object behind them, a subset of masks. The manager locks a mask as it
    /// hides an object there, and the object's removal unlocks it.
    /// </summary>
    private readonly List<MaskContainer> masksList = [];

    /// <summary>
    /// Compared with a drawn candidate's mask so that the next target does not lie where the last
    /// object was found.
    /// </summary>
    private MaskContainer? prevUsedMask;

    /// <summary>
    /// Hands out the list itself, not a copy, so LockMask and UnlockMask change it under a caller
    /// that is looping over it.
    /// </summary>
    public List<MaskContainer> GetMasksList() => masksList;

    public MaskContainer? GetPrevMaskContainer() => prevUsedMask;

    public MaskContainer? GetRandomMask() => masksList.Count == 0 ? null : masksList[Runtime.Current.Device.Random.Next(masksList.Count)];

    public void LockMask(MaskContainer mask) => masksList.Remove(mask);

    /// <summary>
    /// Frees the mask and remembers it as the last used, even if it was already in the list.
    /// </summary>
    public void UnlockMask(MaskContainer mask)
    {
        if (!masksList.Contains(mask))
        {
            masksList.Add(mask);
        }
        prevUsedMask = mask;
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        masksList.Clear();
        masksList.AddRange(masks);
        foreach (var mask in masks)
        {
            mask.Initialize();
        }
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        foreach (var mask in masks)
        {
            // The call reaches MaskController's own Destroy, which puts the mask back to its
            // starting state and does not remove its object.
            mask.mask?.Destroy();
        }
    }
}

/// <summary>
/// The hidden-objects round: every free mask hides an object of a free kind, each cell shows the silhouette of a
/// hidden object to find, and every 7 s a golden glow marks the mask over one of the two, by turns.
/// </summary>
public sealed class CollectableObjectsManager : ManagerBase, IHeldWithRound
{
    public const int HiddenObjectsMode = 2;

    /// <summary>
    /// One entry per cell, the first cell at index 0. The hint's turn counts on this order.
    /// </summary>
    private readonly List<CellConatainer> cellConatainers = [];

    private readonly CollectableObjectsController.CollectableObjectsControllerEvents _destroyed;

    private PanelCollectableObjects? panelCollectableObjects;

    private PanelCollectableObjectsCells? panelCollectableObjectsCells;

    private PanelMasks? panelMasks;

    private GameManager? gameManager;

    /// <summary>
    /// Time until the next hint, shared by both cells, so a hint for one delays the hint for the
    /// other.
    /// </summary>
    private Jvk_Timer showGlowHelper = new();

    private float showGlowHelperDelay = 7;

    /// <summary>
    /// Whose turn the hint is: the cell's place, 1 or 2, and not a kind number.
    /// </summary>
    private int showGlowHelperSid = 1;

    private int gameMode = 1;

    public CollectableObjectsManager() => _destroyed = ListenerCollectableObjectsControllerDestroyEvent;

    public IReadOnlyList<CellConatainer> Cells => cellConatainers;

    public void PauseLifeTimer() => showGlowHelper.Pause();

    public void ResumeLifeTimer() => showGlowHelper.Resume();

    /// <summary>Only the hint's timer goes with the round; the manager stays on.</summary>
    public void HoldWithRound() => PauseLifeTimer();

    public void StartWithRound() => ResumeLifeTimer();

    protected override void InitializeInherit(GameEngineToken token)
    {
        showGlowHelperDelay = 7;
        showGlowHelperSid = 1;
        var engine = GameEngine.GetInstance();
        gameManager = engine?.GetManager<GameManager>();
        panelCollectableObjects = engine?.GetPanel<PanelCollectableObjects>();
        panelCollectableObjectsCells = engine?.GetPanel<PanelCollectableObjectsCells>();
        panelMasks = engine?.GetPanel<PanelMasks>();
        gameMode = engine?.GetGameMode() ?? 1;
        // A short first wait; the full delay applies only after a hint has been shown.
        showGlowHelper = new Jvk_Timer().Wait(0.2f);
    }

    protected override void StartInherit(GameEngineToken token)
    {
        cellConatainers.Clear();
        foreach (var cell in new[] { panelCollectableObjectsCells?.GetCell1Transform(), panelCollectableObjectsCells?.GetCell2Transform() })
        {
            // The timer marks a cell that still has to choose. It becomes null once the cell has a
            // target, and a new one is set when that target is gone.
            cellConatainers.Add(new CellConatainer { cell = cell, selectNewObjectTimer = new Jvk_Timer().Wait(2f) });
        }
    }

    protected override void UpdateInherit(GameEngineToken token)
    {
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
        if (gameMode != HiddenObjectsMode || gameManager is null || !gameManager.IfGameStarted() || panelMasks is null || panelCollectableObjects is null)
        {
            return;
        }
        var free = panelMasks.GetMasksList();
        // Runs from the end because LockMask removes from this same list. With five free masks,
        // locking index 4 leaves 0 to 3 in place, while a forward loop would skip the entry that
        // moves into the gap.
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var mask = free[i];
            // An object put behind an open mask would appear in plain view, so the mask waits for
            // a later step, when it has closed.
            if (mask.IfMovedAside())
            {
                continue;
            }
            if (panelCollectableObjects.CreateCollectableObject() is not { } hidden)
            {
                // No object could be made, so the mask stays in the free list and is tried again
                // at the next step.
                break;
            }
            // Locking keeps a second object from this mask. The container must be set before
            // PutBehindMask, which takes its position from it and does nothing without it.
            panelMasks.LockMask(mask);
            hidden.SetMask(mask);
            hidden.PutBehindMask();
            hidden.OnDestroyEvent += _destroyed;
        }
        for (var i = 0; i < cellConatainers.Count; i++)
        {
            var entry = cellConatainers[i];
            if (entry.selectNewObjectTimer is { } timer && timer.IfReady())
            {
                // With no candidate the cell waits and chooses again at the next step.
                if (panelCollectableObjects.GetRandomCollectableObjectsController() is { } chosen)
                {
                    // Refuses an object behind the mask used last. The cell's timer stays ready,
                    // so it draws again at the next step.
                    if (chosen.GetMask() == panelMasks.GetPrevMaskContainer())
                    {
                        panelCollectableObjects.ReturnCandidate(chosen);
                    }
                    else if (entry.cell is not null)
                    {
                        entry.collectableObjectGlow = panelCollectableObjectsCells?.CreateCollectableObjectGlow(chosen.GetSid(), entry.cell);
                        entry.collectableObjectsController = chosen;
                        entry.selectNewObjectTimer = null;
                    }
                }
            }
            // The place i + 1 is matched to the turn, so index 0 answers to 1 and index 1 to 2.
            if (entry.collectableObjectsController is { } target && showGlowHelper.IfReady() && i + 1 == showGlowHelperSid)
            {
                // The turn passes on even when this target cannot show a hint. The timer is then
                // not set again, so with turn 1 refused at index 0, index 1 gets its try in the
                // same pass and not a full delay later.
                showGlowHelperSid = showGlowHelperSid == 1 ? 2 : 1;
                if (target.IfCanShowGlowHelper())
                {
                    target.GetMask()?.GetMask()?.ShowGlowHelper();
                    showGlowHelper.Wait(showGlowHelperDelay);
                }
            }
        }
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        foreach (var entry in cellConatainers)
        {
            if (entry.collectableObjectGlow is not null)
            {
                entry.collectableObjectGlow.DestroyIfAlive();
                // Destroys the scene object directly and not through the controller's Destroy, so
                // the removal event is not raised and the cell does not start a new choice during
                // teardown.
                entry.collectableObjectsController?.Object.DestroyIfAlive();
            }
        }
    }

    /// <summary>An object found or gone: its mask and its kind are free again, and its cell chooses anew half a second later.</summary>
    private void ListenerCollectableObjectsControllerDestroyEvent(CollectableObjectsController found)
    {
        if (found.GetMask() is { } mask)
        {
            // Recorded as the last mask before the cell's new timer starts, so the next choice can
            // already avoid it.
            panelMasks?.UnlockMask(mask);
        }
        // Must be read before RestCell below clears the number. It is null when the object was not
        // a target, and then no entry matches.
        var cell = panelCollectableObjectsCells?.GetCell(found.GetSid());
        foreach (var entry in cellConatainers)
        {
            // The test on cell for null keeps an object that was no target from matching an entry
            // that has no cell.
            if (entry.cell == cell && cell is not null && entry.collectableObjectGlow is not null)
            {
                panelCollectableObjects?.UnlockCollectableObject(found.GetSid(), found);
                entry.collectableObjectGlow.DestroyIfAlive();
                entry.collectableObjectGlow = null;
                entry.collectableObjectsController = null;
                // The pause gives the freed mask and kind a chance to be filled again, and leaves
                // the cell empty for a moment before its next silhouette.
                entry.selectNewObjectTimer = new Jvk_Timer().Wait(0.5f);
                panelCollectableObjectsCells?.RestCell(found.GetSid());
            }
        }
    }

    /// <summary>A cell: its silhouette, its target, and the timer of its next choice.</summary>
    public sealed class CellConatainer
    {
        public SceneObject? cell;

        public SceneObject? collectableObjectGlow;

        public CollectableObjectsController? collectableObjectsController;

        public Jvk_Timer? selectNewObjectTimer;
    }
}

/// <summary>
/// One hidden object: uncovered (its mask aside) and tapped, a target flies into its cell for 50 points and goes a
/// second after; any other shakes and shows the fine. A found object takes no more taps.
/// </summary>
public sealed class CollectableObjectsController : Component
{
    public const string ShakeTrigger = "ShakeAction";

    private readonly Action _click;

    private readonly MoveTo3D.MoveAction _stop;

    private int sid;

    private MaskContainer? maskContainer;

    /// <summary>
    /// MoveToCell marks the object as found from the start of its flight until it is gone; taps and
    /// hints are refused in that state.
    /// </summary>
    private TaskType taskType;

    private float moveToPanSpeed = 3;

    /// <summary>
    /// Null until the flight ends, so an object that has not flown is not removed by the physics
    /// step.
    /// </summary>
    private Jvk_Timer? destroyTimer;

    private Jvk_Timer canShowGlowTimer = new();

    private PanelCollectableObjectsCells? cells;

    private PanelDumplingsFull? panelDumplingsFull;

    private PanelFine? panelFine;

    private GameManager? gameManager;

    private PelloAnimationManager? pelloAnimationManager;

    private DumplingsManager? dumplingsManager;

    private MoveTo3D? mover;

    private bool isDestroyed;

    public CollectableObjectsController()
    {
        _click = ListenerClickEvent;
        _stop = ListenerMovingStop;
    }

    public enum TaskType
    {
        None = 0,
        MoveToCell = 1,
    }

    /// <summary>The type of the object's event: the object gone.</summary>
    public delegate void CollectableObjectsControllerEvents(CollectableObjectsController controller);

    public event CollectableObjectsControllerEvents? OnDestroyEvent;

    public TaskType Task => taskType;

    public CollectableObjectsController SetMask(MaskContainer mask)
    {
        maskContainer = mask;
        return this;
    }

    public MaskContainer? GetMask() => maskContainer;

    public CollectableObjectsController SetSid(int value)
    {
        sid = value;
        return this;
    }

    public int GetSid() => sid;

    /// <summary>
    /// Uses the mask's resting place, not where it stands now. Local coordinates are copied, so the
    /// object's parent and the mask's must share the same frame for the two to overlap.
    /// </summary>
    public void PutBehindMask()
    {
        if (maskContainer is not null)
        {
            Transform.LocalPosition = maskContainer.GetDefaultPosition();
        }
    }

    /// <summary>
    /// A hint makes sense only over a closed mask with an unfound object behind it, and not in the
    /// first 0.2 s after the object is made.
    /// </summary>
    public bool IfCanShowGlowHelper() => maskContainer is not null && !maskContainer.IfMovedAside() && taskType != TaskType.MoveToCell && canShowGlowTimer.IfReady();

    /// <summary>A tap: ignored once found; a target uncovered flies to its cell, anything else uncovered is a wrong find.</summary>
    public void ListenerClickEvent()
    {
        if (Gameplay.Paused || Gameplay.Finished || gameManager is null || !gameManager.IfGameStarted() || taskType == TaskType.MoveToCell || isDestroyed)
        {
            return;
        }
        // Any accepted tap ends the hint, even when the mask still covers the object and nothing
        // else follows.
        maskContainer?.GetMask()?.HideGlowHelper();
        if (maskContainer is null || !maskContainer.IfMovedAside())
        {
            return;
        }
        // The number alone decides: a cell showing this kind makes it a right find.
        if (cells?.GetCell(sid) is not null)
        {
            maskContainer.MoveBack();
            if (panelDumplingsFull is not null)
            {
                // The object changes parent before the flight starts, so it moves in the upper
                // layer and is not covered by the closing mask.
                Object.SetParent(panelDumplingsFull.Object);
            }
            MoveToCell();
            gameManager.AddPoints(50);
        }
        else
        {
            GetComponent<Animator>()?.SetTrigger(ShakeTrigger);
            panelFine?.Activate();
            pelloAnimationManager?.PlayRandomSadAnimation(0.2f);
        }
        dumplingsManager?.DeactivateWrongTouchDetector();
    }

    public void MoveToCell()
    {
        if (cells?.GetCell(sid) is { } cell && mover is not null)
        {
            mover.MoveToStart(cell.Transform.LocalPosition, moveToPanSpeed, true, false);
        }
        // ListenerMovingStop acts only in this state, so the removal after landing depends on it.
        taskType = TaskType.MoveToCell;
    }

    /// <summary>
    /// Hides the base method, so only calls through this type run it. The flag is set before the
    /// event, which makes a repeated call from a listener return at once, and the event comes
    /// before the object is destroyed, so listeners can still read its mask and number.
    /// </summary>
    public new void Destroy()
    {
        if (isDestroyed)
        {
            return;
        }
        isDestroyed = true;
        OnDestroyEvent?.Invoke(this);
        if (mover is not null)
        {
            mover.OnMovingStop -= _stop;
        }
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        moveToPanSpeed = 3;
        var engine = GameEngine.GetInstance();
        cells = engine?.GetPanel<PanelCollectableObjectsCells>();
        panelDumplingsFull = engine?.GetPanel<PanelDumplingsFull>();
        panelFine = engine?.GetPanel<PanelFine>();
        gameManager = engine?.GetManager<GameManager>();
        pelloAnimationManager = engine?.GetManager<PelloAnimationManager>();
        dumplingsManager = engine?.GetManager<DumplingsManager>();
        GetComponent<Button>()?.Clicked.AddListener(_click);
        // Uses the mover that the template brings, or adds one, so the flight does not depend on
        // how the template was built.
        mover = GetComponent<MoveTo3D>() ?? Object.Add<MoveTo3D>();
        mover.OnMovingStop += _stop;
        canShowGlowTimer = new Jvk_Timer().Wait(0.2f);
    }

    /// <summary>
    /// The wait after landing is checked only while the round runs, so a landed object stays in its
    /// cell through a pause and after the finish.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (Gameplay.Paused || Gameplay.Finished || gameManager is null || !gameManager.IfGameStarted())
        {
            return;
        }
        if (destroyTimer is not null && destroyTimer.IfReady())
        {
            Destroy();
        }
    }

    private void ListenerMovingStop(MoveTo3D moved)
    {
        if (taskType == TaskType.MoveToCell)
        {
            pelloAnimationManager?.PlayRandomFunnyAnimation(0.3f);
            // The object rests in the cell for a second before Destroy frees it; the physics step
            // watches this timer.
            destroyTimer = new Jvk_Timer().Wait(1f);
        }
    }
}

/// <summary>
/// One mask over a hidden object: tapped in the hidden-objects round it slides 100 units aside for 2 s of running
/// round time (also tapping any dumpling under the touch), then back; it counts as aside for 0.5 s more.
/// </summary>
public sealed class MaskController : Component, IGameplayElement
{
    public const string GlowName = "Glow";

    private readonly Action _click;

    private Vec3 defaultPosition;

    private float speed;

    private Vec3 moveDirrection;

    /// <summary>
    /// True from the tap until MoveBack starts. The closing slide is covered by isMovedAsideTimer
    /// instead.
    /// </summary>
    private bool isMovedAside;

    private Jvk_Timer? moveBackTimer;

    private Jvk_Timer isMovedAsideTimer = new();

    private float hideGlowDelay = 2;

    private Jvk_Timer? hideGlowHelperTimer;

    private EffectController? effectController;

    private GameManager? gameManager;

    private DumplingsManager? dumplingsManager;

    private MoveTo3D? mover;

    public MaskController() => _click = ListenerPointerClick;

    public bool GlowShown => effectController.IsAlive();

    public void SetMoveDirrection(Vec3 value) => moveDirrection = value;

    public void SetSpeed(float value) => speed = value;

    public Vec3 GetDefaultPosition() => defaultPosition;

    /// <summary>
    /// Tapped at 0 s and left alone, a mask starts back at 2 s and counts as aside until 2.5 s.
    /// This keeps the object tappable and the mask unfilled while it is still closing.
    /// </summary>
    public bool IfMovedAside() => isMovedAside || !isMovedAsideTimer.IfReady();

    public void GameStart(IGameplayContext context) => Destroy();

    public void GameUpdate(IGameplayContext context)
    {
        if (GameEngine.GetInstance()?.GetGameMode() != CollectableObjectsManager.HiddenObjectsMode)
        {
            return;
        }
        // A null manager also means that the click listener is not attached. Destroy clears the
        // one and removes the other, so each session attaches the listener once and finds the
        // managers of the running engine.
        if (gameManager is null)
        {
            var engine = GameEngine.GetInstance();
            gameManager = engine?.GetManager<GameManager>();
            dumplingsManager = engine?.GetManager<DumplingsManager>();
            GetComponent<Button>()?.Clicked.AddListener(_click);
        }
        if (gameManager is null || !gameManager.IfGameStarted())
        {
            return;
        }
        if (moveBackTimer is not null && moveBackTimer.IfReady())
        {
            MoveBack();
        }
        if (hideGlowHelperTimer is not null && hideGlowHelperTimer.IfReady())
        {
            HideGlowHelper();
        }
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    public void ListenerPointerClick()
    {
        if (GameEngine.GetInstance()?.GetGameMode() != CollectableObjectsManager.HiddenObjectsMode || isMovedAside || gameManager is null || !gameManager.IfGameStarted())
        {
            return;
        }
        // The mask receives the touch in place of a dumpling beneath it, so the tap is passed on
        // before the mask opens.
        dumplingsManager?.CheckDumplingClick();
        dumplingsManager?.DeactivateWrongTouchDetector();
        MoveAside();
    }

    public void MoveAside()
    {
        moveBackTimer = new Jvk_Timer().Wait(2f);
        isMovedAside = true;
        // While open, the mask lets touches through; otherwise it would go on catching the taps
        // meant for the object.
        GetComponent<CanvasGroup>()?.BlocksRaycasts = false;
        // Aims from where the mask stands now: with direction (1, 0, 0), a mask at x = 20 goes to
        // x = 120. MoveBack aims at the fixed resting place, so shifts do not add up over many
        // taps.
        Mover().MoveToStart(Transform.LocalPosition + (moveDirrection * 100), speed, true, false);
    }

    public void MoveBack()
    {
        isMovedAside = false;
        // Without this the expired timer would start the way back again at each update. It also
        // matters when a right find closes the mask before its 2 s are over.
        moveBackTimer = null;
        isMovedAsideTimer = new Jvk_Timer().Wait(0.5f);
        GetComponent<CanvasGroup>()?.BlocksRaycasts = true;
        Mover().MoveToStart(defaultPosition, speed, true, false);
    }

    public void ShowGlowHelper()
    {
        effectController = HelperEffects.GetEffect(HelperEffects.EffectType.GOLDEN_GLOW, Object, Vec3.Zero, 300)?.SetLayer("CanvasUI1");
        hideGlowHelperTimer = new Jvk_Timer().Wait(hideGlowDelay);
    }

    /// <summary>
    /// Called when the hint's time is up and when the object is tapped. Clearing the timer first
    /// means that an early end is not followed by a second one, and with no effect shown nothing
    /// more happens.
    /// </summary>
    public void HideGlowHelper()
    {
        hideGlowHelperTimer = null;
        if (effectController is not null)
        {
            effectController.Object.DestroyIfAlive();
            effectController = null;
        }
    }

    /// <summary>The reset of every session start: back in place at once, blocking touches, its helpers forgotten.</summary>
    public new void Destroy()
    {
        hideGlowDelay = 2;
        Transform.LocalPosition = defaultPosition;
        isMovedAside = false;
        isMovedAsideTimer = new Jvk_Timer();
        // RemoveListener needs the same delegate that was added, which is why it is kept in a
        // field.
        GetComponent<Button>()?.Clicked.RemoveListener(_click);
        GetComponent<CanvasGroup>()?.BlocksRaycasts = true;
        gameManager = null;
        dumplingsManager = null;
        hideGlowHelperTimer = null;
        Jvk_Helper.FindChildByName(Object, GlowName, 1)?.SetActive(false);
        if (mover is not null)
        {
            mover.MoveToStop();
            mover.Destroy();
            // Forgotten as well as destroyed, so the next slide adds a new mover.
            mover = null;
        }
    }

    /// <summary>
    /// The resting place is read once, before any slide, because both MoveBack and the reset return
    /// to it.
    /// </summary>
    protected override void OnCreated() => defaultPosition = Transform.LocalPosition;

    protected override void OnEnabled() => Gameplay.AddElement(this);

    protected override void OnDisabled() => Gameplay.RemoveElement(this);

    /// <summary>
    /// Reuses the mover while it is alive and adds one otherwise, so a mask that is not tapped
    /// carries none of its own making.
    /// </summary>
    private MoveTo3D Mover() => mover.IsAlive() ? mover! : mover = Object.Add<MoveTo3D>();
}
