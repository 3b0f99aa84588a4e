using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>
/// The zone past the rink's left edge, of two trigger boxes one behind the other: an entry arms it, and the next
/// entry while armed removes what entered. It disarms once what entered last is gone.
/// </summary>
public sealed class DestroyerController : Component, ITriggerEnterHandler
{
    /// <summary>Seconds before an object that crossed both boxes is removed.</summary>
    public const float RemoveSeconds = 0.1f;

    public bool within;
    public SceneObject? incomingObject;

    public void OnTriggerEnter(Collider other)
    {
        incomingObject = other.Object;
        if (within)
        {
            other.Object.Destroy(RemoveSeconds);
            within = false;
        }
        else
        {
            within = true;
        }
    }

    protected override void OnFrame()
    {
        if (!incomingObject.IsAlive())
        {
            within = false;
        }
    }
}
