using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>One alphabet: its letters in the grid's order, its voice prompts and its title.</summary>
public sealed class LettersAlphabetConfig
{
    public List<LetterItemInfo> LettersInfo = [];

    public AudioClip?[] _drawLetterPrompt = [];

    public AudioClip?[] _drawLetterFinish = [];

    public AudioClip?[] _drawPicturePrompt = [];

    public AudioClip?[] _drawPictureFinish = [];

    public AudioClip?[] _catchLetterPrompt = [];

    public ArtPart? _title;

    public AudioClip? LetterAudioPrompt => SelectRandomClip(_drawLetterPrompt);

    public AudioClip? LetterAudioFinish => SelectRandomClip(_drawLetterFinish);

    public AudioClip? PictureAudioPrompt => SelectRandomClip(_drawPicturePrompt);

    public AudioClip? PictureAudioFinish => SelectRandomClip(_drawPictureFinish);

    public AudioClip? CatchLetterAudioPrompt => SelectRandomClip(_catchLetterPrompt);

    public AudioClip?[] DrawPictureFinish => _drawPictureFinish;

    public ArtPart? Title => _title;

    /// <summary>One clip of <paramref name="clips"/>, drawn at random; none from an empty list.</summary>
    public static AudioClip? SelectRandomClip(AudioClip?[] clips) => clips.Length == 0 ? null : clips[Runtime.Current.Device.Random.Next(clips.Length)];

    /// <summary>The first letter that is <paramref name="symbol"/>, or none.</summary>
    public LetterItemInfo? GetLetter(char symbol) => LettersInfo.Find(l => l.Symbol == symbol);

    /// <summary>A letter other than <paramref name="symbol"/>, drawn at random.</summary>
    public LetterItemInfo GetLetterExcept(char symbol)
    {
        var others = LettersInfo.FindAll(l => l.Symbol != symbol);
        return others[Runtime.Current.Device.Random.Next(others.Count)];
    }

    /// <summary><paramref name="count"/> different letters, none of them <paramref name="exceptSymbol"/>, in the order drawn.</summary>
    public List<LetterItemInfo> RandomLettersExcept(int count, char exceptSymbol)
    {
        var left = new List<LetterItemInfo>(LettersInfo);
        if (GetLetter(exceptSymbol) is { } except)
        {
            left.Remove(except);
        }
        var random = Runtime.Current.Device.Random;
        var drawn = new List<LetterItemInfo>(count);
        for (var i = 0; i < count; i++)
        {
            var k = random.Next(left.Count);
            drawn.Add(left[k]);
            left.RemoveAt(k);
        }
        return drawn;
    }
}
