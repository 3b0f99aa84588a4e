using Pello.Engine;

namespace Project;

/// <summary>A pulse on change: the target grows to <see cref="effectScale"/> and back, and the animator hears "Changed".</summary>
public sealed class HUDEffectsBehaviour : Component, IHudChanged
{
    private const string ChangedTrigger = "Changed";

    /// <summary>The object that pulses; its own object when none is set.</summary>
    public SceneObject? effectTarget;

    public float scaleDuration = 0.2f;

    public Vec3 effectScale = Vec3.One;

    private Animator? _anim;

    public void OnChanged()
    {
        if (effectTarget is { } target)
        {
            var transform = target.Transform;
            transform.ScaleTo(effectScale, scaleDuration).OnComplete(() => transform.ScaleTo(Vec3.One, scaleDuration));
        }
        _anim?.SetTrigger(ChangedTrigger);
    }

    protected override void OnCreated()
    {
        effectTarget ??= Object;
        _anim = GetComponent<Animator>();
    }
}
