/*
 * Runs the life of the jars, from the first random row to the steady exchange of full jars for new
 * ones. A berry reaches a jar through CheckJar and TopUp, and the jar reports back to JarManager
 * by events, which the manager turns into queues and timers. FixedUpdateInherit reads these to
 * hand the paws a job, and the jar's mover ends that job by raising the next event. The cycle is
 * filled, taken away, destroyed, replaced, put in place, and only that last event lets another
 * full jar leave.
 */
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

/// <summary>The five jar templates.</summary>
public sealed class JarSettings : SettingsBase
{
    public Template? carrotJarPrefab;

    public Template? cherryJarPrefab;

    public Template? conesJarPrefab;

    public Template? raspberryJarPrefab;

    public Template? strawberryJarPrefab;

    public Template? GetCarrotJarPrefab() => carrotJarPrefab;

    public Template? GetCherryJarPrefab() => cherryJarPrefab;

    public Template? GetConesJarPrefab() => conesJarPrefab;

    public Template? GetRaspberryJarPrefab() => raspberryJarPrefab;

    public Template? GetStrawberryJarPrefab() => strawberryJarPrefab;

    /// <summary>
    /// Null for the clock and the candy, which have no jar.
    /// </summary>
    public Template? Of(BerryTypes type) => type switch
    {
        BerryTypes.Carrot => carrotJarPrefab,
        BerryTypes.Cherry => cherryJarPrefab,
        BerryTypes.Cones => conesJarPrefab,
        BerryTypes.Raspberry => raspberryJarPrefab,
        BerryTypes.Strawberry => strawberryJarPrefab,
        _ => null,
    };
}

/// <summary>The shelf the jars stand on; its first child stays below them.</summary>
public sealed class PanelJars : PanelBase
{
}

/// <summary>
/// The jars on the shelf, one a kind: a full one is handed to the bear paws and carried away, the jars to its right
/// close the gap, and half a second after it has gone the paws bring a new jar at the right end, of the kind that
/// has waited longest off the shelf. One job of the paws at a time.
/// </summary>
public sealed class JarManager : ManagerBase, IHeldWithRound
{
    public const int startPoseX = 205;

    public const int startPoseY = 55;

    /// <summary>Width of the shelf from the first slot to the last.</summary>
    public const int ShelfSpan = 640;

    /// <summary>Local height a brought jar starts from.</summary>
    public const int ArrivalY = -300;

    /// <summary>
    /// Kept in shelf order, so a jar's index is its slot: CreateJar appends at the right end and
    /// ListenerDestroyAction moves the later jars down by one. Slot positions are computed from the
    /// index, so reordering this list would misplace jars.
    /// </summary>
    private readonly List<JarController> jarControllers = [];

    /// <summary>
    /// Full jars in the order they filled, waiting for the paws to be free. A jar queued here is
    /// still in jarControllers and still found by its kind.
    /// </summary>
    private readonly Queue<JarController> takeAwayTheJars = new();

    /// <summary>
    /// Kinds off the shelf, longest waiting first: taken from the front, added at the back.
    /// </summary>
    private readonly List<BerryTypes> putNewJars = [];

    /// <summary>
    /// Each listener is held as one delegate, made in the constructor, so that CreateJar and
    /// ListenerDestroyAction add and remove the same one.
    /// </summary>
    private readonly JarController.ControllerEvents _filled;

    private readonly JarController.ControllerEvents _addAmount;

    private readonly JarController.ControllerEvents _destroyed;

    private readonly JarController.ControllerEvents _put;

    private PanelJars? panelJars;

    private BearPawsManager? bearPawsManager;

    /// <summary>
    /// Null while the paws are busy with an exchange. It is cleared when a full jar is handed over
    /// and set again only when the replacement stands in place, which is what keeps a second full
    /// jar waiting in its queue.
    /// </summary>
    private Jvk_Timer? takeAwayTheJarTimer;

    private JarSettings? jarSettings;

    /// <summary>
    /// Distance between neighbouring slots, in whole units, fixed when the manager is initialized.
    /// </summary>
    private int distBetweenJars;

    /// <summary>
    /// Null unless a jar has just gone, so the kinds left over at the start stay off the shelf
    /// until then.
    /// </summary>
    private Jvk_Timer? putNewJarsTimer;

    private readonly float putNewJarsDelay = 0.5f;

    private BerriesGameParameters gameParameters = new();

