using System.Globalization;

namespace Letters;

/// <summary>One word of a letter, as authored (in upper case, of the alphabet's own letters).</summary>
public sealed class WordInfo
{
    public string Word = string.Empty;

    /// <summary>The word in upper case; upper-cased without regard to the culture, so a Turkish device keeps "I".</summary>
    public string GetWord() => Word.ToUpper(CultureInfo.InvariantCulture);

    public override string ToString() => Word;
}
