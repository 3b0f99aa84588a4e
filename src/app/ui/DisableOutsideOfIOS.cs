using Pello.Engine;

namespace Project;

/// <summary>Switches its object off as it is created: what it holds belongs to another platform.</summary>
public sealed class DisableOutsideOfIOS : Component
{
    protected override void OnCreated() => Object.SetActive(false);
}
