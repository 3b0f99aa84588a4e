using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, the one that is on cannot be turned off by the finger.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, or none.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _toggles)
            {
                if (t.IsOn && t.IsActiveAndEnabled)
                {
                    return t;
                }
            }
            return null;
        }
    }

    public bool AnyTogglesOn => ActiveToggle is not null;

    /// <summary>Turns every toggle of the group off, telling their listeners.</summary>
    public void SetAllTogglesOff()
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (var i = 0; i < _toggles.Count; i++)
        {
            _toggles[i].IsOn = false;
        }
        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns the others off after <paramref name="on"/> turned on.</summary>
    internal void TurnedOn(Toggle on, bool notify)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (t != on && t.IsOn)
            {
                t.SetFromGroup(false, notify);
            }
        }
    }

    /// <summary>Whether <paramref name="toggle"/> may turn off: not when it is the last one on and switching off is not allowed.</summary>
    internal bool MayTurnOff(Toggle toggle)
    {
        if (AllowSwitchOff || !IsActiveAndEnabled)
        {
            return true;
        }
        foreach (var t in _toggles)
        {
            if (t != toggle && t.IsOn)
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnCloned() => _toggles.Clear();
}
