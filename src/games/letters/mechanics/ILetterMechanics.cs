namespace Letters;

/// <summary>A page whose activity counts for the letter's level.</summary>
public interface ILetterMechanics
{
    char CurrentLetter { get; }
}
