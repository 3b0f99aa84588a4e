namespace Pello.Engine.Ui;

/// <summary>
/// A control that is on or off; a click turns it over. Setting <see cref="IsOn"/> from code tells the
/// <see cref="Changed"/> listeners only when the state really changes; <see cref="SetIsOnWithoutNotify"/> tells
/// no one. In a <see cref="ToggleGroup"/>, turning one on turns the others off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Authored and code listeners of a change, with the new state.</summary>
    public UiEvent<bool> Changed { get; private set; } = new();

    /// <summary>Shown while on, faded out while off.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Real seconds the check mark takes to fade in or out.</summary>
    public double CheckmarkFadeSeconds { get; set; } = 0.1;

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }
            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled && value is not null)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.TurnedOn(this, notify: true);
                }
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state and the look without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData pointer)
    {
        if (IsInteractable)
        {
            IsOn = !_isOn;
        }
    }

    internal void SetFromGroup(bool value, bool notify)
    {
        _isOn = value;
        ShowCheckmark(instant: false);
        if (notify)
        {
            Changed.Invoke(value);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _group?.Register(this);
        ShowCheckmark(instant: true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        if (!value && _group is not null && !_group.MayTurnOff(this))
        {
            return;
        }
        _isOn = value;
        if (value && _group is not null && IsActiveAndEnabled)
        {
            _group.TurnedOn(this, notify);
        }
        ShowCheckmark(instant: !IsActiveAndEnabled);
        if (notify)
        {
            Changed.Invoke(value);
        }
    }

    private void ShowCheckmark(bool instant) => Checkmark?.CrossFadeAlpha(_isOn ? 1 : 0, instant ? 0 : CheckmarkFadeSeconds);
}
