namespace Pello.Engine.Ui;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputContent
{
    /// <summary>Digits and spaces, shown as typed.</summary>
    Standard,

    /// <summary>Digits only.</summary>
    Digits,

    /// <summary>Digits only, each shown as the mask character.</summary>
    Pin,
}

/// <summary>
/// A one-line field the keyboard types into while it is selected (a press on it selects it). Backspace removes
/// the last character; Enter, a press elsewhere, or switching the field off ends the edit and tells the
/// <see cref="EditEnded"/> listeners. A PIN field shows a mask character for each digit.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    /// <summary>Real seconds the caret is shown, then hidden.</summary>
    private const double CaretBlinkSeconds = 0.5;

    private string _text = string.Empty;
    private string _shown = string.Empty;
    private string _shownWithCaret = "|";
    private bool _caretOn;

    /// <summary>The text that shows what was typed.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContent ContentType { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public char MaskCharacter { get; set; } = '*';

    /// <summary>Authored and code listeners of each change of the text.</summary>
    public UiEvent<string> Changed { get; private set; } = new();

    /// <summary>Authored and code listeners of the end of an edit, with the text.</summary>
    public UiEvent<string> EditEnded { get; private set; } = new();

    /// <summary>Typing goes to this field now.</summary>
    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Selects the field and starts an edit.</summary>
    public void Activate()
    {
        if (!IsInteractable)
        {
            return;
        }
        EventSystem.Current.SetSelected(Object);
        IsFocused = true;
        Show();
    }

    /// <summary>Ends the edit, telling the listeners, and gives up the selection.</summary>
    public void Deactivate()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        Show();
        if (EventSystem.Current.Selected == Object)
        {
            EventSystem.Current.SetSelected(null);
        }
        EditEnded.Invoke(_text);
    }

    public virtual void OnPointerClick(PointerEventData pointer) => Activate();

    public override void OnSelect() => Activate();

    public virtual void OnDeselect() => Deactivate();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected override void OnDisabled()
    {
        Deactivate();
        base.OnDisabled();
    }

    protected override void OnFrame()
    {
        if (!IsFocused)
        {
            return;
        }
        var keys = Input.KeysPressed;
        for (var i = 0; i < keys.Count && IsFocused; i++)
        {
            Type(keys[i]);
        }
        var caret = (Time.UnscaledTime % (2 * CaretBlinkSeconds)) < CaretBlinkSeconds;
        if (caret != _caretOn)
        {
            _caretOn = caret;
            Show();
        }
    }

    private void Type(Key key)
    {
        switch (key)
        {
            case >= Key.Digit0 and <= Key.Digit9:
                Append((char)('0' + (key - Key.Digit0)));
                break;
            case Key.Space when ContentType == InputContent.Standard:
                Append(' ');
                break;
            case Key.Backspace when _text.Length > 0:
                SetText(_text[..^1], notify: true);
                break;
            case Key.Enter:
                Deactivate();
                break;
        }
    }

    private void Append(char c)
    {
        if (CharacterLimit <= 0 || _text.Length < CharacterLimit)
        {
            SetText(_text + c, notify: true);
        }
    }

    private void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        _shown = ContentType == InputContent.Pin ? new string(MaskCharacter, value.Length) : value;
        _shownWithCaret = _shown + "|";
        Show();
        if (notify)
        {
            Changed.Invoke(value);
        }
    }

    private void Show()
    {
        if (TextComponent is { } text)
        {
            text.Content = IsFocused && _caretOn ? _shownWithCaret : _shown;
        }
        if (Placeholder is { } placeholder)
        {
            placeholder.Enabled = _text.Length == 0 && !IsFocused;
        }
    }
}
