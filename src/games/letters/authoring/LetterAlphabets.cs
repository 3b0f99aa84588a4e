using System.Collections.Generic;
using Pello.Engine;
using Tolvo;

namespace Letters;

/// <summary>
/// Makes an alphabet from its content file: each letter gets its pictures and its template from its strokes, and
/// its voices in the alphabet's own language, whatever language the app speaks.
/// </summary>
public static class LetterAlphabets
{
    /// <summary>The content path of an alphabet's file, by its asset name.</summary>
    public const string Folder = "games/letters/";

    public static LettersAlphabetConfig Build(AlphabetData data, Languages.Language language)
    {
        var alphabet = new LettersAlphabetConfig
        {
            _drawLetterPrompt = Clips(language, data.DrawLetterPrompt),
            _drawLetterFinish = Clips(language, data.DrawLetterFinish),
            _drawPicturePrompt = Clips(language, data.DrawPicturePrompt),
            _drawPictureFinish = Clips(language, data.DrawPictureFinish),
            _catchLetterPrompt = Clips(language, data.CatchLetterPrompt),
        };
        foreach (var letter in data.Letters)
        {
            if (letter.Symbol.Length != 1 || !LetterShapes.Has(letter.Symbol[0]))
            {
                Log.Error("The letters game has no strokes for \"" + letter.Symbol + "\".");
                continue;
            }
            var symbol = letter.Symbol[0];
            var words = new List<WordInfo>(letter.Words.Length);
            foreach (var word in letter.Words)
            {
                words.Add(new WordInfo { Word = word });
            }
            alphabet.LettersInfo.Add(new LetterItemInfo
            {
                Symbol = symbol,
                IconAsset = LetterArt.Letter(symbol),
                CompleteIconAsset = LetterArt.Mastered(symbol),
                BubbleAsset = LetterArt.Letter(symbol),
                LetterPrefab = LetterTemplates.Of(symbol),
                PicturePrefab = words.Count > 0 ? LetterPictures.For(words[0].GetWord()) : null,
                PictureSprite = words.Count > 0 ? LetterPictures.Icon(words[0].GetWord()) : null,
                Words = words,
                LetterSound = Clip(language, letter.LetterSound),
                PictureSound = Clip(language, letter.PictureSound),
                CompleteOverride = letter.CompleteOverride,
            });
        }
        return alphabet;
    }

    /// <summary>The alphabet of <paramref name="reference"/> from the content folder, or none.</summary>
    public static LettersAlphabetConfig? FromContent(AlphabetReference reference) =>
        Resources.Require<AlphabetData>(Folder + reference.AssetName) is { } data ? Build(data, reference.LanguageCode) : null;

    /// <summary>The voice <paramref name="id"/> in <paramref name="language"/>; none for no id.</summary>
    public static AudioClip? Clip(Languages.Language language, string id) =>
        string.IsNullOrEmpty(id) ? null : Resources.Load<AudioClip>(LocalizationResources.multilanguage_path + language + "/" + id);

    private static AudioClip?[] Clips(Languages.Language language, string[] ids)
    {
        var clips = new AudioClip?[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            clips[i] = Clip(language, ids[i]);
        }
        return clips;
    }
}
