/*
 * Takes one dish through soaping, rinsing and wiping, with OnFrame acting each time a flight ends.
 * A press starts the flight to the front, where the sponge and the soap surface are started; an
 * assignment to IsFinished then counts the phase and flies the dish to the sink. There the sink is
 * enabled, and SetAlphas at full water sends the dish back to the front for the rag. The second
 * assignment stores the result and schedules FinishState. Each arrival flips IsReadyToWash, so
 * flights to the front and flights away must alternate.
 */
using Pello.Engine;
using Project;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Washing;

/// <summary>
/// A dish washed up in three phases: soaped with the sponge in front, rinsed under the sink, wiped with the rag in
/// front, then put away. <see cref="stateCounter"/> counts the phases done; the flights between them drive it.
/// </summary>
public sealed class CleanableController : WashedThingController, IObjectPressHandler, IObjectReleaseHandler, IObjectPointerExitHandler
{
    /// <summary>Depth a stacking rank brings a dish nearer the camera, in world units.</summary>
    public const double OrderDepth = 0.02;

    /// <summary>The depth of the background catcher while a dish is in front.</summary>
    public const double BackgroundDepth = -1.5;

    /// <summary>
    /// Set on arrival at the sink and cleared when the water is full; flashing is off in between.
    /// </summary>
    internal bool _isCleaningUnderWater;

    /// <summary>
    /// 0 until the dish is soaped, 1 through both rinse and wipe, 2 once wiped; the rinse itself
    /// does not raise it.
    /// </summary>
    public int stateCounter;

    public DishSoapController soapController = null!;

    public DustController waterController = null!;

    public WasherController? washerController;

    public WasherController ragWasherController = null!;

    public WasherController spongeWasherController = null!;

    public SceneObject? dirtLayer;

    public SceneObject washerPosition = null!;

    public SceneObject finishPosition = null!;

    public int order;

    public bool IsCleaningUnderWater => _isCleaningUnderWater;

    public override bool IsFlashEnabled => !_isCleaningUnderWater;

    /// <summary>Counts a phase done: the first two send the dish to the sink, the last finishes it.</summary>
    public override bool IsFinished
    {
        get => _isFinished;
        set
        {
            // Every assignment counts, whatever its value. The first makes the counter 1 and
            // returns before the value is stored, so IsFinished still reads false during rinse and
            // wipe; the second makes it 2 and stores it.
            stateCounter++;
            if (stateCounter < 2)
            {
                ScaleAndMoveToWasher((float)washerPosition.Transform.LocalScale.X, washerPosition.Transform.Position);
                return;
            }
            _isFinished = value;
            if (value)
            {
                Invoke(FinishState, FinishDelay);
            }
        }
    }

