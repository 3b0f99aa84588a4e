/*
 * Moves a washer with the finger and feeds its path to a surface as strokes. A press records the
 * grip and sets IsWashing, drags move the washer, and the trigger handlers pass successive cap
 * points to Dust.SetState while IsWashing holds. A release after a drag calls MoveTo, whose flight
 * OnFrame steps. The surface counts pixels and sets IsFinished here; PrepareToFinish ends the
 * hold, marks the washed thing finished and sets _isPreFinished, which lets OnFrame fade the
 * washer.
 */
using Pello.Engine;
using Project;
using Tolvo.Audio;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Washing;

/// <summary>
/// A sponge, rag or broom the child drags over a surface: while the finger holds it, each physics step of contact
/// strokes the surface from the cap's last position to its new one. Let go, it flies home; finished, it fades.
/// </summary>
public sealed class WasherController : BaseStateController, IObjectPressHandler, IObjectDragHandler, IObjectReleaseHandler, ITriggerEnterHandler, ITriggerStayHandler
{
    public static readonly string[] CleanVoices = ["3", "71", "95"];

    public static readonly string[] KeepGoingVoices = ["124", "134", "135"];

    /// <summary>Alpha a second at which a finished washer fades.</summary>
    public const float FadeSpeed = 3;

    internal bool _isPressed;

    internal bool _isDragging;

    internal bool _isMoving;

    internal bool _isPreFinished;

    internal Vec3 _deltaPosition;

    internal Vec3 _startPosition;

    internal double _startRotation;

    internal Vec3 _lastTargetPosition;

    internal double _lastTargetRotation;

    internal Vec3 _moveTargetPosition;

    internal double _moveTargetRotation;

    internal Vec3 _previousPosition;

    public BaseDustController? Dust;

    public float dragSpeed = 300;

    public float treshold = 0.01f;

    public float moveSpeed = 10;

    /// <summary>The stroke's half-thickness in the surface's pixels.</summary>
    public int radius = 25;

    /// <summary>Where the hint's hand sits from the washer: hand = washer − this.</summary>
    public Vec3 handDelta;

    public float deltaX;

    public float deltaY;

    public bool IsWashing;

    public Vec3 CapPosition;

    public bool IsMoving => _isMoving;

    /// <summary>
    /// Both flags are needed: after IsFinished is set but before PrepareToFinish has run, the
    /// washer still follows the finger and can be let go.
    /// </summary>
    private bool Ignored => !Enabled || (IsFinished && _isPreFinished);

    protected override void OnFirstFrame()
    {
        if (Dust is not null)
        {
            // The surface reads radius through this link in its own first frame and keeps the
            // value; if it finds no washer then, it takes 0.
            Dust.Washer = this;
        }
        if (animator is not null)
        {
            animator.Enabled = false;
        }
        _startPosition = Transform.Position;
        _startRotation = Transform.Rotation;
        CapPosition = _previousPosition = Cap();
    }

    /// <summary>Starts a flight to the pose, turning as it goes so the turn ends where the flight does.</summary>
    public void MoveTo(Vec3 position, double rotation)
    {
        _isMoving = true;
        // The starting pose is kept so that OnFrame can work out the share flown. A new call
        // replaces a flight under way.
        _lastTargetPosition = Transform.Position;
        _lastTargetRotation = Transform.Rotation;
        _moveTargetPosition = position;
        _moveTargetRotation = rotation;
    }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (Ignored || _isMoving)
        {
            return;
        }
        ScenarioController.StopTutorial();
        IsWashing = true;
        _isPressed = true;
        // Where the finger took hold, measured from the washer's position; each drag passes it on
        // to FollowFinger.
        _deltaPosition = new Vec3(e.WorldPosition, 0) - Transform.Position;
    }

    public void OnObjectDrag(ObjectPointerEvent e)
    {
        if (Ignored)
        {
            return;
        }
        ScenarioController.StopTutorial();
        Motion.FollowFinger(Transform, e.WorldPosition, _deltaPosition, ref _isDragging, _isPressed, dragSpeed, treshold);
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (Ignored)
        {
            return;
        }
        ScenarioController.StopTutorial();
        // A tap without a drag starts no flight and plays no voice.
        if (_isPressed && _isDragging)
        {
            MoveTo(_startPosition, _startRotation);
            if (!PelloVoiceCooldown.IsLocked())
            {
                AudioControllerBase.PlayRandom(IsFinished || _isPreFinished ? CleanVoices : KeepGoingVoices).SetGroup(StreamGroup.VOICE).Play();
            }
        }
        IsWashing = _isPressed = _isDragging = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsWashing && Dust is not null && other.Object == Dust.Object)
        {
            // Contact starts afresh here; otherwise the first stroke would run across the gap from
            // where the last contact ended.
            CapPosition = _previousPosition = Cap();
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (IsWashing && Dust is not null && other.Object == Dust.Object)
        {
            CapPosition = Cap();
            Dust.SetState(_previousPosition, CapPosition);
            _previousPosition = CapPosition;
        }
    }

    protected override void OnFrame()
    {
        if (_isMoving)
        {
            Transform.Position = Vec3.MoveTowards(Transform.Position, _moveTargetPosition, moveSpeed * Time.DeltaTime);
            var total = Vec3.Distance(_lastTargetPosition, _moveTargetPosition);
            var share = total <= 0 ? 1 : 1 - (Vec3.Distance(Transform.Position, _moveTargetPosition) / total);
            // The turn follows the distance flown: with 4 of 10 units left the share is 0.6, so a
            // 90 degree turn stands at 54. A flight of no length has share 1 and turns at once.
            Transform.Rotation = _lastTargetRotation + (Mathx.DeltaAngle(_lastTargetRotation, _moveTargetRotation) * Mathx.Clamp01(share));
            if (Motion.Same(Transform.Position, _moveTargetPosition))
            {
                _isMoving = false;
            }
        }
        else if (_isPreFinished && HideInnerRenderers(FadeSpeed * (float)Time.DeltaTime))
        {
            // The fade is stepped only while no flight is under way, so a washer flying home lands
            // before it fades.
            Object.SetActive(false);
        }
        if (IsWashing)
        {
            ScenarioController.TipDelta = 0;
        }
    }

    /// <summary>
    /// The offset is added in world units, neither turned nor scaled with the washer: at (2, 3)
    /// with deltas 0.5 and -1, the cap is at (2.5, 2).
    /// </summary>
    private Vec3 Cap() => Transform.Position + new Vec3(deltaX, deltaY, 0);

    protected override void PrepareToFinish()
    {
        // With IsWashing off, the trigger handlers stroke no more, even if the finger is still
        // down.
        IsWashing = _isPressed = _isDragging = false;
        if (Dust?.WashableObject is { } washable)
        {
            washable.IsFinished = true;
        }
        _isPreFinished = true;
    }

    protected override void PrepareToStateStart() => Object.SetActive(true);

    protected override void PrepareToAwake() => Object.SetActive(false);
}
