using System.Collections.Generic;
using Pello.Engine;
using Tolvo;

namespace Letters;

/// <summary>The letters game's configuration: the pen colours and the alphabet of each language.</summary>
public sealed class LettersConfig
{
    public List<Color> _colors = [];

    public int _defaultAlpabetIndex;

    public List<AlphabetReference> _alphabets = [];

    /// <summary>The pen colours of the painting pages.</summary>
    public List<Color> Colors => _colors;

    /// <summary>The first alphabet of <paramref name="langCode"/>; the default one when no language matches.</summary>
    public AlphabetReference GetAlphabet(Languages.Language langCode)
    {
        foreach (var alphabet in _alphabets)
        {
            if (alphabet.LanguageCode == langCode)
            {
                return alphabet;
            }
        }
        return _alphabets[_defaultAlpabetIndex];
    }
}
