using Pello.Engine;
using Project;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Washing;

/// <summary>
/// A thing the child washes in front of the screen and that then flies back: its flight between its places, the
/// background catcher shown while it is in front, and the finish, which sends it back and reports it without the
/// stars of other states.
/// </summary>
public abstract class WashedThingController : BaseStateController
{
    internal bool _isPressed;

    public bool IsReadyToWash;

    internal readonly WashFlight _flight = new();

    public Collider? bgCollider;

    public float moveSpeed = 1;

    public float rotationSpeed = 90;

    public bool IsMoving => _flight.IsMoving;

    /// <summary>Flies back to <paramref name="targetPosition"/> at <paramref name="scale"/>, no longer the hinted thing, the foreground dimming off.</summary>
    public void ScaleAndMoveToBack(float scale, Vec3 targetPosition)
    {
        _flight.Start(Transform, scale, targetPosition);
        isPrioritized = false;
        GameplayManager.GetInstance()?.HideForegroundScreen();
        if (bgCollider is not null)
        {
            bgCollider.Enabled = false;
        }
    }

    /// <summary>The finish: the collider off, <see cref="Finished"/>, the flight back, the report.</summary>
    public override void FinishState()
    {
        ScenarioController.TipDelta = 0;
        DisableCollider();
        Finished();
        PrepareToFinish();
        FinishStateEvent();
    }

    /// <summary>What the thing does as it finishes, before it flies back.</summary>
    protected virtual void Finished()
    {
    }

    protected override void PrepareToStateStart()
    {
    }

    protected override void PrepareToAwake()
    {
    }
}
