namespace Project;

/// <summary>A game's three difficulty records.</summary>
public sealed class DifficultySettings
{
    public DifficultyParameters easy = new();

    public DifficultyParameters normal = new();

    public DifficultyParameters hard = new();

    /// <summary>The record of <paramref name="mode"/>: Hard the hard one, Easy the easy one, any other value the normal one.</summary>
    public DifficultyParameters GetParameters(DifficultyMode mode) => mode switch
    {
        DifficultyMode.Hard => hard,
        DifficultyMode.Easy => easy,
        _ => normal,
    };

    /// <summary>A new array [easy, normal, hard].</summary>
    public DifficultyParameters[] GetParametersList() => [easy, normal, hard];
}
