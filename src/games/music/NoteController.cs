using Pello.Engine;

namespace Games.PelloMusic;

/// <summary>
/// A falling note: while the rhythm round plays it slides straight toward its lane's end point, speeding up as it
/// comes, and grows as it descends until its scale reaches <see cref="maxScaleValue"/>. Its glow shows while it is
/// in a hit zone. A note that was hit is spent: it stops, pops and counts no more.
/// </summary>
public sealed class NoteController : Component
{
    /// <summary>Units a second the note gains every second.</summary>
    public const float Acceleration = 1200;

    /// <summary>Seconds a spent note takes to pop: it swells and fades as it goes.</summary>
    private const double PopSeconds = 0.1;

    private const double PopScale = 1.35;

    public delegate void Action();

    public event Action? OnMoveDown;

    public event Action? OnMoveUp;

    public ObjType type = ObjType.NOTE;
    public bool ifActivate;
    public Transform? thisTransform;

    /// <summary>How much of its size the note grows a second while it descends.</summary>
    public float scaleSpeed = 0.018f;

    public float maxScaleValue = 8;
    public SceneObject? activate_glow;
    public float yClone;
    public Vec3 target;
    public float moveSpeed = 1000;

    /// <summary>Hit: it neither moves nor counts as it leaves its zone.</summary>
    public bool Spent { get; private set; }

    public void SetTarget(Vec3 value)
    {
        target = value;
        ifActivate = true;
    }

    public void SetMoveSpeed(float value) => moveSpeed = value;

    public void SetScaleSpeed(float value) => scaleSpeed = value;

    public void SetSpeedWithMultiplier(float m)
    {
        moveSpeed *= m;
        scaleSpeed *= m;
    }

    public ObjType GetObjType() => type;

    public void ActivateGlow() => activate_glow?.SetActive(true);

    /// <summary>The note was hit: it stops where it is and pops.</summary>
    public void Spend()
    {
        Spent = true;
        ifActivate = false;
        Transform.ScaleTo(Transform.LocalScale.X * PopScale, PopSeconds);
    }

    protected override void OnFirstFrame()
    {
        thisTransform = Transform;
        yClone = (float)Transform.Position.Y;
        OnMoveDown += MoveDownListener;
        OnMoveUp += MoveUpListener;
    }

    protected override void OnFrame()
    {
        if (!ifActivate || ObjectRefernces.gameManager is not { stateGame: StateGame.GAME })
        {
            return;
        }
        Scale((float)Transform.Position.Y);
        Transform.LocalPosition = Vec3.MoveTowards(Transform.LocalPosition, target, moveSpeed * Time.DeltaTime);
    }

    private void Scale(float y)
    {
        moveSpeed += Acceleration * (float)Time.DeltaTime;
        if (y < yClone)
        {
            if (Transform.LocalScale.X >= maxScaleValue)
            {
                return;
            }
            OnMoveDown?.Invoke();
        }
        else if (y > yClone)
        {
            OnMoveUp?.Invoke();
        }
        yClone = y;
    }

    private void MoveDownListener() => Transform.LocalScale += Transform.LocalScale * (scaleSpeed * Time.DeltaTime);

    private void MoveUpListener() => Transform.LocalScale -= Transform.LocalScale * (scaleSpeed * Time.DeltaTime);
}
