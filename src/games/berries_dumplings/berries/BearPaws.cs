/*
 * Carries full jars off the shelf and brings new ones with a pair of paws. The manager finds the
 * controller through the panel when it initializes and forwards each job to it. A job stores its
 * jar, starts the first move, listens to the mover and records its task and state; from then on,
 * the stop of one move picks the next step from task and state together, until the stop of the
 * final sink ends the listening. Both jobs share one mover and one task and state pair, so a new
 * job overwrites what a running one had recorded.
 */
using Games.RoundFrame;
using Pello.Engine;

namespace Games.PelloBerries;

/// <summary>The panel of the bear's paws, with the mark of the height a brought jar stops at.</summary>
public sealed class PanelBearPaws : PanelBase
{
    public BearPawsController? bearPawsController;

    public SceneObject? hideTransform;

    public SceneObject? showTransform;

    public BearPawsController? GetBearPawsController() => bearPawsController;

    public Vec3 GetShowPosition() => showTransform?.Transform.Position ?? Vec3.Zero;

    public Vec3 GetHidePosition() => hideTransform?.Transform.Position ?? Vec3.Zero;
}

/// <summary>Hands the jar manager's jobs to the paws.</summary>
public sealed class BearPawsManager : ManagerBase
{
    private BearPawsController? bearPawsController;

    public void TakeAwayTheJar(JarController jar) => bearPawsController?.TakeAwayTheJar(jar);

    public void PutThejar(JarController jar) => bearPawsController?.PutThejar(jar);

    protected override void InitializeInherit(GameEngineToken token)
    {
        // With no engine, panel or controller the field stays null, and both jobs then pass
        // without effect.
        bearPawsController = GameEngine.GetInstance()?.GetPanel<PanelBearPaws>()?.GetBearPawsController();
        bearPawsController?.Hide();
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
    }
}

/// <summary>
/// The bear's two paws, which reach up from behind the shelf. A take-away rises under the full jar, closes the grip
/// and sinks 300 units with it; a delivery rises with the new jar to the shelf, opens and sinks 300 units. A jar in
/// the paws' hold goes behind the shelf with them, and comes in front of it once it stands there.
/// </summary>
public sealed class BearPawsController : Component
{
    public static readonly Vec3 RestPlace = new(-210, -620, 0);

    /// <summary>
    /// The four grip poses are local to each paw's parent. Closing brings each paw 96.2 inward
    /// (left -236.6 to -140.4, right 229.2 to 133), and the right one also drops 11.1.
    /// </summary>
    public static readonly Vec3 LeftOpen = new(-236.6, -10.2, 0);

    public static readonly Vec3 LeftClosed = new(-140.4, -10.2, 0);

    public static readonly Vec3 RightOpen = new(229.2, -10.2, 0);

    public static readonly Vec3 RightClosed = new(133, -21.3, 0);

    /// <summary>How far the paws sink after a job.</summary>
    public const double SinkDepth = 300;

    /// <summary>The height the paws start a take-away from.</summary>
    public const double BelowY = -650;

    public SceneObject? leftPawAnimatorGameObject;

    public SceneObject? rightPawAnimatorGameObject;

    /// <summary>
    /// Each listener is kept as one delegate, so adding and removing it at each job allocates
    /// nothing.
    /// </summary>
    private readonly MoveTo3D.MoveAction _stop;

    private readonly MoveTo3D.MoveAction _interrupted;

    private BearPawsTask bearPawsTask;

    private BearPawsState bearPawsState;

    private JarController? takingJarController;

    /// <summary>The jar being brought, behind the shelf with the paws until it stands on it.</summary>
    private JarController? puttingJarController;

    private PanelBearPaws? panelBearPaws;

    private readonly float takeJarSpeed = 1.2f;

    private readonly float putJarSpeed = 1.2f;

    private MoveTo3D? hashMoveTo3D;

    public BearPawsController()
    {
        _stop = ListenerMovingStop;
        _interrupted = ListenerMovingInterruption;
    }

    public enum BearPawsTask
    {
        None = 0,
        TakeJar = 1,
        PutJar = 2,
    }

    public enum BearPawsState
    {
        TakeJarShowPaws = 0,
        TakeJarTakeAwayTheJar = 1,
        PutJarPutTheJar = 2,
        PutJarHidePaws = 3,
    }

    public BearPawsState State => bearPawsState;

    /// <summary>
    /// This mover carries the paws as a whole. Each paw has a mover of its own for the grip, so the
    /// grip can run during a rise or sink, and only this one's stops advance the job.
    /// </summary>
    public MoveTo3D GetMoveTo3D() => hashMoveTo3D ??= GetComponent<MoveTo3D>() ?? Object.Add<MoveTo3D>();

    /// <summary>
    /// Jumps straight to the rest place without touching the job or its listeners. Jobs don't come
    /// back here: they end SinkDepth below their last stop.
    /// </summary>
    public void Hide() => Transform.LocalPosition = RestPlace;

