using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>
/// What the pages of one letter's session need, made from the alphabet for the scene's current letter: five
/// distractor letters with their bubble faces, the letter templates of every character of the letter's words,
/// and the picture of its first word.
/// </summary>
public sealed class LetterGameplayModel
{
    /// <summary>How many other letters the bubbles page shows beside the current one.</summary>
    public const int DistractorCount = 5;

    private readonly Dictionary<char, ArtPart?> _randomLettersBubblesSprites = [];
    private readonly Dictionary<char, Template?> _wordLetters = [];
    private readonly Dictionary<WordInfo, ArtPart?> _wordPictures = new(ReferenceEqualityComparer.Instance);
    private readonly LettersAlphabetConfig _alphabet;
    private readonly LettersConfig _config;
    private Template? _letterPrefab;
    private Template? _picturePrefab;

    public LetterGameplayModel(LettersAlphabetConfig alphabet, LettersConfig config)
    {
        _alphabet = alphabet;
        _config = config;
        if (LetterItemInfo is not { } letter)
        {
            return;
        }
        foreach (var other in alphabet.RandomLettersExcept(DistractorCount, letter.Symbol))
        {
            _randomLettersBubblesSprites[other.Symbol] = other.BubbleAsset;
        }
        _letterPrefab = letter.LetterPrefab;
        _picturePrefab = letter.PicturePrefab;
        _wordLetters[letter.Symbol] = letter.LetterPrefab;
        foreach (var word in letter.Words)
        {
            if (word is null || string.IsNullOrEmpty(word.Word))
            {
                continue;
            }
            foreach (var c in word.Word)
            {
                if (!_wordLetters.ContainsKey(c))
                {
                    _wordLetters[c] = alphabet.GetLetter(c)?.LetterPrefab;
                }
            }
        }
        if (letter.Words.Count > 0 && letter.Words[0] is { } first)
        {
            _wordPictures[first] = letter.PictureSprite;
        }
    }

    /// <summary>The current letter of the whole letters scene.</summary>
    public static LetterItemInfo? LetterItemInfo { get; set; }

    public LettersAlphabetConfig GetAlphabet() => _alphabet;

    public Template? GetLetterPrefab() => _letterPrefab;

    public Template? GetPicturePrefab() => _picturePrefab;

    /// <summary>The distractor letters, as a new list.</summary>
    public List<char> GetBubblesLetters() => [.. _randomLettersBubblesSprites.Keys];

    public ArtPart? GetBubbleSprite(char letter) =>
        LetterItemInfo is { } current && letter == current.Symbol ? current.BubbleAsset : _randomLettersBubblesSprites.GetValueOrDefault(letter);

    /// <summary>The picture of <paramref name="word"/>: only the letter's first word has one.</summary>
    public ArtPart? GetPictureForTile(WordInfo word) => _wordPictures.GetValueOrDefault(word);

    public Template? GetLetterForWord(char letter) => _wordLetters.GetValueOrDefault(letter);

    public List<Color> GetColors() => _config.Colors;

    /// <summary>The share of all levels reached over the alphabet, 0 to 1; 0 for an empty alphabet.</summary>
    public float CalculateNormalizedProgression(ILetterProgressStorage progress)
    {
        if (_alphabet.LettersInfo.Count == 0)
        {
            return 0;
        }
        var sum = 0;
        foreach (var letter in _alphabet.LettersInfo)
        {
            sum += progress.GetMaxLevelForLetter(letter.Symbol);
        }
        return (float)sum / (_alphabet.LettersInfo.Count * progress.MaxLevel);
    }

    /// <summary>Forgets the current letter, the maps and the templates; the alphabet and the configuration stay.</summary>
    public void Reset()
    {
        LetterItemInfo = null;
        _randomLettersBubblesSprites.Clear();
        _wordLetters.Clear();
        _wordPictures.Clear();
        _letterPrefab = null;
        _picturePrefab = null;
    }
}
