using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>One shown word: its picture, its text in upper case, and the letter template of each of its characters.</summary>
public sealed class TileLetterConfig
{
    public ArtPart? Pictute;

    public string Word = string.Empty;

    private readonly Dictionary<char, Template?> _letters = [];

    /// <summary>Keys each character of <see cref="Word"/> once to its letter template from <paramref name="model"/>.</summary>
    public void Init(LetterGameplayModel model)
    {
        foreach (var c in Word)
        {
            if (!_letters.ContainsKey(c))
            {
                _letters[c] = model.GetLetterForWord(c);
            }
        }
    }

    /// <summary>The letter template of <paramref name="symbol"/>.</summary>
    public Template? GetLetterPrefab(char symbol) => _letters.GetValueOrDefault(symbol);

    /// <summary>The word's words drawn for a page: up to <paramref name="count"/> different words of <paramref name="letter"/>, each at random among those left.</summary>
    public static List<WordInfo> DrawWords(LetterItemInfo? letter, int count)
    {
        var drawn = new List<WordInfo>();
        if (letter is null)
        {
            return drawn;
        }
        var random = Runtime.Current.Device.Random;
        for (var i = 0; i < count; i++)
        {
            var candidates = letter.Words.FindAll(w => w is not null && !drawn.Contains(w));
            if (candidates.Count == 0)
            {
                break;
            }
            drawn.Add(candidates[random.Next(candidates.Count)]);
        }
        return drawn;
    }

    /// <summary>The place of letter <paramref name="i"/> of <paramref name="n"/>: two units apart along x, the row centred on <paramref name="centre"/>.</summary>
    public static Vec3 Place(Vec3 centre, int n, int i)
    {
        var step = new Vec3(2, 0, 0);
        return centre - (step * (n * 0.5)) + (step / 2) + (step * i);
    }
}
