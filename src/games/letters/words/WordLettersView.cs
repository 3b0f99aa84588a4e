using System.Collections.Generic;
using Pello.Engine;
using InjectionView = Pello.Engine.Injection.View;

namespace Letters;

/// <summary>
/// A word's letters in a row under its picture, as the tiles page and the word page show them: the word, its
/// picture, the letters made for it in order and those still to come.
/// </summary>
public abstract class WordLettersView : InjectionView
{
    public Renderer? _pictureRenderer;
    public Transform? _lettersPosition;

    protected readonly List<DrawingLetter> _letters = [];
    protected List<DrawingLetter> _remainLettes = [];
    protected ArtPart? _tileSprite;
    protected string _text = string.Empty;
    protected Color _currentColor = Color.Black;
    protected LetterViewMode _mode;

    public IReadOnlyList<DrawingLetter> LettersInRow => _letters;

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

    /// <summary>Takes the word and its picture from <paramref name="config"/> and shows them; answers the middle of the row.</summary>
    protected Vec3 BeginInit(TileLetterConfig config)
    {
        _text = config.Word;
        _tileSprite = config.Pictute;
        Object.SetActive(true);
        _currentColor = Color.Black;
        if (_pictureRenderer is ArtRenderer picture)
        {
            picture.Art = _tileSprite;
        }
        return _lettersPosition?.Position ?? Transform.Position;
    }

    /// <summary>A new copy of the word's letter at <paramref name="index"/> under this row, or none when the alphabet has no such letter.</summary>
    protected DrawingLetter? MakeLetter(TileLetterConfig config, int index) =>
        config.GetLetterPrefab(_text[index])?.Instantiate(Object).GetComponent<DrawingLetter>();
}