    public void TakeAwayTheJar(JarController jar)
    {
        takingJarController = jar;
        var at = jar.Transform.Position;
        Transform.Position = new Vec3(at.X, BelowY, 0);
        // The line above takes X from the jar in world space; this one then sets the height again
        // in the parent's space, so BelowY counts from the parent.
        Transform.LocalPosition = Transform.LocalPosition with { Y = BelowY };
        GetMoveTo3D().MoveToStart(new Vec3(at.X, at.Y - 5, 0), takeJarSpeed, false, false);
        Subscribe();
        GetMoveTo3D().DisableStrictlyMode();
        Grip(LeftOpen, LeftClosed, RightOpen, RightClosed, 1.5f, 0.3f);
        bearPawsTask = BearPawsTask.TakeJar;
        bearPawsState = BearPawsState.TakeJarShowPaws;
    }

    public void PutThejar(JarController jar)
    {
        // Looked up here as well, since a job may come before the first frame has filled the
        // field.
        panelBearPaws ??= GameEngine.GetInstance()?.GetPanel<PanelBearPaws>();
        var at = jar.Transform.Position;
        Transform.Position = at - new Vec3(0, 5, 0);
        // Only the height comes from the panel's mark: a jar at X 120 with the mark at Y -40 goes
        // to (120, -40, 0). The jar's own height serves only when there is no panel; a panel
        // without a mark gives 0.
        var target = new Vec3(at.X, panelBearPaws?.GetShowPosition().Y ?? at.Y, 0);
        GetMoveTo3D().MoveToStart(target, putJarSpeed, false, false);
        jar.PutThejar(target, putJarSpeed, false, false);
        jar.Transform.SiblingIndex = 0;
        puttingJarController = jar;
        Subscribe();
        GetMoveTo3D().EnableStrictlyMode();
        bearPawsTask = BearPawsTask.PutJar;
        bearPawsState = BearPawsState.PutJarPutTheJar;
    }

    protected override void OnFirstFrame() => panelBearPaws ??= GameEngine.GetInstance()?.GetPanel<PanelBearPaws>();

    private void Subscribe()
    {
        var mover = GetMoveTo3D();
        // Removing first keeps one subscription when a job starts before the last one ended. With
        // two, a single stop would run the listener twice: the first call would start the sink and
        // the second would take it for finished.
        mover.OnMovingStop -= _stop;
        mover.OnMovingInterruption -= _interrupted;
        mover.OnMovingStop += _stop;
        mover.OnMovingInterruption += _interrupted;
    }

    private void Unsubscribe()
    {
        var mover = GetMoveTo3D();
        mover.OnMovingStop -= _stop;
        mover.OnMovingInterruption -= _interrupted;
    }

    /// <summary>Puts each paw at its first pose and moves it to its second.</summary>
    private void Grip(Vec3 leftFrom, Vec3 leftTo, Vec3 rightFrom, Vec3 rightTo, float speed, float delay)
    {
        Paw(leftPawAnimatorGameObject, leftFrom, leftTo, speed, delay);
        Paw(rightPawAnimatorGameObject, rightFrom, rightTo, speed, delay);
    }

    private static void Paw(SceneObject? paw, Vec3 from, Vec3 to, float speed, float delay)
    {
        if (paw is null)
        {
            return;
        }
        // The paw must be at its first pose before the move starts, as the mover is given only the
        // end pose.
        paw.Transform.LocalPosition = from;
        var mover = paw.GetComponent<MoveTo3D>() ?? paw.Add<MoveTo3D>();
        mover.MoveToStart(to, speed, true, false);
        if (delay > 0)
        {
            mover.SetDelayTimer(delay);
        }
    }

    private void ListenerMovingStop(MoveTo3D mover)
    {
        // Measured from where the paws stopped. For a jar at Y 100 they stop at 95, so paws and
        // jar are both sent to -205.
        var down = Transform.Position - new Vec3(0, SinkDepth, 0);
        // Task and state are matched together because the state's default is already
        // TakeJarShowPaws; with the task at None no case fits.
        switch (bearPawsTask, bearPawsState)
        {
            case (BearPawsTask.TakeJar, BearPawsState.TakeJarShowPaws):
                bearPawsState = BearPawsState.TakeJarTakeAwayTheJar;
                GetMoveTo3D().MoveToStart(down, takeJarSpeed, false, false);
                takingJarController?.TakeAwayTheJar(down, takeJarSpeed, false, false);
                takingJarController?.Transform.SiblingIndex = 0;
                break;
            // The sink of either job ends here. Task and state keep their last values, so State
            // still reports the final phase afterwards.
            case (BearPawsTask.TakeJar, BearPawsState.TakeJarTakeAwayTheJar):
            case (BearPawsTask.PutJar, BearPawsState.PutJarHidePaws):
                Unsubscribe();
                break;
            case (BearPawsTask.PutJar, BearPawsState.PutJarPutTheJar):
                bearPawsState = BearPawsState.PutJarHidePaws;
                // The jar may have been destroyed on its way up; the paws open and sink all the
                // same.
                if (puttingJarController.IsAlive())
                {
                    puttingJarController!.Transform.SetAsLastSibling();
                }
                GetMoveTo3D().MoveToStart(down, putJarSpeed, false, false);
                Grip(LeftClosed, LeftOpen, RightClosed, RightOpen, takeJarSpeed, 0);
                break;
        }
    }

    /// <summary>
    /// An interrupted job stops advancing: a jar being brought is not moved to the front, and the
    /// paws don't sink. The next job subscribes again.
    /// </summary>
    private void ListenerMovingInterruption(MoveTo3D mover) => Unsubscribe();
}