    public JarManager()
    {
        _filled = ListenerFilledAction;
        _addAmount = ListenerAddAmountAction;
        _destroyed = ListenerDestroyAction;
        _put = ListenerHaveBeingPutAction;
    }

    /// <summary>
    /// A view of the live list, so it changes as jars come and go.
    /// </summary>
    public IReadOnlyList<BerryTypes> Waiting => putNewJars;

    public void HoldWithRound() => Deactivate();

    public void StartWithRound() => Activate();

    public List<JarController> GetJarControllers() => jarControllers;

    /// <summary>
    /// Null while the kind is off the shelf; GlowJar and ShakeJar then do nothing.
    /// </summary>
    public JarController? FindJarController(BerryTypes berryTypes)
    {
        foreach (var jar in jarControllers)
        {
            if (jar.GetBerryTypes() == berryTypes)
            {
                return jar;
            }
        }
        return null;
    }

    public void GlowJar(BerryTypes berryTypes, BerriesController berriesController) => FindJarController(berryTypes)?.EnableGlow(berriesController);

    public void ShakeJar(BerryTypes berryTypes) => FindJarController(berryTypes)?.Shake();

    /// <summary>Whether the berry lies over the first jar of its kind; when <paramref name="realCheck"/>, it goes in, or that jar shakes.</summary>
    public bool CheckJar(BerriesController script, bool realCheck)
    {
        var jar = FindJarController(script.GetBerryTypes());
        var over = jar is not null && BerryKinds.Overlap(
            script.Transform.Position.XY,
            BerryKinds.HalfExtents(script.GetBerryTypes(), script.IfGolden()),
            jar.Transform.Position.XY,
            JarController.HalfExtents);
        if (realCheck)
        {
            if (over)
            {
                jar!.TopUp(script);
            }
            else
            {
                ShakeJar(script.GetBerryTypes());
            }
        }
        return over;
    }

    /// <summary>A jar of the kind at the next slot, standing there, or below the shelf to be brought up by the paws.</summary>
    public JarController? CreateJar(BerryTypes berryTypes, bool withAnimation)
    {
        // The count is read before the new jar is added, so it is the index of the first free
        // slot. With four jars the slots are at 205, 418, 631 and 844.
        var position = new Vec3(startPoseX + (jarControllers.Count * distBetweenJars), withAnimation ? ArrivalY : startPoseY, 0);
        var obj = Jvk_Helper.Instantiate(jarSettings?.Of(berryTypes), panelJars?.Object, position);
        if (obj is null)
        {
            return null;
        }
        var jar = obj.Add(new JarController());
        // Index 1 puts the jar just above the shelf's first child and below the jars already
        // there.
        obj.SiblingIndex = 1;
        jar.SetBerryTypes(berryTypes);
        // The listeners are attached before the paws get the jar, since the manager must hear that
        // it was put in place to free the next full one.
        jar.OnFilledAction += _filled;
        jar.OnAddAmountAction += _addAmount;
        jar.OnDestroyAction += _destroyed;
        jar.OnHaveBeingPutAction += _put;
        jarControllers.Add(jar);
        if (withAnimation)
        {
            bearPawsManager?.PutThejar(jar);
        }
        return jar;
    }

    /// <summary>
    /// Draws kinds without repeating, so no two jars share a kind, and stops early if the kinds run
    /// out. Those not drawn wait in their listed order: with four jars one kind waits, with five
    /// none does.
    /// </summary>
    public void InitJars(float jarsCount)
    {
        var kinds = new List<BerryTypes>(BerryKinds.Jarred);
        for (var i = 0; i < jarsCount && kinds.Count > 0; i++)
        {
            var kind = kinds[Runtime.Current.Device.Random.Next(kinds.Count)];
            CreateJar(kind, false);
            kinds.Remove(kind);
        }
        putNewJars.AddRange(kinds);
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        var engine = GameEngine.GetInstance();
        // Without a game context, or with parameters of another type, the defaults apply, which
        // means four jars.
        gameParameters = Gameplay.Context?.Game.GetSpecificParams() as BerriesGameParameters ?? new BerriesGameParameters();
        takeAwayTheJars.Clear();
        putNewJars.Clear();
        takeAwayTheJarTimer = new Jvk_Timer();
        // Four jars give 640 / 3 = 213, with the fraction dropped; five give 160. The test for two
        // or more avoids dividing by zero when there is one jar.
        distBetweenJars = gameParameters.jarsCount >= 2 ? ShelfSpan / (gameParameters.jarsCount - 1) : 0;
        jarSettings = engine?.GetSettings<JarSettings>();
        panelJars = engine?.GetPanel<PanelJars>();
        bearPawsManager = engine?.GetManager<BearPawsManager>();
        jarControllers.Clear();
        // Comes last because CreateJar needs the spacing, the templates and the shelf found above,
        // and the lists must already be empty.
        InitJars(gameParameters.jarsCount);
    }

