namespace Project;

/// <summary>One difficulty mode in the app's table: its name's text key, the stars that open it and its picture.</summary>
public sealed class DifficultyItem
{
    public string levelName = string.Empty;

    /// <summary>Stars of the mode below, over all games, that open this mode.</summary>
    public int starsToOpen;

    /// <summary>Resource path of the mode's picture.</summary>
    public string levelTexture = string.Empty;
}
