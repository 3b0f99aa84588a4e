using Pello.Engine;
using Project;
using Tolvo.Audio;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Gestures;

/// <summary>
/// An object the child puts on its own marker: dragged onto it, or tapped to select it and then the marker
/// tapped. A miss sends it back with a sound and, when the voice lock is free, a voice line.
/// </summary>
public class DragAndTapStateController : BaseStateController, IObjectPressHandler, IObjectDragHandler, IObjectReleaseHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string MissSound = "20002";

    public static readonly string[] MissVoices = ["731", "836", "910", "1049"];

    public const string PlacedVoice = "365";

    public static BaseStateController? ActiveObject;

    public bool reparentOnFinish;

    public bool hideOnAwake;

    internal bool isPressed;

    internal bool _isDragging;

    internal bool _onPosition;

    internal bool isMoving;

    internal Vec3 _deltaPosition;

    internal Vec3 _startPosition;

    internal Vec3 moveTargetPosition;

    internal double moveTargetRotation;

    internal Vec3 activeScale;

    internal Vec3 normalScale;

    internal SpriteRenderer[] _spriteRenderers = [];

    /// <summary>The marker's world point when the state begins: where the hints carry the hand.</summary>
    public Vec2 dragEndPosition;

    public DragGhostController DragGhost = null!;

    public float activeScaleMultiplier = 1.1f;

    public float scaleSpeed = 1;

    public float dragSpeed = 300;

    public float treshold = 0.01f;

    public float moveSpeed = 15;

    /// <summary>Setting it true sends the object gliding onto its marker; the glide's end schedules the finish.</summary>
    public override bool IsFinished
    {
        get => _isFinished;
        set
        {
            _isFinished = value;
            if (value)
            {
                GlideTo(DragGhost.Transform.Position, DragGhost.Transform.Rotation);
            }
        }
    }

    public override bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            var layer = value ? CareLayers.Active : CareLayers.Interactable;
            if (spriteRenderer is not null)
            {
                spriteRenderer.SortingLayer = layer;
            }
            Motion.SetLayer(_spriteRenderers, layer);
        }
    }

    protected bool Ready => Enabled && !IsFinished;

    protected override void OnFirstFrame() => SetUp();

    protected void SetUp()
    {
        _spriteRenderers = Motion.Renderers(Object);
        dragEndPosition = DragGhost.Transform.Position.XY;
        DragGhost.ParentDragAndTapStateController = this;
        _startPosition = Transform.Position;
        _collider = GetComponent<Collider>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        activeScale = Transform.LocalScale * activeScaleMultiplier;
        normalScale = Transform.LocalScale;
    }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (!Ready || _onPosition || isMoving)
        {
            return;
        }
        ScenarioController.StopTutorial();
        isPressed = true;
        if (spriteRenderer is not null)
        {
            spriteRenderer.SortingLayer = CareLayers.Active;
        }
        Motion.SetLayer(_spriteRenderers, CareLayers.Active);
        _deltaPosition = new Vec3(e.WorldPosition, 0) - Transform.Position;
    }

    public void OnObjectDrag(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        var goal = new Vec3(e.WorldPosition, 0) - _deltaPosition;
        if (_isDragging)
        {
            var at = Transform.Position;
            var to = Vec3.MoveTowards(at, new Vec3(goal.X, goal.Y, at.Z), dragSpeed * Time.DeltaTime);
            Transform.Position = to;
        }
        else if (isPressed && Motion.Distance2D(goal, Transform.Position) >= treshold)
        {
            _isDragging = true;
            if (ActiveObject is not null && ActiveObject != this)
            {
                ActiveObject.IsSelected = false;
            }
        }
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        if (isPressed && !_isDragging)
        {
            if (ActiveObject is not null && ActiveObject != this)
            {
                ActiveObject.IsSelected = false;
            }
            IsSelected = !IsSelected;
            isPressed = false;
            ActiveObject = IsSelected ? this : null;
            return;
        }
        if (isPressed && _isDragging && _onPosition)
        {
            _isFinished = true;
            if (reparentOnFinish && DragGhost.Object.Parent is { } parent)
            {
                Motion.Reparent(Object, parent);
                normalScale = Vec3.One;
            }
            GlideTo(DragGhost.Transform.Position, DragGhost.Transform.Rotation);
        }
        else
        {
            GlideTo(_startPosition, Transform.Rotation);
            AudioController.PlaySound(MissSound, StreamGroup.FX, 1, false);
            if (!PelloVoiceCooldown.IsLocked())
            {
                AudioControllerBase.PlayRandom(MissVoices).SetGroup(StreamGroup.VOICE).Play();
            }
        }
        isPressed = _isDragging = false;
        ActiveObject = null;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_isDragging && other.Object == DragGhost.Object)
        {
            _onPosition = true;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (_isDragging && other.Object == DragGhost.Object)
        {
            _onPosition = false;
        }
    }

    protected override void OnFrame()
    {
        if (StepGlide())
        {
            Arrived();
            if (IsFinished)
            {
                AudioControllerBase.PlayVoice(PlacedVoice, 1, false);
            }
        }
    }

    /// <summary>The scale step and the glide; true in the frame the glide arrives.</summary>
    protected bool StepGlide()
    {
        var dt = Time.DeltaTime;
        Transform.LocalScale = Vec3.MoveTowards(Transform.LocalScale, IsSelected || isPressed ? activeScale : normalScale, scaleSpeed * dt);
        if (!isMoving)
        {
            return false;
        }
        Transform.Position = Vec3.MoveTowards(Transform.Position, moveTargetPosition, moveSpeed * dt);
        Transform.Rotation = Mathx.MoveTowardsAngle(Transform.Rotation, moveTargetRotation, Motion.TurnSpeed * dt);
        Transform.LocalScale = Vec3.MoveTowards(Transform.LocalScale, normalScale, 120 * dt);
        return Motion.Same(Transform.Position, moveTargetPosition) && Motion.SameRotation(Transform.Rotation, moveTargetRotation)
            && Motion.Same(Transform.LocalScale, normalScale);
    }

    /// <summary>The glide is over: a placed object schedules its finish and hides its marker.</summary>
    protected void Arrived()
    {
        isMoving = false;
        IsSelected = false;
        if (!IsFinished)
        {
            return;
        }
        Invoke(FinishState, FinishDelay);
        Enabled = false;
        DragGhost.Object.SetActive(false);
    }

    protected void GlideTo(Vec3 position, double rotation)
    {
        moveTargetPosition = position;
        moveTargetRotation = rotation;
        isMoving = true;
    }

    protected override void PrepareToFinish() => isPressed = false;

    protected override void PrepareToStateStart()
    {
        if (hideOnAwake && GetComponent<SpriteRenderer>() is { } own)
        {
            own.Enabled = true;
        }
        DragGhost.Object.SetActive(true);
    }

    protected override void PrepareToAwake() => DragGhost.Object.SetActive(false);
}