    protected override void StartInherit(GameEngineToken token)
    {
    }

    protected override void UpdateInherit(GameEngineToken token)
    {
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
        // The timer is cleared so that one departure brings one jar.
        if (putNewJarsTimer is not null && putNewJarsTimer.IfReady() && putNewJars.Count > 0)
        {
            var kind = putNewJars[0];
            putNewJars.RemoveAt(0);
            putNewJarsTimer = null;
            CreateJar(kind, true);
        }
        if (takeAwayTheJarTimer is not null && takeAwayTheJars.Count > 0 && takeAwayTheJarTimer.IfReady())
        {
            bearPawsManager?.TakeAwayTheJar(takeAwayTheJars.Dequeue());
            takeAwayTheJarTimer = null;
        }
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        // Destroys the scene objects directly and not through JarController.Destroy, so
        // OnDestroyAction is not raised. Its listener would remove jars from this list during the
        // loop and queue replacements.
        foreach (var jar in jarControllers)
        {
            jar.Object.DestroyIfAlive();
        }
    }

    private void ListenerFilledAction(JarController jar) => takeAwayTheJars.Enqueue(jar);

    private void ListenerAddAmountAction(JarController jar)
    {
    }

    /// <summary>
    /// The exchange is over; the next full jar may leave one second later.
    /// </summary>
    private void ListenerHaveBeingPutAction(JarController jar) => takeAwayTheJarTimer = new Jvk_Timer().Wait(1);

    /// <summary>A carried-away jar has gone: the jars right of it slide left, and its kind queues for the shelf.</summary>
    private void ListenerDestroyAction(JarController jar)
    {
        // Removal comes first, so that the indices in the loop below are already the new slots.
        jarControllers.Remove(jar);
        jar.OnFilledAction -= _filled;
        jar.OnAddAmountAction -= _addAmount;
        jar.OnDestroyAction -= _destroyed;
        jar.OnHaveBeingPutAction -= _put;
        // The position can still be read because JarController.Destroy raises the event before it
        // destroys the object.
        var x = jar.Transform.Position.X;
        for (var i = 0; i < jarControllers.Count; i++)
        {
            if (jarControllers[i].Transform.Position.X > x)
            {
                // If the second of four jars goes, the third slides from 631 to 418 and the fourth
                // from 844 to 631, leaving 844 for the new jar.
                jarControllers[i].MoveAside(new Vec3(startPoseX + (i * distBetweenJars), startPoseY, 0));
            }
        }
        putNewJarsTimer = new Jvk_Timer().Wait(putNewJarsDelay);
        // Joins behind the kinds already waiting. With all five kinds on the shelf nothing waits,
        // so the same kind comes back.
        putNewJars.Add(jar.GetBerryTypes());
    }
}

/// <summary>
/// One jar: berries fill it two units each, ten to full, the jam rising inside; it lights for a berry of its kind
/// (in the easy mode only) and takes that berry at a tap, shakes at a wrong drop, and moves as the paws carry it.
/// </summary>
public sealed class JarController : Component, IPointerClickHandler, IDropHandler
{
    public const string JamName = "Jam";

    public const string GlowName = "Glow";

    public const string ShakeTrigger = "ShakeAction";

    public const int maxAmount = 10;

    /// <summary>The half extents of a jar's box for drops.</summary>
    public static readonly Vec2 HalfExtents = new(75, 80);

    private readonly MoveTo3D.MoveAction _movingStop;

    private BerriesManager? berriesManager;

    private GameManager? gameManager;

    private PelloAnimationManager? pelloAnimationManager;

    private BerryTypes berryTypes;

    private RectTransform? jam;

    /// <summary>
    /// Runs from 0 to maxAmount and never falls; a full jar is replaced by a new one, not emptied.
    /// </summary>
    private int fillAmount;

    private int maxJamHeight;

    private int maxJamWidth;

    private float moveAsideSpeed = 6;

    /// <summary>
    /// What the current movement is for, read by ListenerMovingStop when the mover stops.
    /// </summary>
    private TaskType taskType;

    /// <summary>
    /// The berry a tap on this jar would send in: set by EnableGlow, cleared by the next click
    /// whatever its result.
    /// </summary>
    private BerriesController? clickedBerriesController;

