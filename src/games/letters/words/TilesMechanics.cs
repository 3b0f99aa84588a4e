using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Injection;

namespace Letters;

/// <summary>
/// The tiles page: one word of the letter with about half its letters scattered, to drag back onto their places.
/// It speaks nothing and counts for no level; it is done when the word is whole again.
/// </summary>
public sealed class TilesMechanics : GameMechanics
{
    public int _tilesCount = 1;
    public Template? _tilePrefab;

    private readonly Action _positioningFinished;
    private TilesLetterView? _currentWord;
    private WordInfo? _wordToInstatiate;
    private List<WordInfo> _wordsToShow = [];

    public TilesMechanics() => _positioningFinished = PositioningFinished;

    [Inject]
    public ColorSelectSignal? ColorSelectedSignal { get; set; }

    /// <summary>The row shown, or none.</summary>
    public TilesLetterView? CurrentWord => _currentWord;

    public WordInfo? Word => _wordToInstatiate;

    protected override void OnViewCreated()
    {
        _wordsToShow = TileLetterConfig.DrawWords(LetterGameplayModel.LetterItemInfo, _tilesCount);
        ProcessNextTile();
    }

    public void ProcessNextTile()
    {
        if (_wordsToShow.Count == 0 || LetterGameplayModel is not { } model)
        {
            FinishMechanics(false);
            return;
        }
        _wordToInstatiate = _wordsToShow[0];
        _currentWord = _tilePrefab?.Instantiate(Vec3.Zero, 0, Object).GetComponent<TilesLetterView>();
        if (_currentWord is null)
        {
            return;
        }
        var config = new TileLetterConfig { Pictute = model.GetPictureForTile(_wordToInstatiate), Word = _wordToInstatiate.GetWord() };
        config.Init(model);
        _currentWord.Init(config);
        _currentWord.OnPositioningFinished += _positioningFinished;
        // A word of one letter scatters nothing: it stands whole at once.
        if (_currentWord.Scattered.Count == 0)
        {
            PositioningFinished();
        }
    }

    private void PositioningFinished()
    {
        _currentWord?.OnPositioningFinished -= _positioningFinished;
        FinishMechanics(false);
    }
}
