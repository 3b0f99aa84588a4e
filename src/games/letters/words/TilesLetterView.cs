using System;
using System.Collections.Generic;
using Pello.Engine;
using InjectionView = Pello.Engine.Injection.View;

namespace Letters;

/// <summary>
/// The row of the tiles page: the word's letters on their places over a line, about half of them scattered round
/// the screen to be dragged back; when every scattered letter is in its place it says so.
/// </summary>
public sealed class TilesLetterView : InjectionView
{
    /// <summary>The line pieces stand this far below the letters.</summary>
    public const double LineDrop = 1.3;

    /// <summary>The letters stand at a fifth of their writing size.</summary>
    public static readonly Vec3 TileScale = new(0.2, 0.2, 0.2);

    public SpriteRenderer? _image;
    public Renderer? _pictureRenderer;
    public Transform? _lettersPosition;
    public Template? _lineLeftPrefab;
    public Template? _lineMiddlePrefab;
    public Template? _lineRightPrefab;
    public List<Transform> _randomPositions = [];

    private readonly List<DrawingLetter> _letters = [];
    private readonly List<DrawingLetter> _lettersForRandomPositioning = [];
    private readonly Action<DrawingLetter> _positioned;
    private List<DrawingLetter> _remainLettes = [];
    private ArtPart? _tileSprite;
    private string _text = string.Empty;
    private bool _lettersPositioned;
    private Color _currentColor = Color.Black;
    private LetterViewMode _mode;

    public TilesLetterView() => _positioned = LetterPositioned;

    public event Action? OnPositioningFinished;

    public IReadOnlyList<DrawingLetter> LettersInRow => _letters;

    public IReadOnlyList<DrawingLetter> Scattered => _lettersForRandomPositioning;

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
        for (var i = 0; i < n; i++)
        {
            var place = TileLetterConfig.Place(centre, n, i);
            if (config.GetLetterPrefab(_text[i])?.Instantiate(Object).GetComponent<DrawingLetter>() is not { } letter)
            {
                continue;
            }
            letter.SetTargetPosition(place, true);
            _letters.Add(letter);
            var line = i == 0 ? _lineLeftPrefab : i == n - 1 && n >= 2 ? _lineRightPrefab : _lineMiddlePrefab;
            line?.Instantiate(new Vec3(place.X, place.Y - LineDrop, place.Z), 0, Object);
        }
        var left = new List<DrawingLetter>(_letters);
        var random = Runtime.Current.Device.Random;
        for (var k = 0; k < n / 2 && left.Count > 0; k++)
        {
            var pick = random.Next(left.Count);
            _lettersForRandomPositioning.Add(left[pick]);
            left.RemoveAt(pick);
        }
        foreach (var letter in _letters)
        {
            letter.SetMode(LetterViewMode.Idle);
            letter.SetScale(TileScale);
            letter.SetTargetScale(TileScale);
        }
        foreach (var letter in _lettersForRandomPositioning)
        {
            letter.OnLetterPositioned += _positioned;
            var spot = random.Next(_randomPositions.Count);
            letter.SetRandomPosition(_randomPositions[spot].Position);
            _randomPositions.RemoveAt(spot);
            letter.SetMode(LetterViewMode.Drag);
        }
        _mode = LetterViewMode.Drag;
    }

    private void LetterPositioned(DrawingLetter letter)
    {
        _lettersPositioned = _lettersForRandomPositioning.TrueForAll(static l => l.IsPositioned);
        letter.OnLetterPositioned -= _positioned;
        if (!_lettersPositioned)
        {
            return;
        }
        OnPositioningFinished?.Invoke();
        _mode = LetterViewMode.Draw;
        foreach (var each in _letters)
        {
            each.SetMode(LetterViewMode.Idle);
        }
        Letters = [.. _letters];
    }
}