    private SceneObject? glow;

    private Transform? hashTransform;

    private SceneObject? hashGameObject;

    private MoveTo3D? hashMoveTo3D;

    private Animator? hashAnimator;

    private CanvasGroup? hashCanvasGroup;

    public JarController() => _movingStop = ListenerMovingStop;

    public enum TaskType
    {
        None = 0,
        TakeAwayTheJar = 1,
        PutTheJar = 2,
        MoveAside = 3,
    }

    /// <summary>The type of the jar's events: the jar filled, topped up, gone or put in place.</summary>
    public delegate void ControllerEvents(JarController script);

    public event ControllerEvents? OnFilledAction;

    public event ControllerEvents? OnAddAmountAction;

    public event ControllerEvents? OnDestroyAction;

    public event ControllerEvents? OnHaveBeingPutAction;

    public int FillAmount => fillAmount;

    public bool Glowing => glow is { ActiveSelf: true };

    public bool TakesTaps => GetCanvasGroup()?.BlocksRaycasts ?? false;

    public BerryTypes GetBerryTypes() => berryTypes;

    public JarController SetBerryTypes(BerryTypes value)
    {
        berryTypes = value;
        return this;
    }

    public bool IfFull() => fillAmount >= maxAmount;

    public Transform GetTransform() => hashTransform ??= Transform;

    public SceneObject GetGameObject() => hashGameObject ??= Object;

    /// <summary>
    /// Adds a mover when the template has none, so the result is never null.
    /// </summary>
    public MoveTo3D GetMoveTo3D() => hashMoveTo3D ??= GetComponent<MoveTo3D>() ?? Object.Add<MoveTo3D>();

    public Animator? GetAnimator() => hashAnimator ??= GetComponent<Animator>();

    public CanvasGroup? GetCanvasGroup() => hashCanvasGroup ??= GetComponent<CanvasGroup>();

    /// <summary>A berry in: 10 points (50 golden) and 30 more when it fills the jar, with its sound and Pello's line.</summary>
    public void TopUp(BerriesController script)
    {
        berriesManager?.RightCollectBerriesIncrement();
        fillAmount = Math.Min(fillAmount + 2, maxAmount);
        UpdateJamFilling();
        OnAddAmountAction?.Invoke(this);
        var full = IfFull();
        if (script.IfGolden())
        {
            HelperEffects.GetEffect(HelperEffects.EffectType.TAP_GOLDEN, Object.Parent, Transform.LocalPosition, 115)?.SetLayer("CanvasUI1").Destroy(2);
        }
        else if (!full)
        {
            AudioController.PlayEffect(BerrySounds.IntoJar, StreamGroup.FX);
            // Only the spoken line waits for the cooldown; the jar sound plays regardless, and so
            // does the cheer for a full jar below.
            if (!PelloVoiceCooldown.IsLocked())
            {
                if (berryTypes == BerryTypes.Strawberry)
                {
                    AudioControllerBase.PlayVoice(BerrySounds.StrawberryLine, 1, false);
                }
                else
                {
                    AudioControllerBase.PlayRandom(BerrySounds.Praise).SetGroup(StreamGroup.VOICE).Play();
                }
            }
        }
        else
        {
            AudioController.PlayEffect(BerrySounds.JarFull, StreamGroup.FX);
            AudioControllerBase.PlayVoice(BerrySounds.JarFullVoice, 0.5f, false);
        }
        if (script.IfGolden() || full)
        {
            pelloAnimationManager?.PlayRandomFunnyAnimation(0.3f);
        }
        gameManager?.AddPoints(script.IfGolden() ? 50 : 10);
        if (full)
        {
            gameManager?.AddPoints(30);
            // Raised after the points are added; the manager only queues the jar, which leaves on
            // a later fixed update.
            OnFilledAction?.Invoke(this);
        }
    }

    public void UpdateJamFilling()
    {
        // The cast keeps the fraction: as whole numbers 4 / 10 would be 0, and the jam would stay
        // flat until the jar was full. At 4 of 10 a jam 120 high shows 48.
        jam?.SizeDelta = new Vec2(maxJamWidth, (double)fillAmount / maxAmount * maxJamHeight);
    }

    /// <summary>Takes taps for <paramref name="berriesController"/>; the light shows in the easy mode only.</summary>
    public void EnableGlow(BerriesController berriesController)
    {
        // Taps are let through in every mode, light or no light.
        GetCanvasGroup()?.BlocksRaycasts = true;
        clickedBerriesController = berriesController;
        glow?.SetActive(Gameplay.Context?.Game.CurrentDifficultyMode == DifficultyMode.Easy);
    }

