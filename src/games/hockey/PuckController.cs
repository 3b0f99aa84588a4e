using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Games.PelloHockey;

/// <summary>
/// A puck, gold puck or snowball: it rides the column, slides to the kick point, and there waits for a tap on the
/// ice, which shoots it towards the tapped point. A puck rebounds from what it hits; a snowball breaks. Its removal,
/// however it comes, tells the round.
/// </summary>
public sealed class PuckController : Component, IGameplayElement, ICollisionBeginHandler
{
    /// <summary>Seconds a shootable puck waits before Pello shows what to do.</summary>
    public const float InactionSeconds = 5;

    /// <summary>How far the tap's ray reaches, world units.</summary>
    public const double RayLength = 100;

    /// <summary>The world point a shot's aim is measured from: the kick point's x, negated.</summary>
    public const double AimShift = 2.5;

    /// <summary>The shot's aim is this many times farther than the tapped point, so it flies on past it.</summary>
    public const double AimReach = 200;

    /// <summary>The column's top, where an object leaves for the kick point: x in (-421, -419), y in (199, 201).</summary>
    private static readonly Rect ColumnTop = Rect.FromMinMax(new Vec2(-421, 199), new Vec2(-419, 201));

    /// <summary>The on-screen control's area, where a tap never shoots.</summary>
    private static readonly Rect ControlArea = Rect.FromMinMax(new Vec2(7, 3.6), new Vec2(8, 4.6));

    public TypeObject typeObject;
    public bool ifActivate;
    public float speed;
    public float speedMove;
    public Vec3 targetPosition;
    public bool move;
    public Transform? thisTransform;
    public GamaeManager? gamaeManager;
    public Settings? settings;
    public bool ifTap;
    public float inactionTime = InactionSeconds;
    public float timeStartActivate;
    public bool setTime;
    public bool replay;
    public PenguinController? penguinController;
    public bool puckIsCreat;

    public event PackAction? Inaction;

    /// <summary>What an object of the conveyor is.</summary>
    public enum TypeObject
    {
        DEFAULT = 0,
        PUCK = 1,
        SNOWBALL = 2,
        GOLD_PUCK = 3,
    }

    public TypeObject GetTypeObject() => typeObject;

    public bool GetIfActivate() => ifActivate;

    public void SetIfActivate(bool value) => ifActivate = value;

    public void SetPuckIsCreat() => puckIsCreat = true;

    /// <summary>
    /// Heads for <paramref name="target"/> at <paramref name="speed"/>. With <paramref name="inverse"/> the target is a
    /// world point, taken from the kick point and far beyond it, so the shot keeps its direction past the point.
    /// </summary>
    public void MoveTo(Vec3 target, float speed, bool inverse)
    {
        var own = thisTransform ?? Transform;
        if (inverse)
        {
            var aim = new Vec2(target.X + AimShift, target.Y) * AimReach;
            var local = own.InverseTransformPoint(aim);
            target = new Vec3(local.X, local.Y, target.Z);
        }
        targetPosition = new Vec3(target.X, target.Y, own.LocalPosition.Z);
        this.speed = speed;
        move = true;
    }

    public void GameStart(IGameplayContext context)
    {
        if (ifActivate || puckIsCreat)
        {
            replay = true;
        }
        ifTap = false;
        setTime = false;
        ifActivate = false;
    }

    public void GameUpdate(IGameplayContext context)
    {
        var manager = gamaeManager.IsAlive() ? gamaeManager : ObjectRiferences.gamaeManager;
        if (!manager.IsAlive() || manager!.GetStateGame() != StateGame.GAME)
        {
            return;
        }
        if (!Moving())
        {
            return;
        }
        WatchInaction();
        if (ifActivate && !ifTap && Input.PointerWentDown && Gameplay.IsPlaying && ConveyorController.instance?.GetPuckClone() is not null)
        {
            Shoot();
        }
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    /// <summary>A solid hit: a snowball breaks, a puck rebounds about the contact's normal.</summary>
    public void OnCollisionBegin(Contact contact)
    {
        move = false;
        if (typeObject == TypeObject.SNOWBALL)
        {
            Object.Destroy();
            if (contact.Other.GetComponent<PenguinController>() is null)
            {
                ObjectRiferences.penguinController?.SetCountHitSnowBall(0);
            }
            return;
        }
        var position = Transform.Position;
        var rebound = Vec2.Reflect(position.XY, contact.Normal);
        MoveTo(new Vec3(rebound, position.Z), speedMove, inverse: true);
    }

    protected override void OnCreated() => thisTransform = Transform;

    protected override void OnDisabled() => Gameplay.RemoveElement(this);

    protected override void OnFirstFrame()
    {
        puckIsCreat = false;
        replay = false;
        Gameplay.AddElement(this);
        gamaeManager = ObjectRiferences.gamaeManager;
        settings = ObjectRiferences.settings;
        penguinController = ObjectRiferences.penguinController;
        speedMove = settings?.GetPuckSettings().speed ?? speedMove;
    }

    protected override void OnFrame()
    {
        var place = Transform.LocalPosition.XY;
        if (Inside(ColumnTop, place))
        {
            ConveyorController.instance?.ManualEnter(Object);
        }
        if (replay)
        {
            replay = false;
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        // The scene's unload takes everything at once: no reaction then.
        if (Object.Scene is { IsUnloading: true })
        {
            return;
        }
        ObjectRiferences.gamaeManager?.PuckRemoved();
    }

    /// <summary>Whether <paramref name="p"/> lies strictly inside <paramref name="area"/>, off its edges.</summary>
    private static bool Inside(Rect area, Vec2 p) => p.X > area.XMin && p.X < area.XMax && p.Y > area.YMin && p.Y < area.YMax;

    /// <summary>One step towards the target; false while an object not yet in play is still under way.</summary>
    private bool Moving()
    {
        if (!move)
        {
            return true;
        }
        var own = thisTransform ?? Transform;
        own.LocalPosition = Vec3.MoveTowards(own.LocalPosition, targetPosition, speed * Time.DeltaTime);
        if (ifActivate)
        {
            return true;
        }
        if (own.LocalPosition == targetPosition)
        {
            move = false;
            return true;
        }
        return false;
    }

    private void WatchInaction()
    {
        if (!ifActivate || ifTap)
        {
            return;
        }
        if (!setTime)
        {
            setTime = true;
            timeStartActivate = (float)Time.GameTime;
        }
        else if (Time.GameTime - timeStartActivate > inactionTime)
        {
            Inaction?.Invoke();
            ObjectRiferences.pelloAnimationController?.PlayIdle();
            timeStartActivate = (float)Time.GameTime;
        }
    }

    /// <summary>The tap's point on the ice: a shot towards it, unless it lies left of the middle or on the control's area.</summary>
    private void Shoot()
    {
        var camera = GlobalCamera.GetMainCamera();
        if (camera is null)
        {
            return;
        }
        var point = camera.ScreenToWorld(Input.PointerPosition);
        if (Physics.Raycast(point, Vec2.Zero, RayLength, out _))
        {
            if (point.X < 0 || Inside(ControlArea, point))
            {
                return;
            }
            ConveyorController.instance?.ResetPuckClone();
            ObjectRiferences.pelloAnimationController?.PlayKick();
            var z = Transform.Position.Z;
            MoveTo(new Vec3(point, z), speedMove, inverse: true);
            ifTap = true;
        }
        AudioController.PlaySound(typeObject == TypeObject.PUCK ? HockeySounds.PuckKick : HockeySounds.HeavyKick, StreamGroup.FX);
    }
}
