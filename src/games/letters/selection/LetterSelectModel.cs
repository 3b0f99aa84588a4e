namespace Letters;

/// <summary>The grid's model: the alphabet it shows.</summary>
public sealed class LetterSelectModel(LettersAlphabetConfig alphabet)
{
    private readonly LettersAlphabetConfig _alphabet = alphabet;

    public LettersAlphabetConfig Alphabet => _alphabet;
}
