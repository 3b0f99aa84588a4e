using Pello.Engine;

namespace Project;

/// <summary>The base of the HUD's displays: a display tells the components beside it when it has changed.</summary>
public class HUDBehaviour : Component
{
    /// <summary>Runs <see cref="IHudChanged.OnChanged"/> of every component on this object that has one; none need exist.</summary>
    public void Changed() => Object.Send<IHudChanged>(static c => c.OnChanged());
}
