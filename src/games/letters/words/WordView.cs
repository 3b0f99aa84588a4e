using System;
using System.Collections.Generic;
using Pello.Engine;
using InjectionView = Pello.Engine.Injection.View;

namespace Letters;

/// <summary>
/// The row of the word page: the word's letters wait hidden on their places; each in turn is shown large at the
/// writing spot, traced, and glides back small into its place while the next one is shown.
/// </summary>
public sealed class WordView : InjectionView
{
    /// <summary>A written letter stands in the row at a quarter of its writing size.</summary>
    public static readonly Vec3 RowScale = new(0.25, 0.25, 0);

    public Renderer? _pictureRenderer;
    public Transform? _writeLetterPosition;
    public Transform? _lettersPosition;

    private readonly List<DrawingLetter> _letters = [];
    private readonly Action<DrawingLetter> _letterFinished;
    private List<DrawingLetter> _remainLettes = [];
    private ArtPart? _tileSprite;
    private string _text = string.Empty;
    private Color _currentColor = Color.Black;
    private LetterViewMode _mode;

    public WordView() => _letterFinished = LetterFinished;

    public event Action? OnWordFinished;

    public IReadOnlyList<DrawingLetter> LettersInRow => _letters;

    /// <summary>The letter being written, or none.</summary>
    public DrawingLetter? Current => _remainLettes.Count > 0 ? _remainLettes[0] : null;

    public Color CurrentColor => _currentColor;

    public LetterViewMode Mode => _mode;

    public string Text => _text;

    public List<DrawingLetter> Letters
    {
        set
        {
            var copy = new List<DrawingLetter>(value);
            _letters.Clear();
            _letters.AddRange(copy);
            _remainLettes = [.. copy];
        }
    }

    public void SetSprite(ArtPart? sprite) => _tileSprite = sprite;

    public void SetWord(string word) => _text = word;

    public void Init(TileLetterConfig config)
    {
        _text = config.Word;
        _tileSprite = config.Pictute;
        Object.SetActive(true);
        _currentColor = Color.Black;
        if (_pictureRenderer is ArtRenderer picture)
        {
            picture.Art = _tileSprite;
        }
        var n = _text.Length;
        var centre = _lettersPosition?.Position ?? Transform.Position;
        var made = new List<DrawingLetter>(n);
        for (var i = 0; i < n; i++)
        {
            if (config.GetLetterPrefab(_text[i])?.Instantiate(Object).GetComponent<DrawingLetter>() is not { } letter)
            {
                continue;
            }
            letter.SetPosition(TileLetterConfig.Place(centre, n, i));
            letter.SetTargetScale(RowScale);
            made.Add(letter);
            letter.SetMode(LetterViewMode.Draw);
            letter.Hide();
            letter.HideOnComplete = false;
            letter.OnLetterFinished += _letterFinished;
        }
        Letters = made;
        _mode = LetterViewMode.Draw;
        NextLetter();
    }

    /// <summary>The pen colour of the letter being written and of those after it.</summary>
    public void SetColor(Color color)
    {
        _currentColor = color;
        Current?.SetColor(color);
    }

    private void NextLetter()
    {
        if (Current is not { } letter)
        {
            OnWordFinished?.Invoke();
            return;
        }
        letter.Show(_writeLetterPosition?.Position ?? Transform.Position);
        letter.SetColor(_currentColor);
    }

    private void LetterFinished(DrawingLetter letter)
    {
        letter.OnLetterFinished -= _letterFinished;
        _remainLettes.Remove(letter);
        letter.MoveToTarget();
        NextLetter();
    }
}
