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
public class DragAndTapStateController : CarriedStateController, IObjectPressHandler
{
    public const string MissSound = "20002";

    public static readonly string[] MissVoices = ["731", "836", "910", "1049"];

    public const string PlacedVoice = "365";

    public static BaseStateController? ActiveObject;

    internal Vec3 activeScale;

    /// <summary>The marker's world point when the state begins: where the hints carry the hand.</summary>
    public Vec2 dragEndPosition;

    public float activeScaleMultiplier = 1.1f;

    protected override Vec3 RestingScale => IsSelected || isPressed ? activeScale : normalScale;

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

    /// <summary>Another object that was selected by a tap is no longer.</summary>
    protected override void DragBegan()
    {
        if (ActiveObject is not null && ActiveObject != this)
        {
            ActiveObject.IsSelected = false;
        }
    }

    /// <summary>A tap selects the object, or lets it go when it was selected; another selected object is let go.</summary>
    protected override void LiftedWithoutDrag()
    {
        DragBegan();
        IsSelected = !IsSelected;
        isPressed = false;
        ActiveObject = IsSelected ? this : null;
    }

    protected override void Missed()
    {
        AudioController.PlaySound(MissSound, StreamGroup.FX, 1, false);
        if (!PelloVoiceCooldown.IsLocked())
        {
            AudioControllerBase.PlayRandom(MissVoices).SetGroup(StreamGroup.VOICE).Play();
        }
    }

    protected override void Released() => ActiveObject = null;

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

    protected override void PrepareToAwake() => DragGhost.Object.SetActive(false);
}
