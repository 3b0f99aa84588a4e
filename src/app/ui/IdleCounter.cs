using Pello.Engine;

namespace Project;

/// <summary>
/// Counts how long the child has not played in a running session; after <see cref="maxIdleTime"/> seconds the
/// scene's <see cref="PelloNewAnimator"/> plays its idle reaction and the count starts again. Paused and finished
/// sessions do not count. Games call <see cref="OnTap"/> on every player action.
/// </summary>
public sealed class IdleCounter : Component
{
    /// <summary>The idle timer of the current scene: the one created last.</summary>
    public static IdleCounter? Instance;

    public float currentIdleTime;

    public float maxIdleTime = 6;

    /// <summary>The child did something: the count starts again.</summary>
    public void OnTap() => currentIdleTime = 0;

    protected override void OnCreated() => Instance = this;

    protected override void OnFrame()
    {
        if (!Gameplay.IsPlaying)
        {
            return;
        }
        currentIdleTime += (float)Time.DeltaTime;
        if (currentIdleTime >= maxIdleTime)
        {
            PelloNewAnimator.Instance?.PlayIdleAnim();
            currentIdleTime = 0;
        }
    }
}
