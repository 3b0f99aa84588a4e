namespace Letters;

/// <summary>The level, 0 to <see cref="MaxLevel"/>, each letter has reached.</summary>
public interface ILetterProgressStorage
{
    int MaxLevel { get; }

    int GetMaxLevelForLetter(char letter);

    void SetMaxLevelForLetter(char letter, int maxLevel);
}
