/*
 * Takes a thing through two flights, to the front and home, with the washing in between. A press
 * saves the pose and starts the first; when OnFrame sees it land, the washer is switched on. As
 * the washer finishes, it sets IsFinished here through the surface's WashableObject link, and
 * PrepareToFinish, called from FinishState, starts the flight home. The same OnFrame sees that
 * landing and switches the washer off.
 */
using Pello.Engine;
using Project;
using Tolvo.Audio;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Washing;

/// <summary>
/// A thing to wash: a tap brings it to the front, enlarged, and its washer comes out; once the washer has
/// finished, the thing flies back to its place.
/// </summary>
public sealed class WashableObjectController : WashedThingController, IObjectPressHandler, IObjectReleaseHandler, IObjectPointerExitHandler
{
    public const string WashedSound = "20007";

    /// <summary>Where a thing to wash is brought: the middle of the view, in front of the rest.</summary>
    public static readonly Vec3 FrontPosition = new(0, 0, -2);

    internal Vec3 _oldPostion;

    internal float _oldScale;

    public SpriteRenderer? washTipSprite;

    public DustController dustController = null!;

    public WasherController washerController = null!;

    private bool Ready => Enabled && !IsFinished && !_flight.IsMoving;

    protected override void OnFirstFrame()
    {
        if (bgCollider is not null)
        {
            bgCollider.Enabled = false;
        }
        dustController.WashableObject = this;
        washerController.FinishDelay = FinishDelay;
    }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (!Ready || IsReadyToWash)
        {
            return;
        }
        ScenarioController.StopTutorial();
        _isPressed = true;
        // Saved before the flight starts, as PrepareToFinish sends the thing back to this pose.
        // WashFlight ends on a uniform scale, so X stands for all three axes.
        _oldPostion = Transform.Position;
        _oldScale = (float)Transform.LocalScale.X;
        ScaleAndMoveToFront(1, FrontPosition);
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (Ready)
        {
            ScenarioController.StopTutorial();
        }
    }

    public void OnObjectPointerExit(ObjectPointerEvent e)
    {
        if (Ready)
        {
            ScenarioController.StopTutorial();
            _isPressed = false;
        }
    }

    public void ScaleAndMoveToFront(float scale, Vec3 targetPosition)
    {
        _flight.Start(Transform, scale, targetPosition);
        isPrioritized = true;
        GameplayManager.GetInstance()?.ShowForegroundScreen();
        SetLayers(CareLayers.Active);
        GetComponent<Collider>()?.DestroyImmediate();
        GetComponent<Rigidbody>()?.DestroyImmediate();
        // Cleared so that it does not go on pointing at the collider just destroyed.
        _collider = null;
        if (bgCollider is not null)
        {
            bgCollider.Enabled = true;
        }
    }

    protected override void OnFrame()
    {
        if (!_flight.Step(Transform, moveSpeed, rotationSpeed))
        {
            return;
        }
        // Landings alternate, so a flip is enough: true at the front, false at home. Ready keeps a
        // press from starting another flight in mid-air.
        IsReadyToWash = !IsReadyToWash;
        washerController.Object.SetActive(IsReadyToWash);
        if (IsReadyToWash)
        {
            washerController.StartState();
            // The mapping depends on the present scale, so it waits for the landing; one taken at
            // the old size would put strokes on the wrong pixels.
            dustController.Prepare();
        }
        else
        {
            // Lowered on landing, so the thing keeps the front layer all the way home.
            SetLayers(CareLayers.Interactable);
        }
    }

    private void SetLayers(string layer)
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.SortingLayer = layer;
        }
        dustController.SetLayer(layer);
    }

    /// <summary>The washed sound as it finishes.</summary>
    protected override void Finished() => AudioController.PlaySound(WashedSound, StreamGroup.FX, 1, false);

    public override Sprite? GetSprite() => IsReadyToWash && washTipSprite is not null ? washTipSprite.Sprite : base.GetSprite();

    protected override void PrepareToFinish() => ScaleAndMoveToBack(_oldScale, _oldPostion);

}
