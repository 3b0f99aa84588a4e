using System;
using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts.PalletteController;

/// <summary>
/// One colour swatch of the palette: chosen, it slides forward and tells the palette its colour; when the palette
/// takes another colour it slides back. While it slides it ignores taps, and a chosen swatch ignores them too.
/// </summary>
public sealed class PaletteColorController : Component
{
    public Color _color = Color.White;

    private PositionTween? _tweenPosition;
    private Button? _button;
    private bool _isAnimated;
    private bool _isChoosen;
    private Action<Color>? _onColorClick;

    public Color Color => _color;

    public bool IsChoosen => _isChoosen;

    /// <summary>Wires the swatch: <paramref name="onColorClickAction"/> hears its colour when chosen, and it follows <paramref name="colorChange"/>.</summary>
    public void Initialization(Action<Color> onColorClickAction, ref Action<Color>? colorChange)
    {
        _tweenPosition = GetComponent<PositionTween>();
        colorChange += ColorChange;
        _onColorClick = onColorClickAction;
    }

    /// <summary>Chooses this swatch unless it slides or is chosen already.</summary>
    public void ChooseColor()
    {
        if (_isAnimated || _isChoosen)
        {
            return;
        }
        _isChoosen = true;
        _onColorClick?.Invoke(_color);
        StartRoutine(Slide(forward: true));
    }

    /// <summary>The palette took <paramref name="color"/>: a swatch of another colour is no longer chosen and slides back.</summary>
    public void ColorChange(Color color)
    {
        if (color == _color)
        {
            return;
        }
        _isChoosen = false;
        StartRoutine(Slide(forward: false));
    }

    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        _button?.Clicked.AddListener(ChooseColor);
    }

    private IEnumerator Slide(bool forward)
    {
        if (_tweenPosition is not { } tween)
        {
            yield break;
        }
        _isAnimated = true;
        if (forward)
        {
            tween.Factor = 0;
        }
        tween.Play(forward);
        yield return Wait.Seconds(tween.Duration);
        tween.Factor = forward ? 1 : 0;
        tween.Enabled = false;
        _isAnimated = false;
    }
}
