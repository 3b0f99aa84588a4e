using Pello.Engine;

namespace Project;

/// <summary>Loads its scene at once when it starts, in place of the current one: no fade, no offers, no loadables.</summary>
public sealed class LoadNextScene : Component
{
    public string m_Scene = "Consent";

    protected override void OnFirstFrame() => Scene.Load(m_Scene);
}