    protected override void OnFirstFrame()
    {
        if (bgCollider is not null)
        {
            bgCollider.Enabled = false;
            var at = bgCollider.Transform.Position;
            bgCollider.Transform.Position = new Vec3(at.X, at.Y, BackgroundDepth);
        }
        soapController.WashableObject = this;
        waterController.WashableObject = this;
        spongeWasherController.FinishDelay = FinishDelay;
        ragWasherController.FinishDelay = FinishDelay;
        washerController = spongeWasherController;
        if (spriteRenderer is not null)
        {
            // Two sorting numbers per rank keep a dish's dirt above its own picture but below the
            // next dish: rank 3 uses 6 and 7, rank 4 starts at 8.
            spriteRenderer.Order = 2 * order;
        }
        if (dirtLayer?.GetComponent<SpriteRenderer>() is { } dirt)
        {
            dirt.Order = (2 * order) + 1;
        }
        if (Object.Parent is { } parent)
        {
            var p = parent.Transform.Position;
            // Rank 3 puts the parent at depth -0.06; x and y stay as authored.
            parent.Transform.Position = new Vec3(p.X, p.Y, -OrderDepth * order);
        }
    }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        // A press counts only for a dish at rest away from the front; a second flight begun midway
        // or in front would upset the alternation OnFrame relies on.
        if (!Enabled || IsFinished || _flight.IsMoving || IsReadyToWash)
        {
            return;
        }
        ScenarioController.StopTutorial();
        _isPressed = true;
        ScaleAndMoveToFront(1, WashableObjectController.FrontPosition);
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (Enabled && !IsFinished && !_flight.IsMoving)
        {
            ScenarioController.StopTutorial();
        }
    }

    public void OnObjectPointerExit(ObjectPointerEvent e)
    {
        if (Enabled && !IsFinished && !_flight.IsMoving)
        {
            ScenarioController.StopTutorial();
            _isPressed = false;
        }
    }

    /// <summary>The rinse: the soap fades out as the water fades in; full water sends the dish to the front again.</summary>
    public void SetAlphas(float alpha)
    {
        soapController.SetAlpha(1 - alpha);
        waterController.SetAlpha(alpha);
        if (alpha >= 1 && _isCleaningUnderWater)
        {
            // Cleared before the flight starts, so further calls with full alpha do not start it
            // again.
            _isCleaningUnderWater = false;
            ScaleAndMoveToFront(1, WashableObjectController.FrontPosition);
        }
    }

    public void ScaleAndMoveToFront(float scale, Vec3 targetPosition)
    {
        _flight.Start(Transform, scale, targetPosition);
        isPrioritized = true;
        GameplayManager.GetInstance()?.ShowForegroundScreen();
        SetLayers(CareLayers.Active);
        // Nothing in this class puts the collider back, so the later flights are driven by phases
        // and water, not by presses on it.
        GetComponent<Collider>()?.DestroyImmediate();
        GetComponent<Rigidbody>()?.DestroyImmediate();
        _collider = null;
        if (bgCollider is not null)
        {
            bgCollider.Enabled = true;
        }
    }

    public void ScaleAndMoveToWasher(float scale, Vec3 targetPosition)
    {
        dirtLayer?.SetActive(false);
        _flight.Start(Transform, scale, targetPosition);
        isPrioritized = true;
        GameplayManager.GetInstance()?.HideForegroundScreen();
        if (bgCollider is not null)
        {
            bgCollider.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        // Only the frame in which Step returns true goes on, and it is handled as the arrival.
        if (!_flight.Step(Transform, moveSpeed, rotationSpeed))
        {
            return;
        }
        var wasReady = IsReadyToWash;
        IsReadyToWash = !IsReadyToWash;
        // With the counter at 0 the arrival is at the front, since the counter rises before the
        // dish leaves. Later, a dish that was not ready has come back for the rag, and a ready one
        // with counter 1 has reached the sink. At counter 2 it has been put away and only its
        // layer changes.
        if (stateCounter == 0)
        {
            spongeWasherController.Object.SetActive(IsReadyToWash);
        }
        else if (!wasReady)
        {
            ragWasherController.Object.SetActive(IsReadyToWash);
        }
        else if (stateCounter == 1)
        {
            _isCleaningUnderWater = true;
            SinkController.GetInstance(this)?.Enable();
        }
        if (IsReadyToWash)
        {
            // The cast gives both pairs one common type; the counter picks soap at 0 and water at
            // 1.
            var (washer, surface) = stateCounter == 0 ? (spongeWasherController, (PixelSurface)soapController) : (ragWasherController, waterController);
            washer.StartState();
            surface.Prepare();
        }
        else
        {
            SetLayers(CareLayers.Interactable);
        }
    }

    private void SetLayers(string layer)
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.SortingLayer = layer;
        }
        soapController.SetLayer(layer);
        waterController.SetLayer(layer);
        if (dirtLayer?.GetComponent<SpriteRenderer>() is { } dirt)
        {
            dirt.SortingLayer = layer;
        }
    }

    public override Sprite? GetSprite()
    {
        if (!IsReadyToWash)
        {
            return base.GetSprite();
        }
        // In front, the picture offered is that of the tool in use, not of the dish.
        var tool = stateCounter != 0 ? ragWasherController : spongeWasherController;
        return tool.GetSprite();
    }

    protected override void PrepareToFinish() => ScaleAndMoveToBack((float)finishPosition.Transform.LocalScale.X, finishPosition.Transform.Position);

}
