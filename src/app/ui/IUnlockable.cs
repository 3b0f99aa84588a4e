using Pello.Engine;

namespace Zarn;

/// <summary>Something locked that a spark can fly to and hit.</summary>
public interface IUnlockable
{
    /// <summary>Where the lock is, in world units.</summary>
    Vec2 GetLockerPosition();

    void HitLocker();
}
