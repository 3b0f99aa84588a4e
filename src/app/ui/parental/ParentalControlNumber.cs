using Pello.Engine;
using Pello.Engine.Injection;
using Pello.Engine.Ui;

namespace OmbraKids.Zarn.UI;

/// <summary>One digit of the parental control pad: its label shows the digit, and a tap tells <see cref="OnPressed"/>.</summary>
public sealed class ParentalControlNumber : Component
{
    public Signal<int> OnPressed { get; } = new();

    public Text? _text;

    private int _value;

    public void Init(int number)
    {
        _value = number;
        if (_text is not null)
        {
            _text.Content = number.ToString(Device.Invariant);
        }
    }

    public void ButtonPressed() => OnPressed.Dispatch(_value);

    protected override void OnCreated()
    {
        _text ??= GetComponentInChildren<Text>(includeInactive: true);
        GetComponent<Button>()?.Clicked.AddListener(ButtonPressed);
    }
}
