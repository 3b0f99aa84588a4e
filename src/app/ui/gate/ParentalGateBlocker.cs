using System;
using Pello.Engine;

namespace Project;

/// <summary>Hides its object while the parental gate's window is up.</summary>
public sealed class ParentalGateBlocker : Component
{
    public SceneObject? blockObj;

    private readonly Action<bool> _onActivate;

    public ParentalGateBlocker() => _onActivate = shown => blockObj?.SetActive(!shown);

    protected override void OnEnabled() => ParentalGate.OnActivate += _onActivate;

    protected override void OnDisabled() => ParentalGate.OnActivate -= _onActivate;
}
