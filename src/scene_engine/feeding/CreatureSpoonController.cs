/*
 * Carries one spoonful at a time from the pot to the creature. A press stores the grab offset,
 * drags move spoonRoot through SpoonDrag.Follow, and OnFrame fills the spoon once its bowl is over
 * the pot. A release after a drag feeds the creature if the spoon is full and over it, and then
 * OnFrame steps the flight home. The position flags come from CreatureSpoonBodyController, which
 * gets its references here in the first frame.
 */
using Pello.Engine;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Feeding;

/// <summary>
/// The feeding spoon: dragged into the pot it fills, dragged to the creature and let go it feeds it one spoonful;
/// every release sends it home. Once the creature is full it refuses touches and the creature finishes its state.
/// </summary>
public sealed class CreatureSpoonController : BaseStateController, IObjectPressHandler, IObjectDragHandler, IObjectReleaseHandler
{
    /// <summary>Seconds after filling at which the porridge shows in the spoon.</summary>
    public const float FillDelay = 0.2f;

    internal bool isPressed;

    internal bool _isMoving;

    internal Vec3 _deltaPosition;

    internal bool _isDragging;

    public float treshold;

    public float dragSpeed;

    /// <summary>World units a frame the spoon flies home.</summary>
    public float moveBackSpeed;

    internal Vec3 startPosition;

    public SceneObject? Porridge;

    public SceneObject? RootObject;

    public SceneObject spoonRoot = null!;

    public CreatureSpoonBodyController spoonBody = null!;

    public CreatureController creatureController = null!;

    public PotController potController = null!;

    private bool _filled;

    internal Vec3 _targetPosition;

    internal bool _isBlocked;

    /// <summary>
    /// Setting this drives the porridge picture too: true schedules it after FillDelay, false hides
    /// it at once. Writing _filled directly would leave the picture out of step.
    /// </summary>
    public bool Filled
    {
        get => _filled;
        set
        {
            _filled = value;
            if (value)
            {
                Invoke(FillSpoon, FillDelay);
            }
            else
            {
                ReleaseSpoon();
            }
        }
    }

    public bool IsBlocked => _isBlocked;

    /// <summary>Whether the spoon is flying home, when touches are refused.</summary>
    public bool IsMoving => _isMoving;

    protected override void OnFirstFrame()
    {
        startPosition = spoonRoot.Transform.Position;
        spoonBody.creatureController = creatureController;
        spoonBody.potController = potController;
        creatureController.targetSpoon = this;
    }

    public void MoveTo(Vec2 position)
    {
        _isMoving = true;
        _targetPosition = new Vec3(position.X, position.Y, 0);
    }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (!Enabled || _isBlocked || IsFinished || _isMoving)
        {
            return;
        }
        ScenarioController.StopTutorial();
        isPressed = true;
        // Keeps the gap between finger and spoon so the spoon does not jump to the finger: grabbed
        // at x 5 with the root at 3, the gap is 2, and a finger at 6 aims the root at 4.
        _deltaPosition = new Vec3(e.WorldPosition, 0) - spoonRoot.Transform.Position;
    }

    public void OnObjectDrag(ObjectPointerEvent e)
    {
        if (!Enabled || _isBlocked || IsFinished)
        {
            return;
        }
        _isDragging = SpoonDrag.Follow(spoonRoot.Transform, new Vec3(e.WorldPosition, 0), _deltaPosition, isPressed, _isDragging, dragSpeed, treshold);
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (!Enabled || _isBlocked || IsFinished)
        {
            return;
        }
        // A press that never became a drag skips feeding and just clears isPressed; both paths
        // then fly home.
        if (_isDragging || !isPressed)
        {
            _isDragging = isPressed = false;
            if (Filled && spoonBody.isAboveCreature)
            {
                creatureController.StartEating();
                Filled = false;
                // Read after StartEating, so a spoonful that has completed the creature also
                // blocks the spoon from further touches.
                if (creatureController.IsFinished)
                {
                    _isBlocked = true;
                }
            }
        }
        else
        {
            isPressed = false;
        }
        MoveTo(startPosition.XY);
    }

    protected override void OnFrame()
    {
        // The flight comes first, so a spoon passing over the pot on its way home is not filled
        // until it has arrived.
        if (_isMoving)
        {
            if (SpoonDrag.FlyHome(spoonRoot.Transform, _targetPosition, moveBackSpeed))
            {
                _isMoving = false;
            }
        }
        else if (!Filled && spoonBody.isAbovePot)
        {
            // The pot sinks as the spoonful is taken, hence the + 1: with currentIteration 0 of 4
            // and a pathLength of 3, the surface drops by 0.75. Setting Filled next keeps this
            // branch from running again in the following frame.
            potController.SetLevel(creatureController.currentIteration + 1, creatureController.iterations);
            Filled = true;
        }
    }

    private void FillSpoon() => Porridge?.SetActive(true);

    private void ReleaseSpoon() => Porridge?.SetActive(false);

    protected override void PrepareToFinish() => RootObject?.SetActive(false);

    protected override void PrepareToStateStart() => RootObject?.SetActive(true);

    protected override void PrepareToAwake() => RootObject?.SetActive(false);
}
