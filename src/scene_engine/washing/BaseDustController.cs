using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Washing;

/// <summary>
/// A surface that counts its pixels as a washer strokes it, and finishes the washer once a share of them has
/// changed. While a hint demonstrates on it, it is in tutorial mode: strokes change pixels but cannot complete it,
/// and afterwards it returns exactly to its state before the demonstration.
/// </summary>
public abstract class BaseDustController : Component
{
    public WasherController? Washer;

    public BaseStateController? WashableObject;

    /// <summary>Leaves tutorial mode and restores the snapshot.</summary>
    public abstract void Reset();

    /// <summary>Enters tutorial mode and takes the snapshot.</summary>
    public abstract void FixProgress();

    /// <summary>Strokes the segment between two world positions.</summary>
    public abstract void SetState(Vec3 prevPosition, Vec3 position);

    public void Finish()
    {
        if (WashableObject is not null)
        {
            WashableObject.IsFinished = true;
        }
    }
}
