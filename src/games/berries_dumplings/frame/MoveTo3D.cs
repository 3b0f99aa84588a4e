using System;
using System.Collections;
using Games.PelloBerries.Core;
using Pello.Engine;
using Project;

namespace Games.RoundFrame;

/// <summary>
/// Moves its object to a point, straight at 500 x speed units a second or easing in, in local or world space. A
/// move holds still, without ending, while the session is paused or finished, while the round has not started and
/// while its delay runs; the time spent waiting is not made up.
/// </summary>
public sealed class MoveTo3D : Component
{
    /// <summary>Units a second of a straight move at speed 1.</summary>
    public const float SpeedFactor = 500;

    private float moveSpeed = 1;

    private float stopDistance = 0.05f;

    private bool isLocalPosition;

    private bool isStrictly = true;

    private bool isLerpMovement;

    private Vec3 moveVector;

    private Vec3 startPosition;

    private float sqrStartMagnitude;

    private bool isMoving;

    private Jvk_Timer delayTimer = new();

    private GameManager? gameManager;

    private Routine? routine;

    /// <summary>The type of the mover's events: the mover that started, stopped or was interrupted.</summary>
    public delegate void MoveAction(MoveTo3D mover);

    public event MoveAction? OnMovingStart;

    public event MoveAction? OnMovingStop;

    public event MoveAction? OnMovingInterruption;

    public bool IsMoving => isMoving;

    public MoveTo3D MoveToStart(Vec3 moveTo) => MoveToStart(moveTo, moveSpeed, false, true);

    public MoveTo3D MoveToStart(Vec3 moveTo, float moveSpeed) => MoveToStart(moveTo, moveSpeed, false, true);

    /// <summary>Starts a move, interrupting the one running; its first step runs inside this call.</summary>
    public MoveTo3D MoveToStart(Vec3 moveTo, float moveSpeed, bool isLocalPosition, bool isLerpMovement)
    {
        gameManager = GameEngine.GetInstance()?.GetManager<GameManager>();
        delayTimer = new Jvk_Timer();
        this.moveSpeed = moveSpeed;
        this.isLocalPosition = isLocalPosition;
        this.isLerpMovement = isLerpMovement;
        if (!isLerpMovement)
        {
            startPosition = Position;
            var d = moveTo - startPosition;
            var length = d.Length;
            moveVector = length > 0 ? d / length : Vec3.Zero;
            this.moveSpeed = moveSpeed * SpeedFactor;
            sqrStartMagnitude = (float)(length * length);
        }
        StopRoutine(routine);
        routine = null;
        DispatchInteraption();
        isMoving = false;
        if (Object.ActiveInHierarchy)
        {
            routine = StartRoutine(Move(moveTo));
        }
        isMoving = routine is not null;
        if (isMoving)
        {
            OnMovingStart?.Invoke(this);
        }
        return this;
    }

    public void MoveToStop()
    {
        DispatchInteraption();
        isMoving = false;
        StopRoutine(routine);
        routine = null;
    }

    public void DispatchInteraption()
    {
        if (isMoving)
        {
            OnMovingInterruption?.Invoke(this);
        }
    }

    /// <summary>Holds the move just started back for <paramref name="value"/> seconds of game time.</summary>
    public void SetDelayTimer(float value) => delayTimer = new Jvk_Timer().Wait(value);

    public void SetMoveSpeed(float value) => moveSpeed = value;

    public float GetMoveSpeed() => moveSpeed;

    public void SetStopDistance(float value) => stopDistance = value;

    public float GetStopDistance() => stopDistance;

    public void EnableStrictlyMode() => isStrictly = true;

    public void DisableStrictlyMode() => isStrictly = false;

    public Vec3 GetMoveVector() => moveVector;

    public Transform GetHashTransform() => Transform;

    public float GetCurrentDistance(Vec3 target) => (float)(Position - target).Length;

    private Vec3 Position
    {
        get => isLocalPosition ? Transform.LocalPosition : Transform.Position;
        set
        {
            if (isLocalPosition)
            {
                Transform.LocalPosition = value;
            }
            else
            {
                Transform.Position = value;
            }
        }
    }

    private bool Held => Gameplay.Paused || Gameplay.Finished || gameManager is null || !gameManager.IfGameStarted() || !delayTimer.IfReady();

    private IEnumerator Move(Vec3 moveTo)
    {
        var distance = GetCurrentDistance(moveTo);
        if (distance > stopDistance)
        {
            // The start step only sets out: the first movement is the next frame's, after a delay set on the way.
            yield return null;
        }
        while (distance > stopDistance)
        {
            while (Held)
            {
                yield return null;
            }
            distance = GetCurrentDistance(moveTo);
            var dt = (float)Time.DeltaTime;
            if (isLerpMovement)
            {
                Position = Vec3.Lerp(Position, moveTo, Math.Clamp(moveSpeed * dt, 0, 1));
                yield return null;
                continue;
            }
            Position += moveVector * (moveSpeed * dt);
            var gone = (Position - startPosition).Length;
            if (sqrStartMagnitude < gone * gone)
            {
                break;
            }
            yield return null;
        }
        if (isStrictly)
        {
            Position = moveTo;
        }
        isMoving = false;
        routine = null;
        OnMovingStop?.Invoke(this);
    }
}
