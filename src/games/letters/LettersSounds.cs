namespace Letters;

/// <summary>The letters game's sound ids: the effects of its pages; the voices are in the alphabets' files.</summary>
public static class LettersSounds
{
    /// <summary>A bubble pops.</summary>
    public const string Pop = "letters_pop";

    /// <summary>The greeting as the game opens.</summary>
    public const string Greeting = "2274";

    public static readonly string[] Effects = [Pop];
}
