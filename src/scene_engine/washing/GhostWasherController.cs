using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Washing;

/// <summary>
/// The half-seen copy of a washer that a hint moves to show washing: it strokes its surface as the washer does,
/// without a finger, while the surface is in tutorial mode.
/// </summary>
public sealed class GhostWasherController : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    public const string ObjectName = "Ghost Washer";

    /// <summary>The ghost's animation reached its end.</summary>
    public delegate void EndAnimationHandler(string animationName);

    public Animator? animator;

    public BaseDustController? Dust;

    public float deltaX;

    public float deltaY;

    public Vec3 CapPosition;

    internal Vec3 _previousPosition;

    public event EndAnimationHandler? OnAnimationFinished;

    /// <summary>Made from a copy of <paramref name="washer"/>'s object, which loses its washer before it first runs, drawn in front at half alpha.</summary>
    public static GhostWasherController Make(WasherController washer, BaseDustController dust)
    {
        var holder = Scene.Active.Add(new SceneObject("Ghost holder"));
        holder.SetActive(false);
        var copy = SceneObject.Copy(washer.Object, holder);
        copy.GetComponent<WasherController>()!.DestroyImmediate();
        var ghost = copy.Add(new GhostWasherController { Dust = dust });
        ghost.Init(washer.deltaX, washer.deltaY);
        copy.Name = ObjectName;
        if (copy.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Order += 1;
            renderer.Color = renderer.Color.WithAlpha(0.5f);
            renderer.SortingLayer = CareLayers.Active;
        }
        copy.SetActive(true);
        copy.SetParent(null);
        holder.Destroy();
        return ghost;
    }

    public void Init(float deltaX, float deltaY)
    {
        this.deltaX = deltaX;
        this.deltaY = deltaY;
    }

    protected override void OnCreated() => animator = GetComponent<Animator>();

    protected override void OnFirstFrame()
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = true;
        }
        CapPosition = _previousPosition = Cap();
    }

    public void StartAnimation(string name)
    {
        Object.SetActive(true);
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.ResetTrigger(name);
            animator.SetTrigger(name);
        }
    }

    public void EndAnimation(string name) => OnAnimationFinished?.Invoke(name);

    public void OnTriggerEnter(Collider other)
    {
        if (Dust is not null && other.Object == Dust.Object)
        {
            CapPosition = _previousPosition = Cap();
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (Dust is not null && other.Object == Dust.Object)
        {
            CapPosition = Cap();
            Dust.SetState(_previousPosition, CapPosition);
            _previousPosition = CapPosition;
        }
    }

    private Vec3 Cap() => Transform.Position + new Vec3(deltaX, deltaY, 0);
}
