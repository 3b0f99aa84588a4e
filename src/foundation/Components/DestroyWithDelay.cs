using Pello.Engine;

namespace Tolvo;

/// <summary>Destroys its object <see cref="seconds"/> of game time after <see cref="OnStart"/> is called (an authored event calls it).</summary>
public class DestroyWithDelay : Component
{
    public double seconds { get; set; } = 3;

    public void OnStart() => Object.Destroy(seconds);
}
