/*
 * Moves portions from the big pot to the small pots with a dragged ladle. Press and drag events
 * move spoonRoot through SpoonDrag, while taking and pouring happen in OnFrame, driven by the
 * contacts that SpoonController tracks. Filled alternates between the two: an empty ladle over the
 * big pot takes a portion, a full one over an available small pot pours it. Both a pour and a
 * release go through LetGo, which starts the flight home.
 */
using System.Collections.Generic;
using Pello.Engine;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Feeding;

/// <summary>
/// The ladle: dipped into the big pot it takes a portion, carried over a small pot that can take one it pours by
/// itself and flies home. It finishes with the pour that follows the big pot's last portion.
/// </summary>
public sealed class SpoonBodyController : BaseStateController, IObjectPressHandler, IObjectDragHandler, IObjectReleaseHandler
{
    internal bool isPressed;

    internal bool _isMoving;

    internal Vec3 _deltaPosition;

    internal bool _isDragging;

    public float treshold;

    public float dragSpeed;

    /// <summary>World units a frame the ladle flies home.</summary>
    public float moveBackSpeed;

    internal Vec3 startPosition;

    public SceneObject? Porridge;

    public SceneObject? RootObject;

    public SceneObject spoonRoot = null!;

    public SpoonController spoonBody = null!;

    public Sprite? filledSprite;

    public BigPotController sourcePotController = null!;

    public List<SmallPotController> destPotsControllers = [];

    private bool _filled;

    internal Vec3 _targetPosition;

    /// <summary>Whether the ladle is flying home, when touches are refused.</summary>
    public bool IsMoving => _isMoving;

    /// <summary>
    /// The setter also drives the porridge picture, shown after the delay shared with the
    /// creature's spoon and hidden at once. GetSprite follows the flag itself, so it switches
    /// without that delay.
    /// </summary>
    public bool Filled
    {
        get => _filled;
        set
        {
            _filled = value;
            if (value)
            {
                Invoke(FillSpoon, CreatureSpoonController.FillDelay);
            }
            else
            {
                ReleaseSpoon();
            }
        }
    }

    public override Sprite? GetSprite() => Filled ? filledSprite : base.GetSprite();

    protected override void OnFirstFrame()
    {
        startPosition = spoonRoot.Transform.Position;
        spoonBody.sourcePot = sourcePotController;
        spoonBody.destPots = destPotsControllers;
        foreach (var pot in destPotsControllers)
        {
            // The big pot's capacity grows by what the small pots can take: pots of 2 and 3
            // portions add 5. This adds to maxLevel, so a value already there counts as well.
            sourcePotController.maxLevel += pot.GetTotalIterations();
        }
    }

    public void MoveTo(Vec2 position)
    {
        _isMoving = true;
        _targetPosition = new Vec3(position.X, position.Y, 0);
    }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (!Enabled || IsFinished || _isMoving)
        {
            return;
        }
        ScenarioController.StopTutorial();
        isPressed = true;
        _deltaPosition = new Vec3(e.WorldPosition, 0) - spoonRoot.Transform.Position;
    }

    public void OnObjectDrag(ObjectPointerEvent e)
    {
        if (!Enabled || IsFinished)
        {
            return;
        }
        _isDragging = SpoonDrag.Follow(spoonRoot.Transform, new Vec3(e.WorldPosition, 0), _deltaPosition, isPressed, _isDragging, dragSpeed, treshold);
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (Enabled && !IsFinished)
        {
            LetGo();
        }
    }

    /// <summary>
    /// Clearing both flags ends the drag even with the finger still down: Follow then leaves the
    /// root alone, and OnObjectPress refuses a new grab until the flight is over.
    /// </summary>
    private void LetGo()
    {
        isPressed = _isDragging = false;
        MoveTo(startPosition.XY);
    }

    protected override void OnFrame()
    {
        if (_isMoving)
        {
            if (SpoonDrag.FlyHome(spoonRoot.Transform, _targetPosition, moveBackSpeed))
            {
                _isMoving = false;
            }
            // No portion is taken or poured in flight, whatever the ladle passes over.
            return;
        }
        if (Filled)
        {
            // Availability is asked again here because a pot stays counted as under the ladle
            // after it has filled up.
            if (spoonBody.isAboveDestinationPot && spoonBody.currentDestination is { } pot && pot.IsAvailable())
            {
                LetGo();
                pot.IncreaseLevel();
                Filled = false;
                // Checked only after a pour, so a big pot that has run out does not end the state
                // while its last portion is still in the ladle.
                if (sourcePotController.IsFinished)
                {
                    IsFinished = true;
                }
            }
        }
        else if (spoonBody.isAboveSourcePot && !sourcePotController.IsFinished)
        {
            // Filled turns true in the same frame, so a ladle held over the big pot takes one
            // portion, not one a frame.
            sourcePotController.DecreaseLevel();
            Filled = true;
        }
    }

    private void FillSpoon() => Porridge?.SetActive(true);

    private void ReleaseSpoon() => Porridge?.SetActive(false);

    protected override void PrepareToFinish() => RootObject?.SetActive(false);

    protected override void PrepareToStateStart() => RootObject?.SetActive(true);

    protected override void PrepareToAwake() => RootObject?.SetActive(false);
}
