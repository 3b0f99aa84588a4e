using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// Follows <see cref="target"/> while it lives; once it is gone, ages through <see cref="lifetime"/> seconds of
/// play, reporting the share left to <see cref="followerAction"/>, and then removes itself. A paused session holds it.
/// </summary>
public class vq_follower : Component
{
    /// <summary>The object followed, set by whoever makes the follower.</summary>
    public Transform? target;

    /// <summary>Seconds it lasts once the target is gone.</summary>
    public float lifetime = 1;

    public float initLifeTime;

    /// <summary>What to show as it ages: <paramref name="fraction"/> falls from 1 towards 0.</summary>
    public virtual void followerAction(float fraction)
    {
    }

    protected override void OnFirstFrame() => initLifeTime = lifetime;

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            return;
        }
        if (target is not null && target.Object.IsAlive())
        {
            Transform.Position = target.Position;
            return;
        }
        followerAction(lifetime / initLifeTime);
        lifetime -= Gameplay.Context?.Time.DeltaTime ?? 0;
        if (lifetime <= 0)
        {
            Object.Destroy();
        }
    }
}