    public void DisableGlow()
    {
        GetCanvasGroup()?.BlocksRaycasts = false;
        glow?.SetActive(false);
    }

    public void Shake()
    {
        AudioController.PlayEffect(BerrySounds.JarShakes, StreamGroup.FX);
        if (!PelloVoiceCooldown.IsLocked())
        {
            AudioControllerBase.PlayRandom(BerrySounds.Regret).SetGroup(StreamGroup.VOICE).Play();
        }
        GetAnimator()?.SetTrigger(ShakeTrigger);
        pelloAnimationManager?.PlayRandomSadAnimation(0.2f);
    }

    /// <summary>
    /// A click counts once. While the round is paused or finished, or when the berry is gone, it
    /// only forgets the berry; otherwise a berry of this jar's kind is sent here.
    /// </summary>
    public void OnPointerClick(PointerEventData pointer)
    {
        if (Gameplay.Paused || Gameplay.Finished || !clickedBerriesController.IsAlive())
        {
            clickedBerriesController = null;
            return;
        }
        if (!clickedBerriesController!.IfDestroyed() && clickedBerriesController.GetBerryTypes() == berryTypes)
        {
            clickedBerriesController.MoveToJar(this);
        }
        clickedBerriesController = null;
    }

    public void OnDrop(PointerEventData pointer)
    {
    }

    public void PutThejar(Vec3 moveTo, float moveSpeed, bool isLocalPosition, bool isLerpMovement)
    {
        GetMoveTo3D().EnableStrictlyMode();
        GetMoveTo3D().MoveToStart(moveTo, moveSpeed, isLocalPosition, isLerpMovement);
        AudioController.PlayEffect(BerrySounds.JarArrives, StreamGroup.FX);
        taskType = TaskType.PutTheJar;
    }

    public void TakeAwayTheJar(Vec3 moveTo, float moveSpeed, bool isLocalPosition, bool isLerpMovement)
    {
        GetMoveTo3D().MoveToStart(moveTo, moveSpeed, isLocalPosition, isLerpMovement);
        AudioController.PlayEffect(BerrySounds.JarLeaves, StreamGroup.FX);
        taskType = TaskType.TakeAwayTheJar;
    }

    public void MoveAside(Vec3 position)
    {
        GetMoveTo3D().EnableStrictlyMode();
        GetMoveTo3D().MoveToStart(position, moveAsideSpeed, true, false);
        taskType = TaskType.MoveAside;
    }

    /// <summary>
    /// The event goes first because its listener still reads the jar's position and kind. This
    /// hides the inherited method and does not override it, so only a call through a JarController
    /// raises the event.
    /// </summary>
    public new void Destroy()
    {
        OnDestroyAction?.Invoke(this);
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        moveAsideSpeed = 6;
        jam = Jvk_Helper.FindChildByName(Object, JamName)?.Transform as RectTransform;
        glow = Jvk_Helper.FindChildByName(Object, GlowName, 1);
        if (jam is not null)
        {
            // The full size of the jam is read from the template before UpdateJamFilling sets its
            // height to zero; in the other order the jam could never rise.
            maxJamWidth = (int)jam.SizeDelta.X;
            maxJamHeight = (int)jam.SizeDelta.Y;
        }
        UpdateJamFilling();
        GetMoveTo3D().OnMovingStop += _movingStop;
        glow?.SetActive(false);
        GetCanvasGroup()?.BlocksRaycasts = false;
    }

    /// <summary>
    /// Until this has run the three managers are null, so a berry put in would raise the jam but
    /// bring no points.
    /// </summary>
    protected override void OnFirstFrame()
    {
        var engine = GameEngine.GetInstance();
        berriesManager = engine?.GetManager<BerriesManager>();
        gameManager = engine?.GetManager<GameManager>();
        pelloAnimationManager = engine?.GetManager<PelloAnimationManager>();
    }

    /// <summary>
    /// A finished delivery or removal is reported to the manager; a slide to the next slot needs no
    /// answer, so MoveAside has no case.
    /// </summary>
    private void ListenerMovingStop(MoveTo3D mover)
    {
        switch (taskType)
        {
            case TaskType.PutTheJar:
                OnHaveBeingPutAction?.Invoke(this);
                break;
            case TaskType.TakeAwayTheJar:
                Destroy();
                break;
        }
    }
}
