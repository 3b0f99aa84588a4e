using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Injection;

namespace Letters;

/// <summary>
/// The word page: a word of the letter written letter by letter at the writing spot, in the pen colour chosen on
/// the panel. It speaks nothing and counts for no level; it is done when the word's last letter is written.
/// </summary>
public sealed class WordMechanics : GameMechanics
{
    public int _tilesCount = 1;
    public Template? _wordPrefab;

    private readonly Action _wordFinished;
    private readonly Action<Color, ColorButtonView?> _selectColor;
    private WordView? _currentWord;
    private WordInfo? _wordToInstatiate;
    private List<WordInfo> _wordsToShow = [];
    private Color _currentColor = Color.Black;

    public WordMechanics()
    {
        _wordFinished = WordFinished;
        _selectColor = SelectColor;
    }

    [Inject]
    public ColorSelectSignal? ColorSelectedSignal { get; set; }

    public WordView? CurrentWord => _currentWord;

    public WordInfo? Word => _wordToInstatiate;

    protected override void OnViewCreated()
    {
        _wordsToShow = TileLetterConfig.DrawWords(LetterGameplayModel.LetterItemInfo, _tilesCount);
        ProcessNextWord();
        ColorSelectedSignal?.AddListener(_selectColor);
    }

    protected override void OnViewDestroyed() => ColorSelectedSignal?.RemoveListener(_selectColor);

    public void ProcessNextWord()
    {
        if (_wordsToShow.Count == 0 || LetterGameplayModel is not { } model)
        {
            FinishMechanics(false);
            return;
        }
        _wordToInstatiate = _wordsToShow[0];
        _currentWord = _wordPrefab?.Instantiate(Vec3.Zero, 0, Object).GetComponent<WordView>();
        if (_currentWord is null)
        {
            return;
        }
        var config = new TileLetterConfig { Pictute = model.GetPictureForTile(_wordToInstatiate), Word = _wordToInstatiate.GetWord() };
        config.Init(model);
        _currentWord.OnWordFinished += _wordFinished;
        _currentWord.Init(config);
    }

    private void SelectColor(Color color, ColorButtonView? button)
    {
        _currentColor = color;
        _currentWord?.SetColor(color);
    }

    private void WordFinished()
    {
        _currentWord?.OnWordFinished -= _wordFinished;
        FinishMechanics(false);
    }
}
