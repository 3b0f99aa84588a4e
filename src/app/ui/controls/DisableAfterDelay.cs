using Pello.Engine;

namespace Project.Actions;

/// <summary>Each time it is enabled, switches its object off <see cref="delay"/> seconds of game time later.</summary>
public sealed class DisableAfterDelay : Component
{
    public float delay = 3;

    public void Execute() => Object.SetActive(false);

    protected override void OnEnabled() => Invoke(Execute, delay);
}
