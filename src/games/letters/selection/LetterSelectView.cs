using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Injection;
using Pello.Engine.Ui;
using InjectionView = Pello.Engine.Injection.View;

namespace Letters;

/// <summary>The grid of letter tiles, with its title and its scroll buttons; shown, it builds its tiles afresh.</summary>
public sealed class LetterSelectView : InjectionView
{
    public Template? _letterButtonPrefab;
    public SceneObject? _buttonsScrollView;
    public Scrollbar? _scrollBar;
    public Button? _scrollUpButton;
    public Button? _scrollDownButton;
    public float _scrollStepNormalized = 0.2f;
    public ArtPicture? _title;
    public readonly Signal _onRequestLetterInfo = new();

    private readonly List<LetterSelectButtonView> _buttons = [];

    public IReadOnlyList<LetterSelectButtonView> Buttons => _buttons;

    public void SetTitle(ArtPart? sprite) => _title?.Art = sprite;

    public void AddItem(int index, LetterItemInfo targetLetter, int progress)
    {
        if (_letterButtonPrefab?.Instantiate(_buttonsScrollView).GetComponent<LetterSelectButtonView>() is not { } tile)
        {
            return;
        }
        tile.SetLetter(targetLetter, index, progress);
        _buttons.Add(tile);
    }

    /// <summary>Locks or unlocks every tile.</summary>
    public void SetInputEnabled(bool enabled)
    {
        foreach (var tile in _buttons)
        {
            tile.LockInput = !enabled;
        }
    }

    /// <summary>Every tile's ring empty and every tile free again.</summary>
    public void ResetTiles()
    {
        foreach (var tile in _buttons)
        {
            tile.ResetSelection();
            tile.LockInput = false;
        }
    }

    public void ScrollUp() => _scrollBar?.Value = Mathx.Clamp01(_scrollBar.Value + _scrollStepNormalized);

    public void ScrollDown() => _scrollBar?.Value = Mathx.Clamp01(_scrollBar.Value - _scrollStepNormalized);

    protected override void OnViewCreated()
    {
        _scrollUpButton?.Clicked.AddListener(ScrollUp);
        _scrollDownButton?.Clicked.AddListener(ScrollDown);
    }

    /// <summary>Shown again: the old tiles go (and are forgotten, so no lock or reset reaches a destroyed tile) and the grid asks for new ones.</summary>
    protected override void OnEnabled()
    {
        if (_buttonsScrollView is not null)
        {
            foreach (var child in _buttonsScrollView.Children)
            {
                child.Destroy();
            }
        }
        _buttons.Clear();
        _onRequestLetterInfo.Dispatch();
    }
}
