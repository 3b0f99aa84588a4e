using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>Base of a toggle with its own behaviour: the toggle on its object calls <see cref="OnValueChanged"/>; its animation runs on real time.</summary>
public abstract class ToggleButton : Component
{
    public bool center_pivot { get; init; } = true;

    protected Toggle? toggle { get; private set; }

    protected RectTransform? rectTransform { get; private set; }

    /// <summary>Sets the toggle's state; a change is reported as usual.</summary>
    public void SetToggle(bool value)
    {
        if (toggle is not null)
        {
            toggle.IsOn = value;
        }
    }

    protected abstract void OnValueChanged(bool value);

    protected override void OnCreated()
    {
        rectTransform = UiControls.Prepare(this, center_pivot);
        toggle = GetComponent<Toggle>();
        toggle?.Changed.AddListener(OnValueChanged);
    }
}
