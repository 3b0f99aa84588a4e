namespace Kovren;

/// <summary>One level's stars: earned, and the most it can show.</summary>
public sealed class LevelSettings
{
    /// <summary>The level's index, from 0.</summary>
    public int id;

    public int stars;

    public int maxStars;
}
