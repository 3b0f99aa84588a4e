using System;
using Minigames.Numerals.Scripts.Utils;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts.PalletteController;

/// <summary>A palette of colour swatches that slides in with its first swatch chosen; choosing another tells every swatch, so the others slide back.</summary>
public sealed class PaletteController : Component, ITweenAnimation
{
    public PaletteColorController[] _colorControllers = [];

    private Action<Color>? _colorChange;
    private Color _currentColor;
    private PositionTween? _tweenPosition;
    private readonly Action<Color> _changeColor;

    public PaletteController() => _changeColor = ChangeColor;

    public Color CurrentColor => _currentColor;

    /// <summary>Slides in, wires the swatches and chooses the first.</summary>
    public void Initialization()
    {
        _tweenPosition = GetComponent<PositionTween>();
        PlayForward();
        for (var i = 0; i < _colorControllers.Length; i++)
        {
            _colorControllers[i].Initialization(_changeColor, ref _colorChange);
            if (i == 0)
            {
                _currentColor = _colorControllers[0].Color;
                _colorControllers[0].ChooseColor();
            }
        }
    }

    /// <summary>Takes <paramref name="color"/> and tells every swatch.</summary>
    public void ChangeColor(Color color)
    {
        _currentColor = color;
        _colorChange?.Invoke(color);
    }

    /// <summary>Slides out and unchooses every swatch; before <see cref="Initialization"/> there is nothing to tell.</summary>
    public void Reset()
    {
        if (_tweenPosition is not null)
        {
            PlayReverse();
        }
        _colorChange?.Invoke(Color.Clear);
    }

    public void PlayForward() => TweenPanel.SlideIn(_tweenPosition);

    public void PlayReverse() => TweenPanel.SlideOut(_tweenPosition);
}
