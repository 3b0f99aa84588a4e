using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Injection;
using InjectionView = Pello.Engine.Injection.View;

namespace Letters;

/// <summary>The pen panel of a drawing page: a button for each pen colour, and one of them chosen for the child a frame after it starts (never the last).</summary>
public sealed class ColorPanelInventory : InjectionView
{
    public Template? _colorButtonPrefab;

    private readonly List<ColorButtonView> _buttons = [];
    private List<Color> _colors = [];

    [Inject]
    public LetterGameplayModel? LetterGameplayModel { get; set; }

    public IReadOnlyList<ColorButtonView> Buttons => _buttons;

    protected override void OnFirstFrame()
    {
        _colors = LetterGameplayModel?.GetColors() ?? [];
        foreach (var color in _colors)
        {
            if (_colorButtonPrefab?.Instantiate(Object).GetComponent<ColorButtonView>() is { } button)
            {
                button.SetColor(color);
                _buttons.Add(button);
            }
        }
        StartRoutine(FirstPick());
    }

    private IEnumerator FirstPick()
    {
        yield return null;
        if (_buttons.Count == 1)
        {
            _buttons[0].OnButtonClick();
        }
        else if (_buttons.Count > 1)
        {
            _buttons[Runtime.Current.Device.Random.Next(_buttons.Count - 1)].OnButtonClick();
        }
    }
}
